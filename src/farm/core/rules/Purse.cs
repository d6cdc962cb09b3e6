namespace Tillbrook.Farm;

/// <summary>The three currencies, handled alike.</summary>
public static class Purse
{
    public static int Balance(Money money) =>
        money switch
        {
            Money.Coins => Store.getCoin(),
            Money.Gems => Store.getGem(),
            _ => Store.getDiamod(),
        };

    public static void Earn(Money money, int amount)
    {
        if (money == Money.Coins)
            Store.addCoin(amount);
        else if (money == Money.Gems)
            Store.addGem(amount);
        else
            Store.addDiamod(amount);
    }

    /// <summary>Whether the player has so much. If not, says so and opens the top-up dialog on that currency.</summary>
    /// <param name="money">The currency.</param>
    /// <param name="price">How much is needed.</param>
    /// <param name="messageAt">Where the message floats; the middle of the view if left out.</param>
    public static bool Covers(Money money, int price, Vector2? messageAt = null)
    {
        if (Balance(money) >= price)
            return true;
        Hub.showObjText(messageAt ?? Until.centerCamera(), Shortfall(money), checkCanvas: true);
        DialogPay.showTab((int)money);
        return false;
    }

    /// <summary>Checks a price in coins and then in gems.</summary>
    public static bool Covers(int coins, int gems) => Covers(Money.Coins, coins) && Covers(Money.Gems, gems);

    public static void Pay(int coins, int gems)
    {
        Store.exceptCoin(coins);
        Store.exceptGem(gems);
    }

    /// <summary>Takes the diamonds if the player has them; otherwise as <see cref="Covers(Money, int, Vector2?)"/>.</summary>
    public static bool TryPayDiamonds(int price, Vector2? messageAt = null)
    {
        if (!Covers(Money.Diamonds, price, messageAt))
            return false;
        Store.exceptDiamod(price);
        return true;
    }

    /// <summary>The currency's name as <see cref="GameManagerControll.showObjAddCGD"/> takes it.</summary>
    public static string Kind(this Money money) =>
        money switch
        {
            Money.Coins => "coint",
            Money.Gems => "gem",
            _ => "diamod",
        };

    private static string Shortfall(Money money) =>
        money switch
        {
            Money.Coins => Until.Pick("Không đủ vàng", "Not enough gold"),
            Money.Gems => Until.Pick("Không đủ đá quý", "Not enough gem"),
            _ => Until.Pick("Không đủ kim cương", "Not enough diamond"),
        };
}
