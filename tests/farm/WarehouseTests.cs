/*
 * Plays sales and purchases through the buttons of a running game, then reads stock, coins and
 * diamonds back from the store. The tests start from the farm as the tutorial leaves it, some with
 * an arrange callback that adds or removes goods, so the expected amounts are the starting ones
 * changed by the trade. Selling and buying both use a quantity popup, where slban is the chosen
 * count and the "sell" button confirms either kind of trade.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public sealed class WarehouseTests
{
    [Fact]
    public void The_tabs_list_what_is_in_stock_and_a_sale_pays_for_it()
    {
        using var game = TestGame.AfterTutorial(arrange: store =>
        {
            store.addKho(Item.Flour, 2);
            store.addKho(Item.HandSaw, 1);
        });
        game.OpenWarehouse();
        Assert.Equal([Item.Wheat, Item.Flour, Item.HandSaw], game.WarehouseCells().Select(cell => cell.idItemkho));
        game.Click("tab-1");
        Assert.Equal([Item.Wheat], game.WarehouseCells().Select(cell => cell.idItemkho));

        game.Click("tab-2");
        game.ChooseToSell(Item.Flour, count: 3);
        // Three are asked for but only two are in stock, so the count stops at 2. Two presses of
        // minus then leave 1, not 0.
        Assert.Equal(2, KhoController.instance.info!.slban);
        game.Click("minus");
        game.Click("minus");
        Assert.Equal(1, KhoController.instance.info!.slban);
        game.Click("plus");
        game.Click("sell");
        Assert.True(game.Shows("No product"));
        game.CloseDialog();
        // The kill allows no orderly exit, so stock and coins must already have been saved by the
        // sale.
        game.Restart(killed: true);

        Assert.Equal(
            (0, GameManagerControll.StartingCoins + 2 * ItemRow(Item.Flour).giaban),
            (Store.getVpKho(Item.Flour), Store.getCoin())
        );
        Assert.Equal($"{Store.getCoin()}", Hub.arTxtUi.Coins.Text);
    }

    [Fact]
    public void A_sale_pays_only_for_the_units_still_in_stock()
    {
        using var game = TestGame.AfterTutorial();
        game.OpenWarehouse();
        game.ChooseToSell(Item.Wheat, count: 3);

        // Stock falls from 3 to 1 while the popup still asks for 3, so the sale must count the
        // stock again and pay for one.
        Store.removeVpKho(Item.Wheat, 2);
        game.Click("sell");

        Assert.Equal(
            (0, GameManagerControll.StartingCoins + ItemRow(Item.Wheat).giaban),
            (Store.getVpKho(Item.Wheat), Store.getCoin())
        );
    }

    [Fact]
    public void Buying_stops_at_the_diamonds_and_checks_them_again_at_confirm()
    {
        using var game = TestGame.AfterTutorial(arrange: store => store.addDiamod(7));
        game.OpenWarehouse();
        var popup = KhoController.instance.ShowInfo(
            Item.GrowthPill,
            price: 3,
            buy: true,
            Hub.dialog[Dialogs.Warehouse].Node
        );
        game.Run(0.3);
        // There are 10 diamonds here. Three pills cost 9 and a fourth would make 12, so the last
        // presses change nothing.
        for (int press = 0; press < 4; press++)
            game.Click("plus");
        Assert.Equal(3, popup.slban);

        // Leaves 8, short of the 9 for three pills: confirming takes nothing and offers a top-up.
        // Two pills for 6 then leave 2.
        Store.exceptDiamod(2);
        game.Click("sell");
        Assert.True(game.Shows("Not enough diamond"));
        Assert.True(game.IsOpen(Dialogs.TopUp));
        Assert.Equal((8, 0), (Store.getDiamod(), Store.getVpKho(Item.GrowthPill)));
        game.CloseDialog();

        game.Click("minus");
        game.Click("sell");
        Assert.Equal((2, 2), (Store.getDiamod(), Store.getVpKho(Item.GrowthPill)));
    }

    [Fact]
    public void The_shop_sells_the_tools_through_the_quantity_popup()
    {
        using var game = TestGame.AfterTutorial(arrange: store => store.exceptDiamod(store.getDiamod()));
        game.OpenShop(ShopTabs.Items);
        var shop = Scene.Single<ShopController>();
        Assert.Equal(
            ["Hand saw", "Dynamite", "Shovel", "Secateurs", "Growth pill"],
            shop.tabScroll[ShopTabs.Items]
                .Content.Tree()
                .Where(node => node.Get<UnlockItem>() is not null)
                .Select(node => node.Name)
        );
        // With no diamonds, the card is refused before any quantity popup is made.
        game.ClickCard("Shovel");
        Assert.True(game.Shows("Not enough diamond"));
        Assert.Null(shop.objShowBuyItem);
        game.CloseDialog();

        Store.addDiamod(2 * ItemRow(Item.Shovel).giamua + 1);
        game.ClickCard("Shovel");
        game.Click("plus");
        Assert.Equal(2, shop.objShowBuyItem!.slban);
        game.Click("sell");
        game.Restart(killed: true);

        Assert.Equal((1, 2), (Store.getDiamod(), Store.getVpKho(Item.Shovel)));
    }
}
