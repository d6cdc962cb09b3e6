using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

/// <summary>
/// The rewards that chance decides, drawn many times: each keeps its odds and its range, whatever order the draws
/// come in. The bounds lie some four standard deviations out, so no seed and no reordering of draws crosses them,
/// while a changed rule lands far beyond.
/// </summary>
public sealed class ChanceTests
{
    private static readonly int[] Tools = [Item.HandSaw, Item.Dynamite, Item.Shovel, Item.Secateurs];

    [Theory]
    [InlineData(Collected.Crop)]
    [InlineData(Collected.Product)]
    [InlineData(Collected.AnimalGood)]
    public void One_collection_in_ten_brings_a_clearing_tool_of_any_kind_alike(string kind)
    {
        const int Collections = 3_000;
        using var game = TestGame.AfterTutorial();
        var before = Tools.Select(Store.getVpKho).ToArray();

        Collect(game, kind, Collections);

        var gained = Tools.Select((tool, i) => Store.getVpKho(tool) - before[i]).ToArray();
        // One in ten: 300 expected, 16 the standard deviation.
        Assert.InRange(gained.Sum(), 240, 360);
        // A quarter of those for each tool: 75 expected, about 8 the standard deviation.
        Assert.All(gained, count => Assert.InRange(count, 45, 105));
    }

    [Theory]
    [InlineData(Collected.Debris)]
    [InlineData(Collected.Land)]
    [InlineData(Collected.Purchase)]
    [InlineData(Collected.Find)]
    public void Other_collections_bring_no_tool(string kind)
    {
        using var game = TestGame.AfterTutorial();
        var before = Tools.Select(Store.getVpKho).ToArray();

        Collect(game, kind, 300);

        Assert.Equal(before, Tools.Select(Store.getVpKho));
    }

    /// <summary>
    /// Coins from the level up to four times it, not reaching it; gems and diamonds one or two. Counted in thirds of
    /// the coins' range, each third holds a third of the draws.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(10)]
    [InlineData(50)]
    public void A_level_up_pays_coins_from_the_level_to_below_four_times_it_and_one_or_two_gems_and_diamonds(int level)
    {
        const int Showings = 600;
        using var game = TestGame.AfterTutorial(level: level - 1);
        Hub.levelUp();
        game.Run(1);
        Assert.Equal(level, Store.getLevel());
        var dialog = Scene.Single<LevelUpControll>();
        var coinThirds = new int[3];
        int[] twoGems = [0],
            twoDiamonds = [0];

        for (int showing = 0; showing < Showings; showing++)
        {
            var (coins, gems, diamonds) = (Store.getCoin(), Store.getGem(), Store.getDiamod());
            dialog.loadItem();
            int coinsPaid = Store.getCoin() - coins;
            Assert.InRange(coinsPaid, level, 4 * level - 1);
            Assert.Equal($"+ {coinsPaid}", dialog.txtCoint.Text);
            coinThirds[(coinsPaid - level) * 3 / (3 * level)]++;
            Count(Store.getGem() - gems, twoGems, dialog.txtGem);
            Count(Store.getDiamod() - diamonds, twoDiamonds, dialog.txtKc);
        }

        // 200 expected in each third, 12 the standard deviation.
        Assert.All(coinThirds, count => Assert.InRange(count, 150, 250));
        // 300 expected, 12 the standard deviation.
        Assert.InRange(twoGems[0], 240, 360);
        Assert.InRange(twoDiamonds[0], 240, 360);

        static void Count(int paid, int[] twos, Label shown)
        {
            Assert.InRange(paid, 1, 2);
            Assert.Equal($"+ {paid}", shown.Text);
            twos[0] += paid - 1;
        }
    }

    /// <summary>Collections of a kind, a hundred a frame, their popups left to expire.</summary>
    private static void Collect(TestGame game, string kind, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Hub._sinhObjThuhoach(Vector2.Zero, Item.Wheat, kind);
            if (i % 100 == 99)
                game.Step();
        }
        game.Run(6);
    }
}
