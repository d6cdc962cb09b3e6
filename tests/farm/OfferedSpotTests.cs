/*
 * Buys each building of the shop table on a first farm and on a full one, drags it about by its
 * picture, drops the offer with the back key, then buys it again and confirms it untouched. The
 * second purchase is needed because dragging has moved the first one off its offered spot.
 * TakenHoldOfAnywhere does the dragging, ConfirmedWhereOffered the second purchase, and Hidden
 * names what the picture covers, so an empty list is a pass. One more test lifts a standing pen
 * with a long press and drags on without letting go.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

/// <summary>
/// Something bought is offered where its picture hides no plot, sign or building behind it, and it can be taken hold of
/// anywhere on that picture.
/// </summary>
public sealed class OfferedSpotTests
{
    /// <summary>Shares of a picture's box at which it is taken hold of: its middle, roof, door, foot and sides.</summary>
    private static readonly Vector2[] Holds =
    [
        new(0.5f, 0.5f),
        new(0.5f, 0.85f),
        new(0.5f, 0.25f),
        new(0.5f, 0.1f),
        new(0.2f, 0.4f),
        new(0.8f, 0.4f),
    ];

    /// <summary>
    /// Labels stand for the rows, and TestGame.Row finds the row again, so a label must lead to one
    /// building.
    /// </summary>
    public static TheoryData<string> Buildings =>
        [.. FarmTables.Current.ShopRows.OfType<BuildingRow>().Select(row => row.Label)];

    [Theory]
    [MemberData(nameof(Buildings))]
    public void On_the_first_farm_a_building_is_offered_in_sight_of_everything_behind_it_and_moves_from_anywhere_on_it(
        string building
    )
    {
        var row = TestGame.Row(building);
        using var game = TestGame.AfterTutorial(Math.Max(row.Level, 3), store => store.addCoin(1_000_000));
        // The wheat is grown for its full time, so the plots carry ripe crops when the pictures
        // are compared.
        game.Sow(Item.Wheat, game.Plots());
        game.Skip(TimeSpan.FromSeconds(ItemRow(Item.Wheat).timept));

        game.Buy(row);
        Assert.False(game.Shows("There is no space"), $"{building} found no room on the first farm");
        TakenHoldOfAnywhere(game);
        game.PressKey(Key.Back);
        game.Run(1);

        Assert.Empty(ConfirmedWhereOffered(game, row));
    }

    [Fact]
    public void On_a_full_farm_a_building_is_offered_in_sight_of_everything_behind_it_or_the_offer_says_it_does_not_fit()
    {
        using var game = TestGame.FullFarm();
        int offered = 0;
        foreach (var row in FarmTables.Current.ShopRows.OfType<BuildingRow>())
        {
            game.ChooseInShop(row);
            game.Run(1);
            // Nothing was lifted, so this row made no offer. A shop left open is closed, or it
            // would be in the way of the next row.
            if (Hub.moveObj is not { } lifted)
            {
                if (game.IsOpen(Dialogs.Shop))
                    game.CloseDialog();
                continue;
            }
            offered++;
            // An object may be lifted and still have no room. Such an offer counts, but is neither
            // dragged nor confirmed.
            bool fits = !game.Shows("There is no space");
            if (fits)
                TakenHoldOfAnywhere(game);
            game.PressKey(Key.Back);
            game.Run(1);
            Assert.Null(Hub.moveObj);
            // What is confirmed stays standing, so later rows meet an even fuller farm.
            if (fits)
                Assert.Empty(ConfirmedWhereOffered(game, row));
        }
        // Without this the test would pass if each row had been skipped.
        Assert.True(offered > 0, "the full farm offered no building at all");
    }

    [Fact]
    public void A_pen_lifted_by_a_long_press_follows_the_same_press()
    {
        var henhouse = TestGame.Row("Henhouse");
        using var game = TestGame.AfterTutorial(level: 5, store => store.addCoin(50_000));
        var pen = game.Build(henhouse, new Tile(7, 4));
        game.LookAt(pen.Position);
        var grip = game.PointOn(pen);

        game.Press(grip);
        // The press is still held here; the drag below carries on with it, with no release
        // between.
        game.RunUntil(() => Hub.moveObj?.Node == pen, withinSeconds: 2, "the pen is lifted");
        var lifted = pen.Position;
        game.DragTo(grip + new Vector2(2, 0));

        // The pull is 2 units and more than 1 is enough: the test asks that the pen follows, not
        // exactly where it lands.
        Assert.True(Vector2.Distance(lifted, pen.Position) > 1, $"the pen stayed at {pen.Position}");
        game.Release();
    }

    /// <summary>
    /// Buys a building again and confirms it where it is offered; then the plots, signs and buildings behind it whose
    /// middle its picture covers.
    /// </summary>
    private static List<string> ConfirmedWhereOffered(TestGame game, ShopRow row)
    {
        // Keeps the object itself, because it is compared with its surroundings after it has been
        // confirmed.
        var lifted = game.Buy(row).Get<MoveObj>()!;
        game.Confirm();
        game.Run(1);
        return [.. Hidden(lifted)];
    }

    private static IEnumerable<string> Hidden(MoveObj lifted)
    {
        var picture = lifted.Node.Get<SetOder>()!.Picture;
        string[] seen = [.. Tags.Factories, Tags.Pen, Tags.Well, Tags.House, Tags.Warehouse, Tags.LockedPlot];
        // A higher Y means farther back, so things in front of the building are left out. Field
        // plots match by the start of their tag, the others by the whole tag.
        return Scene
            .All<SetOder>()
            .Where(other => other.Node != lifted.Node && other.Node.IsLive)
            .Where(other => other.Node.Position.Y > lifted.Node.Position.Y)
            .Where(other =>
                other.Node.Tag.StartsWith(Tags.FieldPlot, StringComparison.Ordinal) || seen.Contains(other.Node.Tag)
            )
            .Where(other => Middle(other.Picture) is { IsEmpty: false } middle && middle.Overlaps(picture))
            .Select(other => $"{other.Node} at {other.Node.Position}");

        // The central 40 percent each way: a box from 0 to 10 gives 3 to 7. Covering only an edge
        // therefore does not count as hiding.
        static Rect Middle(Rect box) => new(box.PointAt(new(0.3f, 0.3f)), box.PointAt(new(0.7f, 0.7f)));
    }

    /// <summary>Presses the lifted object at points all over its picture and drags: each time it follows.</summary>
    private static void TakenHoldOfAnywhere(TestGame game)
    {
        var lifted = game.Lifted;
        game.LookAt(lifted.Node.Position);
        game.Run(0.5);
        foreach (var share in Holds)
        {
            // Read again for each hold, because the drag before has moved the picture.
            var picture = lifted.Node.Get<SetOder>()!.Picture;
            var at = picture.PointAt(share);
            // A press outside the view or on a widget would not reach the object, so that hold is
            // passed over.
            if (!Camera.Main.View.Contains(at) || Canvas.WidgetAt(at) is not null)
                continue;
            var before = lifted.Node.Position;
            game.Press(at);
            game.DragTo(at + new Vector2(1.5f, 0));
            // Read before the release, so it shows that the object follows the finger and not
            // where it settles.
            var held = lifted.Node.Position;
            game.Release();
            game.Run(0.5);
            Assert.True(
                Vector2.Distance(before, held) > 0.5f,
                $"a drag from {share} of {lifted.Node}'s picture left it at {held}"
            );
        }
    }
}
