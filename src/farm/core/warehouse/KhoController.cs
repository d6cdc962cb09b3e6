namespace Tillbrook.Farm;

/// <summary>The warehouse dialog: the stock as a grid of cells in three tabs, and a popup that sells any of it.</summary>
public sealed class KhoController : Component
{
    public const int Columns = 5;

    private const int VisibleRows = 3;

    /// <summary>The ids of the goods that the "Materials" and the products tab list.</summary>
    private static readonly (int First, int Last)[] TabRanges = [(0, int.MaxValue), (0, 17), (18, 76)];

    public static KhoController instance => Scene.Single<KhoController>();

    /// <summary>The plates of the three tabs.</summary>
    public required IReadOnlyList<Image> spTab { get; init; }
    public required Picture spTabOn { get; init; }
    public required Picture spTabOff { get; init; }

    /// <summary>Says that the tab has nothing to show.</summary>
    public required Label txtNoVp { get; init; }

    /// <summary>Makes a cell of the grid.</summary>
    public required Template<ItemKho> item { get; init; }

    /// <summary>Makes the quantity popup.</summary>
    public required Template<SellItemKho> infoItem { get; init; }

    /// <summary>Holds the cells; it scrolls.</summary>
    public required Node contentKho { get; init; }

    /// <summary>The size of a cell's place in the grid, in design pixels.</summary>
    public required Vector2 CellPitch { get; init; }

    /// <summary>Where the popup may go, clear of the tabs.</summary>
    public required Node PopupArea { get; init; }

    /// <summary>The tab that is showing.</summary>
    public int idTabOdl { get; private set; }

    /// <summary>The cells built in the current tab.</summary>
    public int coutItem { get; private set; }

    /// <summary>The popup that is open.</summary>
    public SellItemKho? info { get; private set; }

    /// <summary>Whether the cell of a count, in a grid of five, stands in one of the last two columns.</summary>
    public static bool checkLeft(int count) => count % Columns >= Columns - 2;

    public void btnTabClick(int tab)
    {
        txtNoVp.Node.Active = false;
        CloseInfo();
        spTab[idTabOdl].Picture = spTabOff;
        spTab[tab].Picture = spTabOn;
        idTabOdl = tab;
        Build(tab);
    }

    /// <summary>Lists every item in stock.</summary>
    public void loadData() => Build(0);

    /// <summary>Lists the crops and fruit in stock.</summary>
    public void loadDataMaterials() => Build(1);

    /// <summary>Lists the products in stock.</summary>
    public void loadDataProductrs() => Build(2);

    /// <summary>Opens the popup that sells a cell's item.</summary>
    public void btnItemKhoClick(ItemKho cell)
    {
        var popup = ShowInfo(cell.idItemkho, ItemRow(cell.idItemkho).giaban, buy: false, cell.Node);
        popup.Node.Position = cell.Node.Position + SideOf(cell, popup);
        KeepInside(popup.Node);
    }

    /// <summary>Opens the quantity popup over a widget: to sell an item, or, in the shop, to buy one.</summary>
    public SellItemKho ShowInfo(int id, int price, bool buy, Node over)
    {
        CloseInfo();
        info = Scene.Spawn(infoItem, over.Position, over.Canvas!.Node);
        info.Show(id, price, buy);
        return info;
    }

    public void btnCloseClick()
    {
        CloseInfo();
        Hub.CloseDialog(Hub.dialog[Dialogs.Warehouse]);
    }

    /// <summary>Closes the popup when the grid is dragged.</summary>
    public void dragScrollRect() => CloseInfo();

    /// <summary>Rebuilds the tab that is showing, after a sale.</summary>
    public void reload_henCellItem() => Build(idTabOdl);

    protected override void OnEnable() => btnTabClick(0);

    protected override void OnDisable() => CloseInfo();

    private void Build(int tab)
    {
        contentKho.DestroyChildren();
        coutItem = 0;
        var (first, last) = TabRanges[tab];
        last = Math.Min(last, FarmTables.Current.Items.data.Count - 1);
        for (int id = first; id <= last; id++)
        {
            int stock = Store.getVpKho(id);
            if (stock > 0)
                AddCell(id, stock);
        }
        int rows = (coutItem + Columns - 1) / Columns;
        contentKho.Size = new(Columns * CellPitch.X, Math.Max(VisibleRows, rows) * CellPitch.Y);
        contentKho.LocalPosition = default;
        if (coutItem == 0)
            ShowEmpty(tab);
    }

    private void AddCell(int id, int stock)
    {
        var cell = item();
        cell.Node.Anchor = Corner.TopLeft;
        contentKho.Add(cell.Node);
        cell.Node.LocalPosition = new Vector2(coutItem % Columns + 0.5f, coutItem / Columns + 0.5f) * CellPitch;
        cell.Show(id, stock);
        cell.posBtnKho = cell.Node.LocalPosition;
        cell.checkLeft = checkLeft(coutItem);
        coutItem++;
    }

    private void ShowEmpty(int tab)
    {
        txtNoVp.Node.Active = true;
        txtNoVp.Text = Until.Pick("Không có sản phẩm", tab == 1 ? "No material" : "No product");
    }

    private static Vector2 SideOf(ItemKho cell, SellItemKho popup)
    {
        float reach = (cell.Node.WorldBox.Width + popup.Node.WorldBox.Width) / 2;
        return new(cell.checkLeft ? -reach : reach, 0);
    }

    /// <summary>Moves the popup inside its area, so that a cell at an edge never pushes it off.</summary>
    private void KeepInside(Node popup) => popup.Position += popup.WorldBox.ShiftInto(PopupArea.WorldBox);

    private void CloseInfo()
    {
        info?.Node.Destroy();
        info = null;
    }
}
