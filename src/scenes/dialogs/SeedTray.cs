/*
 * Builds the seed picker: one tray for each plot tag, all in the same place along the foot of the
 * window. Build makes the frame and the trays first, then hands the trays, their scroll lists and
 * the plot marker to a DialogCaytrong component. Cards and arrow buttons look that component up
 * through its static instance only when they are clicked, so it can be created after them. Each
 * card gives InstaneHatgiong a seed face, a lock cover and the level that decides between them.
 */
namespace Tillbrook.Scenes;

/// <summary>The seed picker: a wooden tray along the foot of the window.</summary>
internal static class SeedTray
{
    private const float Pitch = 130;
    private const float Height = 186;
    private const float Rim = 26;

    /// <summary>Between the window's foot and the tray, so that its bottom frame shows whole.</summary>
    private const float FootGap = 4;

    /// <summary>A longer list scrolls, with its next seed peeping in.</summary>
    private const float MostInView = 6.4f;

    private static readonly Vector2 CardSize = new(122, 136);

    public static FarmDialog Build(Node scene)
    {
        var frame = DialogFrame.Bare(
            "seeds",
            Stacking.Tray,
            () => DialogCaytrong.instance.closeDialog(),
            Color.Clear,
            "tray-open",
            "tray-close",
            HoldKind.Picker
        );
        frame.Body.Anchored(Corner.Bottom);
        string[] plotTags = [Tags.FieldPlot, Tags.GardenPlot, Tags.OrchardPlot];
        // ToList builds the trays once. The result is read twice below, and a lazy query would
        // build a second set of trays on the second pass. Its order follows plotTags, so
        // barHatgiong and scrollRect share their indexes.
        var lists = plotTags.Select(tag => Tray(frame.Body, tag)).ToList();
        frame.Root.Add(
            new DialogCaytrong
            {
                barHatgiong = [.. lists.Select(list => list.Node.Parent!)],
                scrollRect = lists,
                PlotMarker = Marker(scene),
            }
        );
        scene.Add(frame.Root);
        return frame.Dialog;
    }

    private static ScrollView Tray(Node body, string plotTag)
    {
        var seeds = Item.SeedsOf(plotTag);
        // Ten seeds need 1300 units but get min(10, 6.4) * 130 = 832, so the seventh card is cut
        // off; three seeds get just 390.
        float width = MathF.Min(seeds.Length, MostInView) * Pitch;
        var tray = body.Plate("ui/tray", new(0, -FootGap - Height / 2), new(width + 2 * Rim, Height), plotTag);
        tray.CatchesPointer = true;
        var list = tray.ScrollList(new(0, -4), new(width, CardSize.Y + 12), horizontal: true);
        // Set before Range is tested below, because the overrun depends on this length.
        list.Content.Size = list.Content.Size with { X = seeds.Length * Pitch };
        foreach (var (row, seed) in seeds.Index())
            Card(list, seed, new((row + 0.5f) * Pitch, 0));
        if (list.Range > 0)
        {
            tray.IconButton(
                    "previous",
                    "ui/previous",
                    new(-8, -4),
                    56,
                    () => DialogCaytrong.instance.dragScrollHo(-1),
                    eachPress: true
                )
                .Anchored(Corner.Left);
            tray.IconButton("next", "ui/next", new(8, -4), 56, () => DialogCaytrong.instance.btnNext(), eachPress: true)
                .Anchored(Corner.Right);
        }
        return list;
    }

    private static void Card(ScrollView list, int id, Vector2 at)
    {
        var crop = ItemRow(id);
        var card = list.Content.AddChild($"seed-{crop.Key}", at, CardSize).Anchored(Corner.Left);
        card.OnClick(() => DialogCaytrong.instance.btnHatgiongclick(id));

        var seed = card.Plate("ui/card", default, CardSize, "seed");
        seed.Text(TextStyle.Small, new(0, -48), CardSize.X - 20, crop.Name);
        seed.Image(crop.iconMake, new(0, -4), new(66));
        var price = seed.Row(new(0, 43), gap: 4);
        price.Image(Widgets.MoneyIcons[Money.Coins], default, new(26));
        var coins = price.Text(TextStyle.Body.Sized(20), default, 0, $"{crop.giamua}");
        // The label is made with width 0, so it takes its measured text size to claim its room in
        // the row.
        coins.Node.Size = coins.Layout.Bounds.Size;

        // Has the size and place of the seed face and is added after it, so it covers the face
        // while both are active.
        var cover = card.Plate("ui/slot", default, CardSize, "lock");
        cover.Image("icons/lock", new(0, -26), new(54));
        string unlock = Until.Pick("Mở khóa cấp ", "Unlock Level ") + crop.levelUnlock;
        cover.Text(TextStyle.Small, new(0, 32), CardSize.X - 34, unlock).Wrapped(54);

        card.Add(
            new InstaneHatgiong
            {
                idhatgiong = id,
                levelUnlock = crop.levelUnlock,
                scrollRect = list,
                Seed = seed,
                LockCover = cover,
            }
        );
    }

    private static Node Marker(Node scene)
    {
        // Hangs from the scene, not from the dialog's root, and starts hidden.
        var marker = scene.AddChild("plot-marker").Animated("breathe");
        marker.Active = false;
        return marker.Add(new Sprite { Picture = Content.Picture("markers/cell"), Layer = Layer.Move }).Node;
    }
}
