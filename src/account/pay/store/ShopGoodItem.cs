namespace UserLogin;

public sealed partial class WebPayManager
{
    /// <summary>One of the goods of the catalogue.</summary>
    /// <param name="type">0 currency goods, 1 no-ads, 2 and 3 gold goods; the catalogue holds only 0.</param>
    /// <param name="id">1 to 72.</param>
    /// <param name="count">What is credited; <see cref="Unlimited"/> shows as "∞".</param>
    /// <param name="usd">The price in dollars, which is what is sent.</param>
    /// <param name="iconName">"c1" for coins and gems, "d1" for diamonds.</param>
    /// <param name="iconUrl">The goods' picture in the account UI package.</param>
    /// <param name="itemType">1 coins, 2 gems, 3 diamonds.</param>
    public sealed class ShopGoodItem(
        int type,
        int id,
        int count,
        double usd,
        string iconName,
        string iconUrl,
        int itemType
    )
    {
        public const int Unlimited = -1;

        public int type { get; } = type;
        public int id { get; } = id;
        public int rewardCount { get; } = count;
        public string iconName { get; } = iconName;
        public string iconUrl { get; } = iconUrl;

        /// <summary>The price shown, in roubles under the rouble switch.</summary>
        public double price { get; } = ToCurrencyWithUSD(usd);

        /// <summary>The price in dollars, whatever is shown.</summary>
        public double usdPrice { get; } = usd;

        public int itemType { get; } = itemType;
    }

    /// <summary>Three blocks of 24 goods at the same 24 prices.</summary>
    private static class Catalogue
    {
        private const string IconPrefix = $"{UiPackage.Scheme}{LoginUIManager.Package}/内购商品_";
        private const int CoinsPerDollar = 10;

        // csharpier-ignore
        private static readonly (int Dollars, int Stones, string Coin, string Gem, string Diamond)[] steps =
        [
            (2, 4, "c_2", "g_1", "c_1"), (3, 6, "c_3", "g_1", "c_1"), (5, 10, "c_5", "g_1", "c_1"),
            (6, 12, "c_6", "_g_2", "c_2"), (10, 20, "c_10", "_g_2", "c_2"), (12, 24, "c_11", "_g_2", "c_2"),
            (15, 30, "c_11", "g_3", "c_3"), (16, 32, "c_11", "g_3", "c_3"), (18, 36, "c_11", "g_4", "c_4"),
            (20, 40, "c_11", "g_4", "c_4"), (22, 44, "c_11", "g_5", "c_5"), (25, 50, "c_11", "g_5", "c_5"),
            (30, 60, "c_11", "g_6", "c_6"), (35, 70, "c_11", "g_6", "c_6"), (42, 82, "c_11", "g_7", "c_7"),
            (50, 100, "c_11", "g_7", "c_7"), (55, 110, "c_11", "g_8", "c_8"), (60, 120, "c_11", "g_8", "c_8"),
            (100, 200, "c_11", "g_9", "c_9"), (150, 300, "c_11", "g_9", "c_9"), (200, 400, "c_11", "g_10", "c_10"),
            (250, 500, "c_11", "g_10", "c_10"), (300, 600, "c_11", "g_11", "c_11"), (500, 1000, "c_11", "g_11", "c_11"),
        ];

        public static ShopGoodItem[] Build() =>
            [
                .. steps.Select(
                    (step, i) => Goods(i + 1, step.Dollars * CoinsPerDollar, step.Dollars, "c1", step.Coin, 1)
                ),
                .. steps.Select((step, i) => Goods(i + 25, step.Stones, step.Dollars, "c1", step.Gem, 2)),
                .. steps.Select((step, i) => Goods(i + 49, step.Stones, step.Dollars, "d1", step.Diamond, 3)),
            ];

        private static ShopGoodItem Goods(int id, int count, int usd, string iconName, string icon, int itemType) =>
            new(0, id, count, usd, iconName, IconPrefix + icon, itemType);
    }
}
