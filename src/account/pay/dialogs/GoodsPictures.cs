namespace UserLogin;

/// <summary>The picture of goods: a heap of their currency that grows with the price.</summary>
public static class GoodsPictures
{
    // The dearest goods that each heap stands for; anything dearer gets the largest.
    private static readonly int[] heapDollars = [5, 12, 20, 35, 60];

    private static readonly string[] kinds = ["", "coins", "gems", "diamonds"];

    /// <summary>A picture name that a loader shows.</summary>
    public static string Of(WebPayManager.ShopGoodItem goods)
    {
        int heap = heapDollars.Count(dollars => goods.usdPrice > dollars) + 1;
        return $"store/{kinds[Math.Clamp(goods.itemType, 1, kinds.Length - 1)]}-{heap}";
    }
}
