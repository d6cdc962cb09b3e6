using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

/// <summary>Tools dragged out of their bubbles by a hand as quick as a real window reports it.</summary>
public sealed class TokenTests
{
    private static readonly PenRow Henhouse = (PenRow)TestGame.Row("Henhouse");

    /// <summary>Points of the drag that come in each frame: a jump a frame, a few at once, the whole sweep at once.</summary>
    public static TheoryData<int> Paces => [1, 2, 100];

    [Theory]
    [MemberData(nameof(Paces))]
    public void A_quick_sweep_of_the_sickle_reaps_every_ripe_plot_it_passes_over_at_the_first_try(int pointsPerFrame)
    {
        using var game = TestGame.AfterTutorial();
        game.Sow(Item.Wheat, game.Plots());
        game.Skip(TimeSpan.FromSeconds(ItemRow(Item.Wheat).timept));

        game.QuickHand = pointsPerFrame;
        game.Harvest(game.Plots());

        Assert.Equal(game.Plots().Count, game.Gained(Item.Wheat));
        Assert.False(TouchCamera.checkCamFollow);
    }

    [Theory]
    [MemberData(nameof(Paces))]
    public void A_quick_sweep_of_the_feed_bag_feeds_every_animal_it_passes_over_at_the_first_try(int pointsPerFrame)
    {
        using var game = TestGame.AfterTutorial(Until.maxLevel, store => store.addCoin(200_000));
        game.Build(Henhouse, new Tile(7, 4));
        var pen = game.Pen(Henhouse);
        Prefs.SetInt($"vpkho{Henhouse.Animal.Feed}", Henhouse.Animal.Count);

        game.QuickHand = pointsPerFrame;
        game.Feed(pen, pen.convat);

        Assert.All(pen.convat, animal => Assert.Equal(States.Producing, animal.trangthai));
        Assert.Equal(0, Store.getVpKho(Henhouse.Animal.Feed));
    }
}
