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
    [InlineData(3, 15, true)]
    [InlineData(15, 15, false)]
    // On the 1st the month's record starts again from nothing while the second day is still to claim.
    [InlineData(9, 1, true)]
    public void The_gift_is_offered_once_a_calendar_day(int storedDay, int openedOn, bool offered)
    {
        using var game = TestGame.AfterTutorial(arrange: store =>
        {
            store.setDayGame(storedDay, 5, 2026);
            store.setDayNextThuongngay(1);
            store.setDayDaNhan(1, 0);
        });
        game.Device.Clock = new DateTimeOffset(2026, 5, openedOn, 11, 0, 0, TimeSpan.Zero);
        game.Restart();
        game.Run(1.1);

        Assert.Equal(offered, Offered(game));
    }

    [Fact]
    public void The_tutorial_holds_the_gift_back_until_it_ends()
    {
        using var game = TestGame.NewFarm();
        game.Run(2);
        Assert.False(Offered(game));
    }
}
