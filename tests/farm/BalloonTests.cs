/*
 * Follows the gift balloon from its due time through landing, gift and departure, and checks how a
 * restart and the tutorial treat it. The tests set the start time or the waiting flag in the
 * Store, then watch the node and its vitri. Waypoint 0 is the landing spot.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public sealed class BalloonTests
{
    private static IReadOnlyList<Vector2> Waypoints => FarmTables.Current.Map.Balloon;

    [Fact]
    public void A_balloon_comes_when_due_lands_and_gives_its_gift_to_a_tap()
    {
        // Leaves eight seconds of the wait: with a wait of 600 seconds, it began 592 seconds ago.
        // The balloon is therefore absent now and there after nine.
        using var game = TestGame.AfterTutorial(
            level: 10,
            arrange: store => store.setTimeStartKhicau(Until.timeNow() - FarmTables.Current.BalloonSeconds + 8)
        );
        Assert.Null(game.Balloon);
        game.Run(9);
        var balloon = game.Balloon!;
        // Excludes the first and last waypoints: of six, indexes 1 to 4 are allowed.
        Assert.InRange(Hub.rdvt, 1, Waypoints.Count - 2);

        game.RunUntil(() => balloon.vitri == QuaKhiCau.Waiting, withinSeconds: 60);
        Assert.True(Store.getChonhanKC());
        var (coins, diamonds) = (Store.getCoin(), Store.getDiamod());
        game.Tap(balloon.Node);
        game.Tap(balloon.Node);

        int coinGift = Store.getCoin() - coins,
            diamondGift = Store.getDiamod() - diamonds;
        Assert.True(coinGift is >= 10 and < 20 && diamondGift == 0 || coinGift == 0 && diamondGift is 1 or 2);
        Assert.False(Store.getChonhanKC());
        game.RunUntil(() => balloon.Node.IsDestroyed, withinSeconds: 60);
        // It must leave by another waypoint than the one it came from.
        Assert.NotEqual(Hub.rdvt, balloon.rdvtdi);
        Assert.InRange(balloon.rdvtdi, 1, Waypoints.Count - 2);
    }

    [Fact]
    public void A_waiting_balloon_is_back_on_its_landing_spot_after_a_restart()
    {
        using var game = TestGame.AfterTutorial(arrange: store => store.setChonhanKC(1));
        game.Run(0.2);
        Assert.Equal((Waypoints[0], QuaKhiCau.Waiting), (game.Balloon!.Node.Position, game.Balloon.vitri));
    }

    [Fact]
    public void Before_its_step_the_tutorial_ignores_the_balloon()
    {
        using var game = TestGame.NewFarm();
        game.ListenToGuide();
        Store.setBuocHuongdan(Tutorial.FeedAnimals);
        Store.setChonhanKC(1);
        Hub.chayKhicau();
        game.Run(0.5);
        int coins = Store.getCoin();

        game.Tap(game.Balloon!.Node);

        Assert.Equal((coins, true), (Store.getCoin(), Store.getChonhanKC()));
        // The tap was heard, yet it neither paid nor cleared the waiting flag.
        Assert.EndsWith("tap", game.SoundsPlayed[^1], StringComparison.Ordinal);
    }
}
