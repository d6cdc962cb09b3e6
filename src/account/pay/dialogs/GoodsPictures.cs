namespace UserLogin;

/// <summary>The picture of goods: a heap of their currency that grows with them, one heap for each of a tab's goods.</summary>
public static class GoodsPictures
{
    /// <summary>Goods of one currency, cheapest first; there is a heap for each.</summary>
    public const int Heaps = 24;

    private static readonly string[] kinds = ["", "coins", "gems", "diamonds"];

    /// <summary>A picture name that a loader shows.</summary>
    public static string Of(WebPayManager.ShopGoodItem goods)
    {
        int heap = (goods.id - 1) % Heaps + 1;
        return $"store/{kinds[Math.Clamp(goods.itemType, 1, kinds.Length - 1)]}-{heap}";
    }
}
