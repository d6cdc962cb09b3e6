/*
 * Builds the panel for one factory row: portrait, producing slot and waiting slots above, progress
 * line in the middle, scrolling recipes below. Build creates the nodes under a hidden root and
 * ends by adding a LoadDialogNhamay that holds the parts which change. Buttons, recipes and
 * scrolling reach that component through the local Panel function when they are used.
 * FactoryDialog keeps each finished panel by building id, so Build runs once for each id in a
 * dialog.
 */
namespace Tillbrook.Scenes;

/// <summary>A factory's picture and slots above, its recipes below.</summary>
internal static class FactoryPanel
{
    private const float SlotLine = -166;
    private const float CaptionLine = -256;
    private const float ProducingX = -118;
    private const float WaitingX = 242;
    private const float WaitingPitch = 136;
    private const float RecipeLine = 162;

    private static readonly Vector2 ListSize = new(912, 252);
    private static readonly Vector2 WaitingSize = new(120);

    public static LoadDialogNhamay Build(FactoryRow row)
    {
        var root = new Node(row.Label) { Active = false, FillsParent = true };
        // The component joins the root only in the last statement, so handlers must look it up
        // when they run; calling this during the build would find nothing.
        LoadDialogNhamay Panel() => root.Get<LoadDialogNhamay>()!;

        var portrait = Portrait(root, row.Picture);
        root.Text(
            TextStyle.Body.Sized(20),
            new(ProducingX, CaptionLine),
            220,
            Until.Pick("Đang sản xuất", "Producing")
        );
        root.Text(TextStyle.Body.Sized(20), new(WaitingX, CaptionLine), 380, Until.Pick("Hàng chờ", "Waiting"));
        // A faint arrow in the gap between the producing slot, whose right edge is at -44, and the
        // first waiting slot, whose left edge is at 46.
        root.Image("ui/previous", new(4, SlotLine), new(40)).Node.Alpha = 0.5f;

        // The bar and the finish button share this parent, so one switch hides the whole line.
        var progress = root.AddChild("progress", new(0, -54));
        var bar = progress.Bar(new(ProducingX, 0), new(190, 32));
        var finish = progress.Plate(ButtonLook.Green.Picture, new(ProducingX + 226, 2), new(240, 56), "finish-now");
        finish.Caption(ButtonLook.Green.Text.Sized(22), new(-38, -4), 130, "Finish");
        finish.OnClick(() => Panel().btnBuyClick());

        string fullUp = Until.Pick("Hãy thu hoạch sản phẩm để tiếp tục", "Collect the finished products to go on");
        string hint = Until.Pick("Kéo sản phẩm lên ô trống để sản xuất", "Drag a product up into a free slot");
        root.Text(TextStyle.Body.Sized(22), new(0, 12), 800, hint);
        var list = root.ScrollList(new(0, RecipeLine), ListSize, horizontal: true);
        RecipeCards.Fill(list, row.Recipes, recipe => Panel().btnItemClick(recipe));
        // Scrolling moves the recipe cards, so the information shown for one of them is dismissed.
        list.Scrolled += () => Panel().desTroyInfo();

        // The initialiser also creates nodes under the root, in the order written. Moving these
        // lines changes which node lies above another.
        return root.Add(
            new LoadDialogNhamay
            {
                Portrait = portrait,
                itemDangsx = ProducingSlot(root),
                btnLock =
                [
                    .. Enumerable
                        .Range(0, NhamayControll.WaitingSlots)
                        .Select(id => Waiting(root, id, () => Panel().btnUnlockClick(id))),
                ],
                Progress = progress,
                imgLoad = bar,
                txtTime = bar.Node.Text(TextStyle.Light.Sized(20), default, 160),
                txtDiamod = finish.Amount(Money.Diamonds, new(72, -4), 76, ButtonLook.Green.Text.Sized(22)),
                HeldUpNotice = root.Text(TextStyle.Gold.Sized(24), new(120, -54), 640, fullUp).Node,
                scrollRect = list,
                Arrows = (
                    root.IconButton(
                        "previous",
                        "ui/previous",
                        new(-484, RecipeLine),
                        52,
                        () => Panel().btnPreviousClick(),
                        eachPress: true
                    ),
                    root.IconButton(
                        "next",
                        "ui/next",
                        new(484, RecipeLine),
                        52,
                        () => Panel().btnNextClick(),
                        eachPress: true
                    )
                ),
                infoItemMake = RecipeCards.Information,
            }
        );
    }

    private static Animator Portrait(Node root, Picture picture)
    {
        const float Height = 246;
        var stand = root.AddChild("portrait", new(-362, -150));
        // Takes the smaller of the two ratios so that the whole picture fits a 246 square: one 492
        // wide and 300 high gets min(0.82, 0.5) = 0.5.
        stand.Scale = new(MathF.Min(Height / picture.Bounds.Height, Height / picture.Bounds.Width));
        // Shifted back by its own centre, so the picture's middle sits on the stand wherever its
        // origin is.
        var figure = stand.AddChild("figure", -picture.Bounds.Centre).Add(new Figure { Picture = picture });
        return FactoryTemplate.Machinery(figure);
    }

    private static VachamOsx ProducingSlot(Node root)
    {
        // The drop box is measured from the slot's middle, so its left edge of -360 lies at -118 -
        // 360 = -478 in the panel, which takes in nearly all of the portrait around x = -362.
        var slot = root.Plate("ui/slot-selected", new(ProducingX, SlotLine), new(148), "producing");
        // A product dropped on the factory's picture is meant for this slot too.
        var drop = Drop(slot, slot.Box with { Min = slot.Box.Min with { X = -360 } });
        drop.Invitation.Animated("bob");
        return drop;
    }

    private static WaitingSlot Waiting(Node root, int id, Action buy)
    {
        // Ids 0, 1 and 2 fall at 106, 242 and 378, which centres three slots under the caption.
        var at = new Vector2(WaitingX + (id - 1) * WaitingPitch, SlotLine);
        // This faint outline belongs to the root, not to the slot, so it still marks the place
        // when the slot's node is hidden.
        root.Plate("ui/slot", at, WaitingSize, "place").Alpha = 0.3f;
        var slot = root.AddChild($"waiting-{id}", at, WaitingSize);
        var drop = Drop(slot.Plate("ui/slot", default, WaitingSize), slot.Box);

        // Covers the drop plate until the slot is bought. SlotPrices is read by id, so it needs an
        // entry for every waiting slot.
        var offer = slot.Plate("ui/slot", default, WaitingSize, "buy-slot").OnClick(buy).Node;
        offer.Image("icons/lock", new(0, -20), new(58));
        offer
            .Plate(ButtonLook.Blue.Picture, new(0, 36), new(96, 44))
            .Amount(Money.Diamonds, new(6, -3), 64, ButtonLook.Blue.Text.Sized(19))
            .Text = $"{LoadDialogNhamay.SlotPrices[id]}";
        return new(slot, drop, offer);
    }

    /// <summary>
    /// Makes a slot that products can be dropped on, with an empty picture and an arrow that
    /// invites a drop. Both scale with the slot: the picture is about 112 in the producing slot and
    /// 91 in a waiting one.
    /// </summary>
    private static VachamOsx Drop(Node slot, Rect reach)
    {
        var icon = slot.Image((Picture?)null, default, slot.Size * 0.76f, "product");
        icon.Node.Animated("pop-in");
        var invitation = slot.Plate("markers/arrow", new(0, 4), slot.Size * 0.45f, "invitation");
        invitation.Alpha = 0.6f;
        return slot.Add(
            new VachamOsx
            {
                icon = icon,
                Invitation = invitation,
                Target = slot.Add(new Collider(Shape.Box(reach)) { Tappable = false }),
            }
        );
    }
}
