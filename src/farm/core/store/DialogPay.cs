using UserLogin;

namespace Tillbrook.Farm;

/// <summary>The top-up dialog (hub dialog 16): three tabs of 24 goods, coins, gems and diamonds. A click starts a purchase.</summary>
public sealed class DialogPay : Component
{
    /// <summary>Goods per tab.</summary>
    public const int TabSize = 24;

    /// <summary>The row templates a tab takes in turn; every later goods takes the last.</summary>
    public const int Templates = 11;

    private static readonly PerRun<int[]> tab = new(() => [(int)Money.Coins]);

    public required Node tabCoinOn { get; init; }
    public required Node tabCoinOff { get; init; }
    public required Node tabGemOn { get; init; }
    public required Node tabGemOff { get; init; }
    public required Node tabDiamondOn { get; init; }
    public required Node tabDiamondOff { get; init; }
    public required Node vCoin { get; init; }
    public required Node vGem { get; init; }
    public required Node vDiamond { get; init; }

    /// <summary>Row templates of each tab, at least <see cref="Templates"/>; a row has "txtName" and a price label.</summary>
    public required IReadOnlyList<Template<Node>> itemCoinsList { get; init; }
    public required IReadOnlyList<Template<Node>> itemGemsList { get; init; }
    public required IReadOnlyList<Template<Node>> itemDiamondsList { get; init; }
    public required Node itemCoinsRoot { get; init; }
    public required Node itemGemsRoot { get; init; }
    public required Node itemDiamondsRoot { get; init; }

    /// <summary>The row buttons of each tab, filled as the rows are built.</summary>
    public List<Button> itemCoins { get; } = [];
    public List<Button> itemGems { get; } = [];
    public List<Button> itemDiamonds { get; } = [];

    /// <summary>The 72 row buttons in goods-id order.</summary>
    public List<Button> items { get; } = [];

    /// <summary>The tab to show at the next opening: 1 coins, 2 gems, 3 diamonds.</summary>
    public static int index => tab.Value[0];

    /// <summary>Opens the dialog on a tab; the farm asks for the currency that the player lacks.</summary>
    public static void showTab(int tab)
    {
        DialogPay.tab.Value[0] = tab;
        Hub._showDialog(Dialogs.TopUp);
    }

    /// <summary>Shows one tab: 2 gems, 3 diamonds, anything else coins.</summary>
    public void ShowTab(int tab)
    {
        var shown = tab switch
        {
            (int)Money.Gems => Money.Gems,
            (int)Money.Diamonds => Money.Diamonds,
            _ => Money.Coins,
        };
        tab = (int)shown;
        DialogPay.tab.Value[0] = tab;
        (tabCoinOn.Active, tabCoinOff.Active, vCoin.Active) = Tab(shown == Money.Coins);
        (tabGemOn.Active, tabGemOff.Active, vGem.Active) = Tab(shown == Money.Gems);
        (tabDiamondOn.Active, tabDiamondOff.Active, vDiamond.Active) = Tab(shown == Money.Diamonds);

        static (bool, bool, bool) Tab(bool shown) => (shown, !shown, shown);
    }

    /// <summary>Builds the 72 rows under their tabs' parents.</summary>
    public void SetItems()
    {
        items.Clear();
        Rows(1, itemCoinsList, itemCoinsRoot, itemCoins);
        Rows(TabSize + 1, itemGemsList, itemGemsRoot, itemGems);
        Rows(2 * TabSize + 1, itemDiamondsList, itemDiamondsRoot, itemDiamonds);
        for (int k = 0; k < items.Count; k++)
        {
            int id = k + 1;
            items[k].Clicked += () => ItemClick(id);
        }
    }

    public void ItemClick(int id) => WebPayManager.Instance.RequestPay(id, OnPayOk);

    /// <summary>Credits goods on the spot, at their row. The purchase road does not call it: the reward claim credits.</summary>
    public void OnPayOk(int id, int reward)
    {
        if (id < 1 || reward <= 0 || id > items.Count)
            return;
        var button = items[id - 1];
        Money? money =
            itemCoins.Contains(button) ? Money.Coins
            : itemGems.Contains(button) ? Money.Gems
            : itemDiamonds.Contains(button) ? Money.Diamonds
            : null;
        if (money is not { } kind)
            return;
        Purse.Earn(kind, reward);
        Hub.showObjAddCGD(button.Node.WorldBox.Centre, reward, kind.Kind(), checkCanvas: true);
    }

    /// <summary>Does nothing; the dialog has no daily goods.</summary>
    public void btnDailyClick(int id) { }

    // Every opening shows the tab asked for; the rows are built at the first.
    protected override void OnEnable()
    {
        ShowTab(index);
        if (items.Count == 0)
            SetItems();
    }

    private void Rows(int firstId, IReadOnlyList<Template<Node>> templates, Node root, List<Button> buttons)
    {
        for (int id = firstId; id < firstId + TabSize; id++)
        {
            var goods = WebPayManager.GetGoodsItem(id)!;
            var row = templates[Math.Min(id - firstId, Templates - 1)]();
            row.Scale = Vector2.One;
            root.Add(row);
            Label(row, "txtName").Text = $"+ {goods.rewardCount}";
            Label(row, "Button/Text").Text = WebPayManager.CurrencySymbol + WebPayManager.PriceText(goods.price);
            // The templates run out before the goods do, so each row is given the heap of its own goods.
            row.Child("window")?.Child("heap")?.Get<Image>()?.Picture = Content.Picture(GoodsPictures.Of(goods));
            var button = row.Get<Button>() ?? throw new ContentException($"A top-up row of goods {id} is no button.");
            buttons.Add(button);
            items.Add(button);
        }
    }

    private static Label Label(Node row, string path) =>
        path.Split('/').Aggregate((Node?)row, (at, name) => at?.Child(name))?.Get<Label>()
        ?? throw new ContentException($"A top-up row has no label '{path}'.");
}
