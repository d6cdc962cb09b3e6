namespace Tillbrook.Farm;

/// <summary>The build shop: its tabs, and the things it sells for the grid.</summary>
public sealed partial class ShopController : Component
{
    /// <summary>The plates of the tab buttons, in the order of <see cref="ShopTabs"/>.</summary>
    public required IReadOnlyList<Image> spTab { get; init; }

    /// <summary>The pages, in the same order.</summary>
    public required IReadOnlyList<ScrollView> tabScroll { get; init; }
    public required Picture spTabOn { get; init; }
    public required Picture spTabOff { get; init; }

    /// <summary>The tab that is showing.</summary>
    public int idTabOdl { get; private set; }

    /// <summary>The popup that buys a farm item, while it is open.</summary>
    public SellItemKho? objShowBuyItem { get; private set; }

    /// <summary>Turns to a tab, unless the tutorial keeps the shop on the page it points at.</summary>
    public void btnTabClick(int id)
    {
        if (!Tutorial.Runs)
            ShowTab(id);
    }

    /// <summary>Turns to a tab.</summary>
    public void ShowTab(int id)
    {
        destroyObjShowBuyItem();
        idTabOdl = id;
        for (int tab = 0; tab < spTab.Count; tab++)
        {
            tabScroll[tab].Node.Active = tab == id;
            spTab[tab].Picture = tab == id ? spTabOn : spTabOff;
        }
    }

    /// <summary>Starts placing a factory, a pen or the well.</summary>
    public void btnItemBuildClick(int id) => Sell(Hub.objNha[id]);

    /// <summary>Starts placing a decoration.</summary>
    public void btnItemTrangtriClick(int id) => Sell(Hub.objTrangtri[id]);

    /// <summary>Starts placing a piece of fence.</summary>
    public void btnItemWallClick(int id) => Sell(Hub.objWall[id]);

    public void btnItemRoadClick(int id) => Sell(Hub.objRoad[id]);

    /// <summary>Calls a pet that was bought before, or buys one, and puts it on the farm.</summary>
    public void btnItemPestClick(int id)
    {
        var entry = Hub.objPes[id];
        bool owned = Store.getBuyPets(id);
        if (!owned && !Purse.Covers(entry.coint, entry.gem))
            return;
        bool shown = Store.getPetsShow() && Store.getPets() == id;
        Close();
        var pet = Hub.ShowPet(id, fresh: !shown);
        Store.setPetsShow(1);
        Store.setPets(id);
        if (!owned)
        {
            Purse.Pay(entry.coint, entry.gem);
            Store.setBuyPets(id);
        }
        Hub._camView(Hub.objPosPes.Position);
        pet.playSoundDV();
    }

    /// <summary>Opens the popup that buys a farm item for diamonds, over the item's card.</summary>
    public void btnItemItemsClick(int id)
    {
        var row = ItemRow(id);
        if (Until.checkInstanceObj || !Purse.Covers(Money.Diamonds, row.kcpt))
            return;
        var entry = tabScroll[ShopTabs.Items]
            .Node.Tree()
            .Select(node => node.Get<UnlockItem>())
            .First(item => item?.idnha == id)!
            .Node;
        objShowBuyItem = KhoController.instance.ShowInfo(id, row.giamua, buy: true, over: entry);
        var popup = objShowBuyItem.Node;
        popup.Position += popup.WorldBox.ShiftInto(tabScroll[ShopTabs.Items].Node.WorldBox);
    }

    /// <summary>The list is being scrolled: the buy popup goes.</summary>
    public void ondragScrollItem() => destroyObjShowBuyItem();

    /// <summary>Removes the buy popup, if one is open.</summary>
    public void destroyObjShowBuyItem()
    {
        if (objShowBuyItem is { Node.IsDestroyed: false })
            objShowBuyItem.Node.Destroy();
        objShowBuyItem = null;
    }

    protected override void OnDisable() => destroyObjShowBuyItem();

    private static void Close() => Hub.CloseDialog(Hub.dialog[Dialogs.Shop]);

    protected override void OnEnable() => Tutorial.instance.ShopShown();

    private static void Sell(ObjShop entry)
    {
        if (Until.checkInstanceObj || !Tutorial.instance.AllowsSale(entry) || !Purse.Covers(entry.coint, entry.gem))
            return;
        Hub.BeginPlacing(entry);
        Close();
    }
}

/// <summary>The tabs of the build shop.</summary>
public static class ShopTabs
{
    public const int Buildings = 0;
    public const int Pets = 1;
    public const int Decorations = 2;

    /// <summary>Fences and roads.</summary>
    public const int Fences = 3;
    public const int Items = 4;
}
