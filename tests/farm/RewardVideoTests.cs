/*
 * Checks the reward offers on a running farm: the range of each reward by level, and the path from
 * the watch button to the payout, with and without a view left for the day. The number of views is
 * a static count, so the paying test sets it while arranging.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public sealed class RewardVideoTests
{
    private static RewardVideo Offers => Scene.Single<RewardVideo>();

    /// <summary>
    /// Each offer has its own button called "watch", so the search starts from the offer's node.
    /// </summary>
    private static Node Watch(int offer) =>
        Hub.dialog[Dialogs.RewardVideo].Node.Tree().First(node => node.Name == $"offer-{offer}").Child("watch")!;

    [Theory]
    [InlineData(1, 10, 30, 5, 5, 50, 100, 2, 2)]
    [InlineData(10, 100, 300, 5, 19, 500, 1000, 2, 9)]
    public void The_offers_grow_with_the_level(
        int level,
        int expLow,
        int expHigh,
        int gemLow,
        int gemHigh,
        int coinLow,
        int coinHigh,
        int diamondLow,
        int diamondHigh
    )
    {
        using var game = TestGame.AfterTutorial(level);
        for (int roll = 0; roll < 20; roll++)
        {
            Offers.Roll();
            // InRange includes both ends, so exp and coins take one off their upper bound while
            // gems and diamonds do not: at level 1, exp is 10 to 29.
            Assert.InRange(Offers.exp, expLow, expHigh - 1);
            Assert.InRange(Offers.gem, gemLow, gemHigh);
            Assert.InRange(Offers.coint, coinLow, coinHigh - 1);
            Assert.InRange(Offers.diamod, diamondLow, diamondHigh);
        }
    }

    [Fact]
    public void With_no_views_left_an_offer_only_says_so()
    {
        using var game = TestGame.AfterTutorial();
        game.Click("rewards");
        int coins = Store.getCoin();
        game.Click(Watch(RewardVideo.Coins));

        Assert.True(game.Shows("You have finished viewing the day"));
        Assert.Null(game.Widget("yes"));
        Assert.Equal(coins, Store.getCoin());
    }

    [Fact]
    public void A_view_left_pays_the_chosen_reward_once()
    {
        using var game = TestGame.AfterTutorial(arrange: _ => MobileRewardVideoAd.numberWatchDay = 1);
        game.Click("rewards");
        game.Run(0.5);
        int coins = Store.getCoin();
        // Read before watching, so the payout is compared with the amount offered.
        int offered = Offers.coint;

        game.Click(Watch(RewardVideo.Coins));
        game.Click("yes");
        game.Click("receive");
        game.Tap(Vector2.Zero);

        Assert.Equal((coins + offered, 0), (Store.getCoin(), MobileRewardVideoAd.numberWatchDay));
    }
}
