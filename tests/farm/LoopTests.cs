/*
 * Plays sowing, harvesting, selling and delivering until level 2, restarting twice a round so that
 * each step must survive on saved state.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public sealed class LoopTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    public void Planting_harvesting_selling_and_delivering_reach_the_next_level_across_restarts(string language)
    {
        using var game = TestGame.AfterTutorial(level: 1, language: language);
        int rounds = 0;
        while (Store.getLevel() == 1)
        {
            // Bounds the loop: a fifth round fails instead of running forever.
            Assert.True(++rounds <= 4, "The first level takes more than four rounds.");
            game.Sow(Item.Wheat, game.Plots());
            game.Restart(after: TimeSpan.FromMinutes(1));
            game.Harvest(game.Plots());
            game.Sell(Item.Wheat, count: 1);

            game.OpenOrders();
            var order = game.Order(0);
            int coins = Store.getCoin();
            game.Deliver(0);
            // A delivery that levels up also pays the reward, which is taken off first: 100 coins,
            // an order of 20 and a reward of 50 give 170 - 50 = 120.
            Assert.Equal(coins + order.coint, Store.getCoin() - (Store.getLevel() > 1 ? RewardCoins() : 0));
            game.Restart(killed: true);
        }

        Assert.Equal(2, Store.getLevel());
        Assert.InRange(Store.getGem() - GameManagerControll.StartingGems, 1, 2);
        Assert.All(game.Plots(), plot => Assert.Equal(States.Idle, plot.ttodat));
    }

    /// <summary>
    /// Skips the two characters before the number in the dialog's text.
    /// </summary>
    private static int RewardCoins() => int.Parse(Scene.Single<LevelUpControll>().txtCoint.Text[2..]);
}
