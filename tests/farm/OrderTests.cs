/*
 * Takes orders from the board to their payment: by delivery from the warehouse, by diamonds for
 * what is missing, and through a level-up. Each test arranges stock and orders in the store before
 * the game starts, then works the dialog through TestGame and compares Store with amounts noted
 * beforehand. Those amounts must be read before the press, since delivery replaces the order in
 * its slot. Restarts as killed show that payment is saved at the press and not after the
 * animation.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public sealed class OrderTests
{
    [Fact]
    public void An_order_is_delivered_only_when_the_warehouse_holds_it_and_pays_at_the_press()
    {
        using var game = TestGame.AfterTutorial(
            level: 3,
            arrange: store =>
            {
                // Order 0 lacks one corn. Order 1 can be filled, its wheat coming from the stock
                // the farm starts with.
                TestGame.SetOrder(0, (Item.Corn, 3));
                TestGame.SetOrder(1, (Item.Wheat, 2), (Item.Corn, 1));
                store.addKho(Item.Corn, 2);
            }
        );
        Assert.True(TestGame.Board.btnCompleteOrder.IsLive);

        game.Click("orders-ready");
        game.Run(0.3);
        Assert.Equal(
            [true, true, true, false, false, false],
            TestGame.Board.arBtnOrder.Select(card => card.Button.IsLive)
        );
        Assert.Equal([false, true], TestGame.Board.arBtnOrder.Take(2).Select(card => card.Tick.IsLive));
        // Opened from the ready button, the board selects the order that can be delivered and not
        // the first card.
        Assert.Equal(1, TestGame.Board.idBtnClick);

        game.Deliver(0);
        Assert.True(game.Shows("Not enough goods"));
        // A refused delivery takes no goods: both corn are still there.
        Assert.Equal((GameManagerControll.StartingCoins, 2), (Store.getCoin(), Store.getVpKho(Item.Corn)));

        var order = game.Order(1);
        int exp = Store.getExp();
        game.Deliver(1);
        game.Restart(killed: true);

        Assert.Equal(GameManagerControll.StartingCoins + order.coint, Store.getCoin());
        Assert.Equal(exp + order.exp, Store.getExp());
        Assert.Equal((1, 1), (Store.getVpKho(Item.Wheat), Store.getVpKho(Item.Corn)));
        // The slot holds a new order after the delivery.
        Assert.NotEqual(order.itemOrders, game.Order(1).itemOrders);
    }

    [Fact]
    public void Delivered_goods_fly_to_the_coins_over_the_panel_but_under_the_dialogs_title()
    {
        using var game = TestGame.AfterTutorial(
            level: 3,
            arrange: store =>
            {
                TestGame.SetOrder(0, (Item.Corn, 1));
                store.addKho(Item.Corn, 1);
            }
        );
        game.OpenOrders();

        game.Deliver(0);

        var dialog = Hub.dialog[Dialogs.Orders].Node;
        var sent = dialog.Tree().Single(node => node.Name == "sent");
        // Checks the layers from both sides: the title is over the flying goods, and they are over
        // the panel's button.
        Assert.True(TestGame.DrawnOver(dialog.Tree().First(node => node.Name == "title"), sent));
        Assert.True(TestGame.DrawnOver(sent, game.Widget("send")!));
    }

    [Fact]
    public void Finishing_with_diamonds_makes_up_the_shortfall_once_however_often_yes_is_pressed()
    {
        // Three corn wanted and one in stock leave two to pay for in diamonds.
        int price = 2 * ItemRow(Item.Corn).kcpt;
        using var game = TestGame.AfterTutorial(arrange: store =>
        {
            TestGame.SetOrder(0, (Item.Corn, 3));
            store.addKho(Item.Corn, 1);
            // Empties the starting diamonds, then gives one fewer than the price, so the first
            // attempt just fails.
            store.exceptDiamod(3);
            store.addDiamod(price - 1);
        });
        game.OpenOrders();

        game.FinishWithDiamonds(0);
        Assert.Equal($"{price}", Board.txtDialogFinish.Text);
        Assert.True(game.Shows("Not enough diamond"));
        Assert.True(game.IsOpen(Dialogs.TopUp));
        Assert.Equal((price - 1, 1), (Store.getDiamod(), Store.getVpKho(Item.Corn)));
        game.CloseDialog();

        Store.addDiamod(1);
        // Noted once, so the second tap lands on the same spot even if the button has gone by
        // then.
        var yes = game.Widget("yes")!.WorldBox.Centre;
        var order = game.Order(0);
        game.Tap(yes);
        game.Tap(yes);
        game.Run(0.6);

        Assert.Equal((0, 0), (Store.getDiamod(), Store.getVpKho(Item.Corn)));
        // One payment only: a second "yes" that counted would add the coins again.
        Assert.Equal(GameManagerControll.StartingCoins + order.coint, Store.getCoin());
        Assert.False(Board.dialogFinish.Node.Active);
        Assert.True(game.IsOpen(Dialogs.Orders));
    }

    [Fact]
    public void A_delivery_that_levels_up_shows_the_reward_and_keeps_it_through_a_kill()
    {
        using var game = TestGame.AfterTutorial(arrange: store =>
        {
            TestGame.SetOrder(0, (Item.Wheat, 1));
            // One point short of the next level, so the delivery is sure to reach it.
            store.setExp(Hub.targetExp[3] - 1);
        });
        game.OpenOrders();
        var order = game.Order(0);

        game.Deliver(0);
        Assert.True(game.IsOpen(Dialogs.LevelUp));
        Assert.False(game.IsOpen(Dialogs.Orders));
        Assert.DoesNotContain(Scene.All<Image>(), image => image.Node.Name == "sent" && !image.Node.IsDestroyed);
        // Read while the dialog is open, because it does not come back after the restart.
        int reward = int.Parse(Scene.Single<LevelUpControll>().txtCoint.Text[2..]);
        game.Restart(killed: true);

        // The first point completes level 3 and the rest carries over: an order of 7 points leaves
        // 6.
        Assert.Equal((4, order.exp - 1), (Store.getLevel(), Store.getExp()));
        Assert.Equal(GameManagerControll.StartingCoins + order.coint + reward, Store.getCoin());
        Assert.Equal(2, Store.getVpKho(Item.Wheat));
        Assert.False(game.IsOpen(Dialogs.LevelUp));
    }

    [Fact]
    public void The_re_check_after_a_delivery_keeps_the_open_order_true_to_the_stock()
    {
        using var game = TestGame.AfterTutorial(
            level: 2,
            arrange: store =>
            {
                TestGame.SetOrder(0, (Item.Wheat, 1));
                TestGame.SetOrder(1, (Item.Corn, 3));
            }
        );
        game.OpenOrders();
        game.Deliver(0);
        game.Run(0.3);
        game.Click("order-1");
        Assert.True(game.Widget("finish") is not null);

        // Leaves time for the re-check to run with order 1 open. It must not take the finish
        // button away while corn is still missing.
        game.Run(6);

        Assert.True(game.Widget("finish") is not null);
        Assert.True(game.Shows("/3"));
    }

    private static OrderController Board => TestGame.Board;
}
