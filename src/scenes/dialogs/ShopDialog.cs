/*
 * Builds the shop window and fills it from the current FarmTables. Each table row becomes a card
 * through ShopCards, and Page sets the cards in a scrolling strip that starts hidden. The tabs and
 * strips go to a ShopController, which Build adds to the frame before it opens the first tab.
 * Click and scroll handlers find that controller through the Shop property when they run, not
 * while the dialog is being built.
 */
namespace Tillbrook.Scenes;

/// <summary>The build shop: five tabs, each with a strip of cards that scrolls sideways.</summary>
internal static class ShopDialog
{
    private const float CardGap = 10;
    private const float TabPitch = 214;
    private static readonly Vector2 PageSize = new(1076, 362);
    private static readonly Vector2 PageMiddle = new(0, 46);

    /// <summary>In the order of <see cref="ShopTabs"/>.</summary>
    private static readonly (string Label, string Icon)[] Tabs =
    [
        ("Building", "icons/building"),
        ("Pets", "icons/pet"),
        ("Decoration", "icons/decoration"),
        ("Fences", "icons/fence"),
        ("Items", "icons/tools"),
    ];

    private static ShopController Shop => Scene.Single<ShopController>();

    public static FarmDialog Build()
    {
        var tables = FarmTables.Current;
        var frame = DialogFrame.Build("Shop", new(1180, 560));
        var body = frame.Body;
        body.Plate("ui/slot", PageMiddle, PageSize + new Vector2(20, 16), "shelf");
        // The pages in tabScroll must stay in the same order as Tabs, since a tab passes only its
        // index to btnTabClick.
        var shop = new ShopController
        {
            spTab = [.. Tabs.Select((_, id) => Tab(body, id))],
            spTabOn = Content.Picture("ui/tab-on"),
            spTabOff = Content.Picture("ui/tab-off"),
            tabScroll =
            [
                Page(
                    body,
                    tables.Buildings.Select(row => ShopCards.Building(row, () => Shop.btnItemBuildClick(row.Id)))
                ),
                Page(body, tables.Pets.Select(row => ShopCards.Pet(row, () => Shop.btnItemPestClick(row.Id)))),
                Page(
                    body,
                    tables.Decorations.Select(row => ShopCards.Plain(row, () => Shop.btnItemTrangtriClick(row.Id)))
                ),
                Page(
                    body,
                    [
                        .. tables.Fences.Select(row => ShopCards.Plain(row, () => Shop.btnItemWallClick(row.Id))),
                        .. tables.Roads.Select(row => ShopCards.Plain(row, () => Shop.btnItemRoadClick(row.Id))),
                    ]
                ),
                Page(
                    body,
                    Enumerable
                        .Range(Item.HandSaw, Item.GrowthPill - Item.HandSaw + 1)
                        .Select(id => ShopCards.Tool(id, () => Shop.btnItemItemsClick(id)))
                ),
            ],
        };
        // The pages start inactive, so without ShowTab the dialog would open on an empty shelf.
        frame.Root.Add(shop).ShowTab(ShopTabs.Buildings);
        return frame.Dialog;
    }

    private static Image Tab(Node body, int id)
    {
        // Centres the tabs on x = 0: with five tabs, ids 0 to 4 fall at -428, -214, 0, 214 and
        // 428.
        var at = new Vector2((id - (Tabs.Length - 1) / 2f) * TabPitch, -174);
        var plate = body.Image("ui/tab-off", at, new(TabPitch - 8, 66), $"tab-{id}");
        plate.Node.OnEachClick(() => Shop.btnTabClick(id));
        plate.Node.Image(Tabs[id].Icon, new(-68, 1), new(50));
        plate.Node.Caption(TextStyle.Body.Sized(22), new(26, 3), 130, Tabs[id].Label);
        return plate;
    }

    private static ScrollView Page(Node body, IEnumerable<UnlockItem> cards)
    {
        // Copied to a list because the cards are counted, added and handed on below; each new pass
        // over the lazy query would build new cards.
        List<UnlockItem> entries = [.. cards];
        var page = body.ScrollList(PageMiddle, PageSize, horizontal: true);
        page.Node.Active = false;
        page.Scrolled += () => Shop.ondragScrollItem();
        float width = entries.Count * (ShopCards.Size.X + CardGap);
        // Never narrower than the view: five cards need 5 * 202 = 1010 and get 1076, while twelve
        // get 2424 and scroll.
        page.Content.Size = PageSize with { X = MathF.Max(PageSize.X, width) };
        var strip = page.Content.Row(new(0, -5), CardGap);
        entries.ForEach(entry => strip.Add(entry.Node));
        strip.Add(new SortObjBuidding { count = entries });
        return page;
    }
}
