/*
 * Checks the store that keeps coins, gems, stock, experience and level in the save, by changing
 * them through its methods and reading them back through getters or raw Prefs keys. xUnit makes a
 * new instance of the class for each case, so each gets its own rig and a save at level 1, and
 * Dispose ends that rig. The test of bad values launches a game of its own, since those values
 * have to be in the save before the farm opens.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public sealed class SaveStoreTests : IDisposable
{
    private readonly StoreRig rig = new();

    private PlayerPrefsController Store => rig.Store;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Spending_stops_at_zero()
    {
        Store.addCoin(10);
        Store.addGem(20);
        Store.addDiamod(30);
        Store.addKho(Item.Corn, 2);

        Store.exceptCoin(15);
        Store.exceptGem(15);
        Store.exceptDiamod(15);
        Store.removeVpKho(Item.Corn, 15);

        string[] keys = ["coin", "gem", "Diamod", "vpkho1", "vpthanhtich1"];
        // Coins go 10 - 15 and stop at 0, gems 20 - 15 = 5. Corn stock also stops at 0, while
        // vpthanhtich1 keeps the 2 once stored, as removal leaves it alone. The -1 tells an absent
        // key from a stored 0.
        Assert.Equal([0, 5, 15, 0, 2], keys.Select(key => Prefs.GetInt(key, missing: -1)));
    }

    [Fact]
    public void A_negative_or_unreadable_balance_or_stock_counts_as_none_and_is_logged_once()
    {
        using var seeded = TestGame.AfterTutorial();
        var save = seeded.Save;
        save.Values["Diamod"] = -50;
        save.Values["coin"] = "lots";
        save.Values["gem"] = 2.5f;
        save.Values["vpkho1"] = -3;
        using var game = TestGame.Launch(save: save);
        game.EnterFarm();

        Assert.Equal(
            [0, 0, 0, 0],
            new[] { Store.getDiamod(), Store.getCoin(), Store.getGem(), Store.getVpKho(Item.Corn) }
        );
        Assert.False(game.Shows("-50"));
        Store.addDiamod(5);
        Store.exceptCoin(1);
        // Adding 5 to the -50 gives 5 and not -45, because the sum starts from the 0 that the bad
        // value counts as.
        Assert.Equal((5, 0), (Store.getDiamod(), Store.getCoin()));
        string[] logged = [.. game.LogLines.Where(line => line.Contains("which counts as 0"))];
        Assert.Equal(4, logged.Length);
        Assert.Contains("The save's \"coin\" holds lots, which counts as 0", logged);
    }

    [Theory]
    [InlineData(Item.Wheat, 1)]
    [InlineData(Item.WateringCan, 1)]
    [InlineData(Item.HandSaw, 0)]
    public void Storing_goods_earns_one_point_and_tools_none(int item, int exp)
    {
        Store.addKho(item, 5);

        Assert.Equal((5, 5, exp), (Store.getVpKho(item), Store.getVpThanhtich(item), Store.getExp()));
    }

    [Theory]
    [InlineData(19, 1, 19)]
    [InlineData(20, 2, 0)]
    [InlineData(100, 2, 80)]
    public void Experience_gains_one_level_at_most_and_keeps_the_surplus(int gained, int level, int exp)
    {
        // Level 1 takes 20 points: 19 stay as they are, and 100 give level 2 with 100 - 20 = 80
        // left over.
        Store.addExp(gained);

        Assert.Equal((level, exp), (Store.getLevel(), Store.getExp()));
    }

    [Fact]
    public void The_level_stops_at_fifty()
    {
        Store.setLevel(50);
        Store.levelUp();

        Assert.Equal(50, Store.getLevel());
    }

    [Fact]
    public void A_burst_of_changes_is_checked_five_seconds_after_the_first()
    {
        Store.addKho(Item.Wheat, 1);
        rig.Run(4.9);
        Store.removeVpKho(Item.Wheat, 1);
        Assert.True(Store.runcheck);

        // Now 5.1 seconds after the first change but 0.2 after the second, so a wait restarted by
        // the second would still be running.
        rig.Run(0.2);

        Assert.False(Store.runcheck);
    }
}
