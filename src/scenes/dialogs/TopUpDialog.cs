/*
 * Builds the top-up dialog with a tab and a scrolling strip for each currency, but puts no goods
 * in the strips. Build hands DialogPay the tab plates, the scroll nodes, the empty strips and a
 * set of card templates for each currency. A template is a function that makes a new card when
 * called, so no card exists until one is asked for. The pages start hidden, and a click on an
 * unselected tab calls ShowTab with its currency's number.
 */
namespace Tillbrook.Scenes;

/// <summary>The top-up dialog: a tab for each currency, each with a strip of 24 goods that scrolls sideways.</summary>
internal static class TopUpDialog
{
    public static readonly Vector2 CardSize = new(176, 262);

    private const float CardGap = 10;
    private const float TabPitch = 290;
    private static readonly Vector2 PageSize = new(1076, 290);
    private static readonly Vector2 PageMiddle = new(0, 26);
    private static readonly Vector2 FootSize = new(150, 56);

    /// <summary>The picture of each row template, smallest heap first; each row then shows the heap of its own goods.</summary>
    private static readonly int[] TemplateHeaps = [1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6];

    private static readonly (Money Money, string Label, string Art)[] Tabs =
    [
        (Money.Coins, "Coins", "coins"),
        (Money.Gems, "Gems", "gems"),
        (Money.Diamonds, "Diamonds", "diamonds"),
    ];

    public static FarmDialog Build()
    {
        var frame = DialogFrame.Build("Top up", new(1180, 540), Stacking.TopUp);
        var body = frame.Body;
        body.Plate("ui/slot", PageMiddle, PageSize + new Vector2(20, 16), "shelf");
        body.Caption(
            TextStyle.Small,
            new(0, 214),
            900,
            "You pay on the store's page in your browser. The goods then arrive by themselves."
        );

        // The tabs need the component in their click handlers, and the component needs the
        // finished tabs. The handlers capture this variable, which is filled before any click can
        // run them.
        DialogPay? pay = null;
        // ToArray builds the plates once; indexing into a lazy query would not be possible, and
        // repeated passes would add more plates to the body.
        var tabs = Tabs.Select((tab, i) => Tab(body, i, () => pay!.ShowTab((int)tab.Money))).ToArray();
        var pages = Tabs.Select(_ => Page(body)).ToArray();
        pay = frame.Root.Add(
            new DialogPay
            {
                tabCoinOn = tabs[0].On,
                tabCoinOff = tabs[0].Off,
                tabGemOn = tabs[1].On,
                tabGemOff = tabs[1].Off,
                tabDiamondOn = tabs[2].On,
                tabDiamondOff = tabs[2].Off,
                vCoin = pages[0].Node,
                vGem = pages[1].Node,
                vDiamond = pages[2].Node,
                itemCoinsList = Templates(Tabs[0].Art),
                itemGemsList = Templates(Tabs[1].Art),
                itemDiamondsList = Templates(Tabs[2].Art),
                itemCoinsRoot = pages[0].Strip,
                itemGemsRoot = pages[1].Strip,
                itemDiamondsRoot = pages[2].Strip,
            }
        );
        return frame.Dialog;
    }

    /// <summary>
    /// Makes two plates on the same spot, one for each state of the tab. Only the off plate takes
    /// clicks, so pressing the selected tab does not call ShowTab again.
    /// </summary>
    private static (Node On, Node Off) Tab(Node body, int id, Action show)
    {
        // Three tabs fall at -290, 0 and 290.
        var at = new Vector2((id - (Tabs.Length - 1) / 2f) * TabPitch, -174);
        var (money, label, _) = Tabs[id];
        return (Plate(body, "ui/tab-on", at, money, label, $"tab-{money.Kind()}-on"), Clickable());

        Node Clickable()
        {
            var off = Plate(body, "ui/tab-off", at, money, label, $"tab-{money.Kind()}");
            off.OnEachClick(show);
            return off;
        }
    }

    private static Node Plate(Node body, string picture, Vector2 at, Money money, string label, string name)
    {
        var plate = body.Plate(picture, at, new(TabPitch - 12, 66), name);
        plate.Image(Widgets.MoneyIcons[money], new(-76, 1), new(50));
        plate.Caption(TextStyle.Body.Sized(24), new(24, 3), 150, label);
        return plate;
    }

    /// <summary>
    /// Returns the scroll node, which is shown or hidden as a whole, and the strip inside it, where
    /// cards are added.
    /// </summary>
    private static (Node Node, Node Strip) Page(Node body)
    {
        var page = body.ScrollList(PageMiddle, PageSize, horizontal: true);
        page.Node.Active = false;
        const int Goods = Farm.DialogPay.TabSize;
        // The length is fixed in advance for a full tab: 24 goods give 24 * 186 + 10 = 4474. A
        // different number of cards would leave a gap or overrun the end.
        page.Content.Size = PageSize with { X = Goods * (CardSize.X + CardGap) + CardGap };
        return (page.Node, page.Content.Row(default, CardGap));
    }

    private static Template<Node>[] Templates(string art) =>
        [.. TemplateHeaps.Select(heap => (Template<Node>)(() => Card($"store/{art}-{heap}")))];

    /// <summary>A goods card: its amount, its picture, and a price button. The whole card buys.</summary>
    private static Node Card(string picture)
    {
        var card = new Node("goods") { Size = CardSize };
        card.Add(new Image { Picture = Content.Picture("ui/card") });
        card.OnClick(() => { });
        // The amount and price labels start empty and, like the heap picture, carry fixed node
        // names. Look for lookups by name before renaming them.
        card.Text(TextStyle.Body.Sized(25), new(0, -100), CardSize.X - 24).Node.Name = "txtName";
        var window = card.Image("ui/slot", new(0, -10), new(152, 130), "window");
        window.Node.Image(picture, default, new(140, 116), "heap");
        var foot = card.Plate(ButtonLook.Green.Picture, new(0, 90), FootSize, "Button");
        foot.Text(ButtonLook.Green.Text.Sized(26), new(0, -4), FootSize.X - 20).Node.Name = "Text";
        return card;
    }
}
