/*
 * Checks when the daily gift dialog opens, which card answers and what a claim pays. Each test
 * shapes the saved claim marks, the next-day counter or the last date, moves the device's clock,
 * restarts and waits about a second for the dialog. The Store counts days from 0 while the cards
 * are named from 1, so a counter of 6 belongs to day-7.
 */
using System.Globalization;
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public sealed class DailyRewardTests
{
    private static IReadOnlyList<DailyReward> Gifts => FarmTables.Current.DailyRewards;

    private static bool Offered(TestGame game) => Hub.dialogDaily.Dialog.IsOpen;

    // The days whose card is drawn as the one to press, from 1.
    private static int[] Highlighted() =>
        [
            .. Hub
                .dialogDaily.arBtnDaily.Index()
                .Where(card => card.Item.Get<Image>()!.Picture == Content.Picture("ui/slot-selected"))
                .Select(card => card.Index + 1),
        ];

    [Fact]
    public void The_next_day_brings_the_first_gift_which_pays_once_however_often_it_is_pressed()
    {
        using var game = TestGame.AfterTutorial(arrange: store => store.setDayDaNhan(0, 0));
        Assert.False(Offered(game));
        int coins = Store.getCoin();

        game.Restart(after: TimeSpan.FromDays(1));
        game.Run(1);
        Assert.True(Offered(game));
        Assert.Equal([1], Highlighted());
        var day = game.Widget("day-1")!;
        game.Click(day);
        // The second press goes to the remembered place rather than to the card, so it needs no
        // card to be there still. The exact coin total below proves that it paid nothing.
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
            // Days 0 to 5 are marked as claimed and the counter points at 6, the seventh card.
            foreach (int day in Enumerable.Range(0, 6))
                store.setDayDaNhan(day, 1);
            store.setDayNextThuongngay(6);
        });
        // Missing many days must not restart the cycle: the seventh card is still the one on
        // offer.
        game.Restart(after: TimeSpan.FromDays(12));
        game.Run(1);
        int diamonds = Store.getDiamod();

        Assert.Null(game.Widget("day-1"));
        Assert.Equal([7], Highlighted());
        game.Click("day-7");
        game.Run(0.6);

        Assert.Equal(diamonds + Gifts[6].Amount, Store.getDiamod());
        // Claiming the last day wraps the counter from 6 to 0 and clears all seven marks, so the
        // first card can be claimed again.
        Assert.Equal(0, Store.getDayNextThuongngay());
        Assert.All(Enumerable.Range(0, 7), day => Assert.False(Store.checkDayDaNhan(day)));
    }

    // Each opening on a date of "openedOn" offers the gift ('+', which is then claimed) or not ('-').
    [Theory]
    [InlineData("2026-05-03", "2026-05-15", "+")]
    [InlineData("2026-05-15", "2026-05-15", "-")]
    [InlineData("2026-06-01", "2026-06-01", "-")]
    [InlineData("2026-12-31", "2027-01-01", "+")]
    [InlineData("2027-01-01", "2027-01-01", "-")]
    // A clock set back does not bring the day round again, within a month, across a month's end or the year's.
    [InlineData("2026-05-09", "2026-05-01", "-")]
    [InlineData("2026-06-05", "2026-05-20", "-")]
    [InlineData("2027-01-05", "2026-12-20", "-")]
    // Set back, then forward again to the next day: one gift that day.
    [InlineData("2027-01-05", "2026-12-20 2027-01-06 2027-01-06 2026-12-21", "- + - -")]
    // A farm saved when only the day within each month was kept.
    [InlineData("2026-12-31", "2027-01-01", "+", true)]
    [InlineData("2026-05-15", "2026-05-15", "-", true)]
    [InlineData("2027-01-05", "2026-12-20 2027-01-06", "- +", true)]
    public void The_gift_is_offered_once_a_calendar_day(
        string claimed,
        string openedOn,
        string offers,
        bool savedBeforeFullDates = false
    )
    {
        var last = DateTime.Parse(claimed, CultureInfo.InvariantCulture);
        using var game = TestGame.AfterTutorial(arrange: store =>
        {
            store.setDayGame(last.Day, last.Month, last.Year);
            // Removes the full date after setDayGame has run, so the offer must be decided from
            // whatever else that call stored.
            if (savedBeforeFullDates)
                Prefs.Delete("daygamedate");
            store.setDayNextThuongngay(1);
            store.setDayDaNhan(0, 1);
            store.setDayDaNhan(1, 0);
        });

        var seen = new List<string>();
        foreach (string date in openedOn.Split(' '))
        {
            var opened = DateTime.Parse(date, CultureInfo.InvariantCulture);
            // Eleven in the morning keeps the seconds of play well away from midnight, so each
            // opening stays on its own date.
            game.Device.Clock = new DateTimeOffset(opened.AddHours(11), TimeSpan.Zero);
            game.Restart();
            game.Run(1.1);
            seen.Add(Offered(game) ? "+" : "-");
            if (Offered(game))
            {
                // The counter starts at 1, so the first claim presses day-2.
                game.Click($"day-{Store.getDayNextThuongngay() + 1}");
                game.Run(0.6);
            }
        }

        Assert.Equal(offers, string.Join(' ', seen));
        // Each claim moves the counter on by one from its start of 1. For "- + - -" it ends at 2,
        // which gives one claim.
        Assert.Equal(offers.Count(offer => offer == '+'), Store.getDayNextThuongngay() - 1);
    }

    [Fact]
    public void The_cycle_goes_on_into_the_new_year()
    {
        using var game = TestGame.AfterTutorial(arrange: store => store.setDayDaNhan(0, 0));
        // Two hours on it is 01:00 on 1 January locally, but 18:00 on 31 December in UTC. The
        // second gift therefore comes only if days are counted in local time.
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
        // Now 02:00 on the same local date, so nothing more may be offered.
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
