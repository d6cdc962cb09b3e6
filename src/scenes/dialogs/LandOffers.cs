namespace Tillbrook.Scenes;

/// <summary>The dialogs that sell a plot, a land area and the work of a missing tool.</summary>
internal static class LandOffers
{
    private static readonly TextStyle PriceStyle = TextStyle.Body.Sized(30);

    public static (FarmDialog Dialog, PriceTag Price) Plot()
    {
        var closer = new MouseDownCloseDialog { dialogMoodat = true };
        var offer = Build(
            Until.Pick("Ô đất mới", "New plot"),
            "Open cultivated land with:",
            () => Hub.btnYesMoOdatClick(),
            closer.btnCloseClick
        );
        offer.Dialog.Node.Add(closer);
        offer.Goods.Picture = Content.Picture("icons/plot");
        return (offer.Dialog, CoinsAndGems(offer.Prices));
    }

    public static (FarmDialog Dialog, PriceTag Price) Area()
    {
        var offer = Build(
            Until.Pick("Mở rộng đất", "New land"),
            "Expand cultivation land with:",
            () => LockmapControll.instance.btnYesBuyClick(),
            () => LockmapControll.instance.btnNoBuyClick()
        );
        offer.Goods.Picture = Content.Picture("icons/land");
        return (offer.Dialog, CoinsAndGems(offer.Prices));
    }

    public static (FarmDialog Dialog, Image Tool) MissingTool()
    {
        var offer = Build(
            Until.Pick("Thiếu dụng cụ", "Tool needed"),
            "Use diamonds to buy items?",
            () => Hub.btnYesDialogVatpham(),
            () => Hub.btnCloseDialogVatpham()
        );
        Price(offer.Prices, Money.Diamonds, 0).Text = $"{GameManagerControll.MissingToolPrice}";
        return (offer.Dialog, offer.Goods);
    }

    private static (FarmDialog Dialog, Image Goods, Node Prices) Build(
        string title,
        string prompt,
        Action yes,
        Action no
    )
    {
        var frame = DialogFrame.Build(title, new(600, 400), Stacking.Question, no);
        var body = frame.Body;
        body.Caption(TextStyle.Body.Sized(26), new(0, -116), 510, prompt);
        var goods = body.Plate("ui/card", new(-112, -2), new(150)).Image((Picture?)null, new(0, -4), new(112));
        goods.Node.Animated("breathe");
        body.TextButton("no", Until.Pick("Không", "No"), new(-112, 126), no, ButtonLook.Red);
        body.TextButton("yes", "Yes", new(112, 126), yes);
        return (frame.Dialog, goods, body.AddChild("prices", new(112, -2)));
    }

    private static PriceTag CoinsAndGems(Node prices) =>
        new(Price(prices, Money.Coins, -38), Price(prices, Money.Gems, 38));

    private static Label Price(Node prices, Money money, float y) =>
        prices.Plate("ui/slot", new(0, y), new(200, 68)).Amount(money, default, 168, PriceStyle);
}
