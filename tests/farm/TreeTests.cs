/*
 * Follows an apple tree in the orchard through picking, watering, withering and digging out.
 * WithPickedTree plants, ripens and picks one, and the tests go on from there with or without
 * watering cans. Times are shares of the apple's own growth time, so they follow the item table.
 * Tree looks the plot up anew on each call, because a restart replaces the scene.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public sealed class TreeTests
{
    private static TimeSpan Growth => TimeSpan.FromSeconds(ItemRow(Item.Apple).timept);

    [Fact]
    public void A_picked_tree_regrows_in_two_thirds_of_the_time_for_one_can()
    {
        using var game = WithPickedTree(cans: 2);
        Assert.Equal(2, game.Gained(Item.Apple));

        game.Restart();
        game.Water(Tree(game));
        // Stops 3 seconds short of two thirds, where the tree must still be growing; the 4 seconds
        // that follow carry it 1 second past.
        game.Skip(Growth * 2 / 3 - TimeSpan.FromSeconds(3));
        Assert.Equal((States.Growing, -1), (Tree(game).ttodat, game.Gained(Item.WateringCan)));
        game.Run(4);

        Assert.Equal(States.Ready, Tree(game).ttodat);
    }

    [Fact]
    public void Without_water_a_tree_withers_and_its_shovel_can_be_dragged_onto_it()
    {
        using var game = WithPickedTree(cans: 0);
        game.Water(Tree(game));
        Assert.Single(game.Labels(), label => label.Text == "Not enough water to water plants");

        game.Skip(Growth / 2);
        var shovel = Scene.Single<ShovelHandle>().Node.Find<Collider>()!;
        game.Drag(shovel.Bounds.Centre, Tree(game).Node.Position);
        // Long enough for the dig to end; the test below stops after 1.5 seconds to catch it
        // halfway.
        game.Run(2.1);

        Assert.Equal(States.Idle, Tree(game).ttodat);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quitting_or_tapping_again_during_the_dig_leaves_the_next_tree_young_and_sound(bool quit)
    {
        using var game = WithPickedTree(cans: 0);
        game.Restart(after: Growth);
        Assert.Equal(States.Withered, Tree(game).ttodat);

        game.Tap(Tree(game).Node);
        game.Run(1.5);
        if (quit)
            game.Restart(killed: true);
        else
            game.DigOut(Tree(game));
        game.Plant(Item.Apple, on: Tree(game));
        game.Run(2);
        Assert.Equal(States.Growing, Tree(game).ttodat);
        game.Restart();

        // A dig left over from the old tree would spoil the new one, so its picture must still be
        // the first stage after a restart.
        Assert.Same(ItemRow(Item.Apple).caytrong.gd1, Tree(game).anhCay.Picture);
    }

    private static OdatControll Tree(TestGame game) => game.Plot(0, PlotGroups.Orchard);

    /// <summary>
    /// The caller owns the returned game and has to dispose it.
    /// </summary>
    private static TestGame WithPickedTree(int cans)
    {
        var game = TestGame.AfterTutorial(level: 12, store => store.addKho(Item.WateringCan, cans));
        game.Plant(Item.Apple, on: game.BuyPlot(PlotGroups.Orchard));
        game.Skip(Growth);
        game.Harvest(Tree(game));
        return game;
    }
}
