/*
 * Checks drawing order by placing things at known tiles and asking TestGame which one stands
 * before, and which covers, the other. A placed thing takes its order from its Y, lower on the
 * screen being nearer, and each of its parts adds an offset to that. Lifting moves the parts to a
 * layer of their own, and setting down sorts them again. The remaining tests apply the same
 * question to a flying star, the HUD, a dialog and a prop of the map.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

/// <summary>What stands nearer the viewer covers what stands behind it, whatever the two are.</summary>
public sealed class DrawOrderTests
{
    /// <summary>A field plot rather than something from the shop.</summary>
    private const string Plot = "plot";

    /// <summary>
    /// The first stands before the second, built in the meadow east of the first field or found there. Most are a
    /// single row of tiles nearer, where the parts of what stands behind rise highest over what stands before.
    /// </summary>
    public static TheoryData<string, Tile, string, Tile> Pairs =>
        new()
        {
            { "Animal food", new(3, 3), Plot, new(1, 3) },
            { "Henhouse", new(3, 2), Plot, new(1, 2) },
            { "Henhouse", new(8, 3), "Henhouse", new(5, 5) },
            { "Animal food", new(8, 3), "Henhouse", new(5, 5) },
            { "Bench", new(7, 3), "Henhouse", new(5, 4) },
            { "Fence 1", new(6, 3), "Animal food", new(4, 4) },
            { "Henhouse", new(8, 4), "Bench", new(6, 5) },
            { "Bench", new(5, 2), Plot, new(1, 2) },
        };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void What_stands_nearer_covers_what_stands_behind_it_also_after_a_restart(
        string front,
        Tile at,
        string back,
        Tile behind
    )
    {
        using var game = TestGame.AfterTutorial(Until.maxLevel, store => store.addCoin(200_000));
        game.Sow(Item.Wheat, game.Plots());
        // Plots are already on the farm, so only a shop item has to be built behind.
        if (back != Plot)
            game.Build(TestGame.Row(back), behind);
        game.Build(TestGame.Row(front), at);

        // The first run sees the farm as built, the second as loaded from the save. Both nodes are
        // looked up again each time, so the loaded ones are compared.
        for (int run = 0; run < 2; run++)
        {
            var (nearer, farther) = (Find(game, front, at), Find(game, back, behind));
            // Confirms that the tiles in the table really put one before the other; without that,
            // the cover check would say nothing about sorting.
            Assert.True(TestGame.StandsBefore(nearer, farther));
            Assert.True(TestGame.Covers(nearer, farther), $"{nearer} covers {farther} in run {run}");
            Assert.Empty(TestGame.DrawnBehindWhatTheyStandBefore());
            game.Restart();
        }
    }

    /// <summary>
    /// The tile is needed as well as the label, since one pair places two henhouses. Single fails
    /// if the thing is missing or found twice.
    /// </summary>
    private static Node Find(TestGame game, string label, Tile tile) =>
        label == Plot
            ? game.Plots().Single(plot => Tile.At(plot.Node.Position) == tile).Node
            : game.Placed(TestGame.Row(label)).Single(thing => Tile.At(thing.Position) == tile);

    private static readonly ShopRow Henhouse = TestGame.Row("Henhouse");

    [Fact]
    public void A_pen_is_sorted_by_where_it_stands_and_draws_above_the_map_while_it_is_lifted()
    {
        using var game = TestGame.AfterTutorial(Until.maxLevel, store => store.addCoin(100_000));
        var pen = game.Build(Henhouse, new Tile(4, 4));
        var sorting = pen.Get<SetOder>()!;
        AssertSortedWhereItStands(pen);
        int yard = sorting.Parts[0].Visual.Order;
        // The animals live in the pen, so they must be drawn over its first part, the yard.
        Assert.All(pen.Get<ChuongController>()!.convat, animal => Assert.True(animal.Figure.Order > yard));

        game.Lift(pen);
        Assert.All(sorting.Parts, part => Assert.Equal(Layer.Move, part.Visual.Layer));
        // While lifted, the depth is this fixed value instead of the pen's Y, which it takes back
        // once set down.
        Assert.Equal(-25, pen.Depth);

        // Set down lower on the screen, it covers more of what stands round it.
        game.CarryTo(game.FreeTiles().First(tile => tile.World.Y < pen.Position.Y - 1));
        game.Confirm();
        AssertSortedWhereItStands(pen);
        // A lower Y gives a higher order: going from -2 to -3.5 raises the step from 200 to 350.
        Assert.True(sorting.Parts[0].Visual.Order > yard);
    }

    private static void AssertSortedWhereItStands(Node placed)
    {
        var sorting = placed.Get<SetOder>()!;
        // One world unit makes a hundred steps, and each step is OrdersPerStep wide, which leaves
        // room for the offsets of the parts. A Y of -1.25 gives 125 times OrdersPerStep.
        Assert.Equal((int)MathF.Round(-placed.Position.Y * 100) * SetOder.OrdersPerStep, sorting.order);
        Assert.Equal(placed.Position.Y, placed.Depth);
        Assert.All(
            sorting.Parts,
            part => Assert.Equal((Layer.Default, sorting.order + part.Offset), (part.Visual.Layer, part.Visual.Order))
        );
    }

    [Fact]
    public void A_reaped_star_ends_its_flight_over_the_hud_but_under_a_dialog_opened_meanwhile()
    {
        using var game = TestGame.AfterTutorial();
        game.Plant(Item.Corn, on: game.Plot(3));
        game.Skip(TimeSpan.FromMinutes(2));
        game.Harvest(game.Plot(3));
        // Opened while the star is still flying, so the dialog is newer than the star it has to
        // cover.
        game.Click("settings");

        var star = Scene.All<GemFly>().Single(flier => flier.Node.Tag == GemFly.ExperienceTag).objGem;
        // The star flies in the bubbles layer and changes layer near the HUD. Checked sooner, the
        // order would be that of the flight and not of its end.
        game.RunUntil(() => star.Layer != Layer.Bubbles, withinSeconds: 3, "the star nears the HUD");

        Assert.True(TestGame.DrawnOver(star.Node, Hub.posExp));
        Assert.True(TestGame.DrawnOver(Hub.dialog[Dialogs.Settings].Node.Child("body")!, star.Node));
    }
}

/// <summary>The props of the map, such as the haystack, are sorted with what is built beside them.</summary>
public sealed class PropDrawOrderTests
{
    [Fact]
    public void A_building_that_stands_before_the_haystack_covers_it()
    {
        using var game = TestGame.AfterTutorial(Until.maxLevel, store => store.addCoin(500_000));
        var haystack = Scene.Root.Tree().Single(node => node.Name == "scenery/haystack");
        var row = TestGame.Row("Bakehouse");
        var checkedTiles = new List<Tile>();
        // Each try takes the nearest free tile in front that was not used before, so the
        // bakehouses gather round the haystack and are also sorted against each other.
        for (int tries = 0; tries < 3; tries++)
        {
            game.Buy(row);
            var before = game.FreeTiles()
                .Where(tile => tile.World.Y < haystack.Position.Y && !checkedTiles.Contains(tile))
                .MinBy(tile => Vector2.Distance(tile.World, haystack.Position));
            checkedTiles.Add(before);
            game.CarryTo(before);
            game.Confirm();
            var built = game.Placed(row).Single(thing => Tile.At(thing.Position) == before);
            // A lower Y does not by itself mean standing before the haystack, as the tile may lie
            // to one side. Only a true overlap in depth is held to the cover rule, while the check
            // of the whole scene below runs on every try.
            if (TestGame.StandsBefore(built, haystack))
                Assert.True(TestGame.Covers(built, haystack), $"the bakehouse on {before} covers the haystack");
            Assert.Empty(TestGame.DrawnBehindWhatTheyStandBefore());
        }
    }
}
