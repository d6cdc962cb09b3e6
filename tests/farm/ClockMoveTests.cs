using System.Globalization;
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

/// <summary>
/// The device's clock moves across month ends, 29 February and the new year, back and far forward, with the game
/// closed or running: the farm counts the real time that passed, and a clock set back counts as none.
/// </summary>
public sealed class ClockMoveTests
{
    private const string Mill = Tags.FeedMill;
    private const int Played = 30;

    private static GiengController Well => Scene.Single<GiengController>();

    /// <summary>Where the clock stands when the work starts, how it moves, and the seconds that should count.</summary>
    public static TheoryData<string, string, int, bool> Moves =>
        new()
        {
            { "the 31st to the 1st", "2027-01-31 23:58:30 +07:00", 200, false },
            { "28 February to 1 March in a common year", "2027-02-28 23:58:30 +07:00", 200, false },
            { "28 February to 29 February in a leap year", "2028-02-28 23:58:30 +07:00", 200, false },
            { "29 February to 1 March", "2028-02-29 23:58:30 +07:00", 200, false },
            { "31 December to 1 January", "2026-12-31 23:58:30 +07:00", 200, false },
            { "summer time ends", "2026-10-25 02:58:30 +02:00", 200, false },
            { "an hour back", "2026-06-10 12:00 +07:00", 0, false },
            { "a day back", "2026-01-01 00:02 +07:00", 0, false },
            { "a month forward", "2026-05-20 12:00 +07:00", 0, true },
        };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Work_counts_real_time_across_a_clock_move_while_the_game_is_closed(
        string move,
        string start,
        int counted,
        bool finished
    ) => Check(move, start, counted, finished, closed: true);

    [Theory]
    [MemberData(nameof(Moves))]
    public void Work_counts_real_time_across_a_clock_move_while_the_game_runs(
        string move,
        string start,
        int counted,
        bool finished
    ) => Check(move, start, counted, finished, closed: false);

    [Fact]
    public void Work_started_before_the_clock_was_set_back_goes_on_counting_from_there_while_the_game_runs()
    {
        using var game = WorkStartedAt("2026-06-10 12:00 +07:00");
        game.Device.Clock -= TimeSpan.FromDays(1);
        game.Restart();
        var before = Left(game);

        game.Run(100);

        Assert.All(before.Zip(Left(game)), pair => Assert.InRange(pair.First - pair.Second, 100, 104));
    }

    private static void Check(string move, string start, int counted, bool finished, bool closed)
    {
        using var game = WorkStartedAt(start);
        game.Run(Played);
        var before = Left(game);

        var clock = game.Device.Clock;
        var moved = move switch
        {
            "summer time ends" => clock.ToOffset(clock.Offset - TimeSpan.FromHours(1)) + TimeSpan.FromSeconds(counted),
            "an hour back" => clock - TimeSpan.FromHours(1),
            "a day back" => clock - TimeSpan.FromDays(1),
            "a month forward" => clock + TimeSpan.FromDays(30),
            _ => clock + TimeSpan.FromSeconds(counted),
        };
        if (closed)
        {
            game.Restart(after: moved - clock, utcOffset: moved.Offset);
        }
        else
        {
            game.Device.Clock = moved;
            game.Run(2);
        }

        if (finished)
        {
            Assert.Equal(States.Ready, game.Plot(0).ttodat);
            Assert.Equal([Item.CattleFeed, Item.CattleFeed], game.Factory(Mill).listthuhoach);
            Assert.Equal(States.Ready, Well.trangthai);
            Assert.NotNull(game.Balloon);
            return;
        }
        // A restart takes some seconds of play, and so does the last step.
        Assert.All(
            before.Zip(Left(game)),
            pair => Assert.InRange(pair.First - pair.Second, counted, counted + (closed ? 5 : 3))
        );
        Assert.NotEqual(States.Ready, game.Plot(0).ttodat);
        Assert.Empty(game.Factory(Mill).listthuhoach);
        Assert.Null(game.Balloon);
    }

    /// <summary>A crop, a factory queue, the well and the balloon's wait, all begun at the given local time.</summary>
    private static TestGame WorkStartedAt(string localTime)
    {
        var game = TestGame.AfterTutorial(
            Until.maxLevel,
            store =>
            {
                store.saveObjLuoi(
                    Mill,
                    FarmTables.Current.Buildings.OfType<FactoryRow>().Single(row => row.Tag == Mill).Id,
                    1,
                    Cells.Near(new(3, -3))
                );
                store.saveIdNhamayLuoi(Cells.Near(new(3, -3)), 0);
                store.saveObjLuoi(
                    Tags.Well,
                    FarmTables.Current.Buildings.OfType<WellRow>().Single().Id,
                    1,
                    Cells.Near(new(0, -3))
                );
            }
        );
        game.Device.Clock = DateTimeOffset.Parse(localTime, CultureInfo.InvariantCulture);
        Store.saveCayOdat(PlotGroups.Field, 0, Item.Pumpkin);
        Store.addListVp(Mill, 0, Item.CattleFeed);
        Store.addListVp(Mill, 0, Item.CattleFeed);
        Store.setTimeStartSanpham(Mill, 0, Until.timeNow());
        Store.setTimeStarGieng(Cells.Near(new(0, -3)), Until.timeNow());
        Store.setTimeStartKhicau(Until.timeNow());
        // Today's reward was claimed, so that no dialog stands over the farm.
        Store.setDayGame(game.Device.Clock.Day, game.Device.Clock.Month, game.Device.Clock.Year);
        game.Restart();
        return game;
    }

    /// <summary>The seconds left to the crop, the factory's head, the well and the balloon.</summary>
    private static int[] Left(TestGame game) =>
        [game.Plot(0).timeClock, game.Factory(Mill).timeClock, Well.timeClock, Hub.timeClock];
}
