using System.Globalization;
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public sealed class DailyRewardTests
{
    private static IReadOnlyList<DailyReward> Gifts => FarmTables.Current.DailyRewards;

    private static bool Offered(TestGame game) => Hub.dialogDaily.Dialog.IsOpen;

    [Fact]
    public void The_next_day_brings_the_first_gift_which_pays_once_however_often_it_is_pressed()
    {
        using var game = TestGame.AfterTutorial(arrange: store => store.setDayDaNhan(0, 0));
        Assert.False(Offered(game));
        int coins = Store.getCoin();

        game.Restart(after: TimeSpan.FromDays(1));
        game.Run(1);
        Assert.True(Offered(game));
        var day = game.Widget("day-1")!;
        game.Click(day);
        game.Tap(day.WorldBox.Centre);
        game.Run(0.6);

        Assert.Equal(coins + Gifts[0].Amount, Store.getCoin());
        Assert.Equal((1, true), (Store.getDayNextThuongngay(), Store.checkDayDaNhan(0)));
        game.Restart(after: TimeSpan.FromHours(1));
        game.Run(1.5);
        Assert.False(Offered(game));
    }

    [Fact]
    public void Only_the_next_day_answers_and_the_last_day_starts_a_new_cycle()
    {
        using var game = TestGame.AfterTutorial(arrange: store =>
        {
            foreach (int day in Enumerable.Range(0, 6))
                store.setDayDaNhan(day, 1);
            store.setDayNextThuongngay(6);
        });
        game.Restart(after: TimeSpan.FromDays(12));
        game.Run(1);
        int diamonds = Store.getDiamod();

        Assert.Null(game.Widget("day-1"));
        game.Click("day-7");
        game.Run(0.6);

        Assert.Equal(diamonds + Gifts[6].Amount, Store.getDiamod());
        Assert.Equal(0, Store.getDayNextThuongngay());
        Assert.All(Enumerable.Range(0, 7), day => Assert.False(Store.checkDayDaNhan(day)));
    }

    [Theory]
    [InlineData("2026-05-03", "2026-05-15", true)]
    [InlineData("2026-05-15", "2026-05-15", false)]
    [InlineData("2026-06-01", "2026-06-01", false)]
    [InlineData("2026-12-31", "2027-01-01", true)]
    [InlineData("2027-01-01", "2027-01-01", false)]
    // A clock set back does not bring the day round again.
    [InlineData("2026-05-09", "2026-05-01", false)]
    public void The_gift_is_offered_once_a_calendar_day(string claimed, string openedOn, bool offered)
    {
        var (last, opened) = (
            DateTime.Parse(claimed, CultureInfo.InvariantCulture),
            DateTime.Parse(openedOn, CultureInfo.InvariantCulture)
        );
        using var game = TestGame.AfterTutorial(arrange: store =>
        {
            store.setDayGame(last.Day, last.Month, last.Year);
            store.setDayNextThuongngay(1);
            store.setDayDaNhan(0, 1);
            store.setDayDaNhan(1, 0);
        });
        game.Device.Clock = new DateTimeOffset(opened.AddHours(11), TimeSpan.Zero);
        game.Restart();
        game.Run(1.1);

        Assert.Equal(offered, Offered(game));
    }

    [Fact]
    public void The_cycle_goes_on_into_the_new_year()
    {
        using var game = TestGame.AfterTutorial(arrange: store => store.setDayDaNhan(0, 0));
        game.Device.Clock = new DateTimeOffset(2026, 12, 31, 23, 0, 0, TimeSpan.FromHours(7));
        game.Restart();
        game.Run(1);
        game.Click("day-1");
        game.Run(0.6);
        int diamonds = Store.getDiamod();

        game.Restart(after: TimeSpan.FromHours(2));
        game.Run(1);
        game.Click("day-2");
        game.Run(0.6);
        game.Restart(after: TimeSpan.FromHours(1));
        game.Run(1.5);

        Assert.False(Offered(game));
        Assert.Equal(diamonds + Gifts[1].Amount, Store.getDiamod());
        Assert.Equal(2, Store.getDayNextThuongngay());
    }

    [Fact]
    public void The_tutorial_holds_the_gift_back_until_it_ends()
    {
        using var game = TestGame.NewFarm();
        game.Run(2);
        Assert.False(Offered(game));
    }
}
