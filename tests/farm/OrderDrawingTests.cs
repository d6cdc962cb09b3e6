/*
 * Checks how the store draws, prices and reloads orders, on a StoreRig without a running farm.
 * Drawing is random, so the tests repeat it and compare the extremes or the set of values seen,
 * while saved orders are written to Prefs by hand.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public class OrderDrawingTests
{
    private static IReadOnlyList<NongSan> Items => FarmTables.Current.Items.data;

    [Theory]
    [InlineData(1, 1, 1, 0)]
    [InlineData(2, 1, 3, 0)]
    [InlineData(3, 1, 3, 1)]
    [InlineData(4, 2, 3, 1)]
    [InlineData(5, 2, 5, 2)]
    [InlineData(7, 3, 5, 2)]
    [InlineData(10, 3, 7, 3)]
    [InlineData(12, 4, 7, 3)]
    [InlineData(15, 5, 9, 5)]
    [InlineData(20, 5, 11, 5)]
    public void Orders_grow_with_the_level_and_ask_for_every_unlocked_good(
        int level,
        int mostLines,
        int mostUnits,
        int mostFeed
    )
    {
        using var rig = new StoreRig(level);
        var orders = new List<ListOrder>();
        // The asserts below want the exact smallest and largest values, so there must be enough
        // draws for each extreme to turn up.
        for (var round = 0; round < 100; round++)
        {
            rig.Store.newListOrder();
            orders.AddRange(rig.Store.getListOrder());
        }

        var lines = orders.SelectMany(order => order.itemOrders).ToList();
        Assert.Equal(
            (1, mostLines),
            (orders.Min(order => order.itemOrders.Count), orders.Max(order => order.itemOrders.Count))
        );
        Assert.Equal(mostUnits, lines.Max(line => line.soluong));
        // Other goods count as 0, so a level without feed gives a maximum of 0.
        Assert.Equal(mostFeed, lines.Max(line => Item.IsFeed(line.idVatphams) ? line.soluong : 0));
        // Compares whole sets: a good that is never asked for fails, and so does one asked for
        // before its level.
        Assert.Equal(
            Enumerable.Range(0, Item.WateringCan).Where(id => Items[id].levelUnlock <= level),
            lines.Select(line => line.idVatphams).Distinct().Order()
        );
    }

    [Fact]
    public void A_saved_order_drops_a_repeated_item_and_is_priced_by_the_rest()
    {
        using var rig = new StoreRig(level: 8);
        ItemOrder[] saved = [new(Item.Corn, 2), new(Item.Bread, 3), new(Item.Corn, 5)];
        Prefs.SetInt("order4", saved.Length);
        foreach (var (index, line) in saved.Index())
        {
            // The key is the slot followed by a line number from 1, so the first line of slot 4 is
            // "order_idvp41".
            Prefs.SetInt($"order_idvp4{index + 1}", line.idVatphams);
            Prefs.SetInt($"order_soluong4{index + 1}", line.soluong);
        }
        rig.Store.addKho(Item.Corn, 9);
        rig.Store.addKho(Item.Bread, 1);

        var order = rig.Store.getListOrder()[4];

        // The repeated 5 corn add nothing. The 9 corn in stock cover the order, but 1 bread of 3
        // leaves 2 to be made up, which sets the diamond price below.
        var coins = 2 * Items[Item.Corn].giaban + 3 * Items[Item.Bread].giaban + 4;
        Assert.Equal(saved[..2], order.itemOrders);
        Assert.Equal((coins, 2 * Items[Item.Bread].kcpt), (order.coint, order.kcFinist));
        // Less 24 points for level 8, an order of 100 coins would give 51 to 75. For 10 coins the
        // same bounds are 6 to 8, as in the next test.
        Assert.InRange(order.exp - 3 * 8, coins - coins / 2 + 1, coins - coins / 4);
        // Experience is drawn at random, so ten equal readings show that it is kept once drawn.
        Assert.All(Enumerable.Range(0, 10), _ => Assert.Equal(order.exp, rig.Store.getListOrder()[4].exp));

        rig.Store.newOrder(4);
        Assert.Equal(0, Prefs.GetInt("order_exp4"));
    }

    [Fact]
    public void A_cheap_order_pays_six_to_eight_points_for_ten_coins()
    {
        using var rig = new StoreRig(level: 5);
        ItemOrder[] carrot = [new(Item.Carrot, 1)];
        Assert.Equal(10, rig.Store.getCointOrder(carrot));

        Assert.Equal([6, 7, 8], Enumerable.Range(0, 100).Select(_ => rig.Store.getExpOrder(carrot)).Distinct().Order());
    }
}
