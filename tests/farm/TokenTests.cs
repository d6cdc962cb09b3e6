/*
 * Checks that drags of tools, seeds, feed and products work for hands of different habits.
 * QuickHand sets how many points of a drag arrive in one frame, and Hesitation how many seconds a
 * press is held still before it moves. Each test prepares the farm first, sets one of the two, and
 * then makes the gesture through the same TestGame helpers that other tests use. Results are read
 * from the farm itself: stock gained, animals producing, crops sown or products queued.
 */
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

        // Set after the sowing, so that the reaping alone is done at this pace.
        game.QuickHand = pointsPerFrame;
        game.Harvest(game.Plots());

        // One wheat per plot is expected, so a plot that the sweep jumped over makes the count
        // fall short.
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
        // Stock is written straight to its key, one portion for each animal, so that a full
        // feeding must end at exactly 0.
        Prefs.SetInt($"vpkho{Henhouse.Animal.Feed}", Henhouse.Animal.Count);

        game.QuickHand = pointsPerFrame;
        // With 100 points a frame the whole sweep falls into one frame, so animals must be found
        // along the path and not just under its last point.
        game.Feed(pen, pen.convat);

        Assert.All(pen.convat, animal => Assert.Equal(States.Producing, animal.trangthai));
        Assert.Equal(0, Store.getVpKho(Henhouse.Animal.Feed));
    }
}

/// <summary>Tokens pressed and then held still, as a hesitant newcomer does, before the drag.</summary>
public sealed class HeldTokenTests
{
    private static readonly PenRow Henhouse = (PenRow)TestGame.Row("Henhouse");

    /// <summary>Seconds held still; all short of the long press that lifts a placed object.</summary>
    public static TheoryData<double> Holds => [0.3, 0.7, 1.0];

    [Theory]
    [MemberData(nameof(Holds))]
    public void A_sickle_held_still_in_its_bubble_and_then_dragged_still_reaps(double hold)
    {
        using var game = TestGame.AfterTutorial();
        game.Sow(Item.Wheat, game.Plots());
        game.Skip(TimeSpan.FromSeconds(ItemRow(Item.Wheat).timept));

        game.Hesitation = hold;
        game.Harvest(game.Plots());

        Assert.Equal(game.Plots().Count, game.Gained(Item.Wheat));
    }

    [Theory]
    [MemberData(nameof(Holds))]
    public void A_seed_held_still_in_the_picker_and_then_dragged_still_sows(double hold)
    {
        using var game = TestGame.AfterTutorial();
        // Holds the coins before sowing, not a number of seeds; the drop below it at the end shows
        // that the sowing was paid for.
        int seeds = Store.getCoin();

        game.Hesitation = hold;
        game.Sow(Item.Wheat, game.Plots());

        Assert.All(game.Plots(), plot => Assert.Equal(Item.Wheat, plot.idCay));
        Assert.True(Store.getCoin() < seeds);
    }

    [Theory]
    [MemberData(nameof(Holds))]
    public void A_feed_bag_held_still_in_its_bubble_and_then_dragged_still_feeds(double hold)
    {
        using var game = TestGame.AfterTutorial(Until.maxLevel, store => store.addCoin(200_000));
        game.Build(Henhouse, new Tile(7, 4));
        var pen = game.Pen(Henhouse);
        Prefs.SetInt($"vpkho{Henhouse.Animal.Feed}", Henhouse.Animal.Count);

        // Building the henhouse comes before this, so its own presses are made without the delay.
        game.Hesitation = hold;
        game.Feed(pen, pen.convat);

        Assert.All(pen.convat, animal => Assert.Equal(States.Producing, animal.trangthai));
    }

    [Theory]
    [MemberData(nameof(Holds))]
    public void A_product_held_still_in_the_factory_and_then_dragged_still_queues(double hold)
    {
        using var game = FactoryTests.FarmWith(Tags.FeedMill);
        var mill = game.Factory(Tags.FeedMill);
        game.Open(mill);

        game.Hesitation = hold;
        game.Queue(Item.Flour);

        // The factory is looked up again here, and its queue is read and not the picture in the
        // dialog.
        Assert.Contains(Item.Flour, game.Factory(Tags.FeedMill).listMake);
    }
}

public sealed class HesitantNewcomerTests
{
    [Fact]
    public void A_newcomer_who_holds_each_press_still_before_dragging_still_finishes_the_tutorial()
    {
        using var game = TestGame.NewFarm();
        // The delay stays set for the whole tutorial, so it applies to the drags of each lesson
        // and not to one chosen gesture.
        game.Hesitation = 0.7;
        game.FinishTutorial(restartAtEveryStep: false);
        Assert.False(Tutorial.Runs);
    }
}
