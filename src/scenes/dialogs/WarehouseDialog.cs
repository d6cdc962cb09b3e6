/*
 * Builds the warehouse window: tabs, a scrolling grid, a label for when there is nothing to list,
 * and two builders that KhoController receives as functions. Cell makes one empty grid cell and
 * Popup makes the selling popup, so neither exists until the controller calls for it. The tabs,
 * cells and grid report back through KhoController.instance, read at the time of the event. The
 * popup's own buttons go to the SellItemKho on its root instead.
 */
namespace Tillbrook.Scenes;

/// <summary>The warehouse dialog: three tabs over a grid of stocked items, and the popup that sells them.</summary>
internal static class WarehouseDialog
{
    private const float TabPitch = 230;
    private const float TabLine = -190;
    private static readonly Vector2 CellPitch = new(134, 140);
    private static readonly Vector2 CellSize = new(120, 128);
    private static readonly Vector2 GridMiddle = new(0, 50);
    private static readonly Vector2 PopupSize = new(290, 360);
    private static readonly TextStyle CountStyle = TextStyle.Light.Sized(24);

    /// <summary>In the order of the tabs' numbers.</summary>
    private static readonly (string Label, string Icon)[] Tabs =
    [
        ("All", "icons/orders"),
        ("Materials", "icons/plot"),
        ("Productrs", "icons/building"),
    ];

    private static KhoController Kho => KhoController.instance;

    public static FarmDialog Build()
    {
        var frame = DialogFrame.Build("Warehouse", new(820, 600));
        var body = frame.Body;
        // Wide enough for all the columns plus 20 and exactly three rows high (3 * 140 = 420);
        // further rows are reached by scrolling.
        var gridSize = new Vector2(KhoController.Columns * CellPitch.X + 20, 3 * CellPitch.Y);
        var shelf = body.Plate("ui/slot", GridMiddle, gridSize + new Vector2(24, 20), "shelf");
        var grid = body.ScrollList(GridMiddle, gridSize);
        grid.Scrolled += () => Kho.dragScrollRect();
        var empty = body.Text(TextStyle.Body.Sized(28), GridMiddle, 500);
        // Lies over the middle of the grid, so it starts hidden.
        empty.Node.Active = false;

        frame.Root.Add(
            new KhoController
            {
                spTab = [.. Tabs.Select((_, id) => Tab(body, id))],
                spTabOn = Content.Picture("ui/tab-on"),
                spTabOff = Content.Picture("ui/tab-off"),
                txtNoVp = empty,
                item = Cell,
                infoItem = Popup,
                contentKho = grid.Content,
                CellPitch = CellPitch,
                PopupArea = shelf,
            }
        );
        return frame.Dialog;
    }

    private static Image Tab(Node body, int id)
    {
        // Tab ids 0, 1 and 2 fall at -230, 0 and 230.
        var at = new Vector2((id - (Tabs.Length - 1) / 2f) * TabPitch, TabLine);
        var plate = body.Image("ui/tab-off", at, new(TabPitch - 10, 66), $"tab-{id}");
        plate.Node.OnEachClick(() => Kho.btnTabClick(id));
        plate.Node.Image(Tabs[id].Icon, new(-72, 1), new(48));
        plate.Node.Caption(TextStyle.Body.Sized(22), new(24, 3), 140, Tabs[id].Label);
        return plate;
    }

    /// <summary>
    /// The picture and count start empty and are reached through the ItemKho that is returned.
    /// </summary>
    private static ItemKho Cell()
    {
        var cell = new Node("cell") { Size = CellSize };
        cell.Add(new Image { Picture = Content.Picture("ui/card") });
        var icon = cell.Image((Picture?)null, new(0, -10), new(86));
        var count = cell.Text(CountStyle, new(-12, -20), 90).Aligned(Corner.Right);
        // Anchor and pivot are both the bottom right corner, so the label's own corner stays 12
        // units in and 20 up from the cell's, whatever its size.
        count.Node.Anchored(Corner.BottomRight).Pivot = Corner.BottomRight;
        var kho = cell.Add(new ItemKho { Icon = icon, Count = count });
        // The handler passes this cell's own component, so the controller knows which item was
        // clicked without an index.
        cell.OnEachClick(() => Kho.btnItemKhoClick(kho));
        return kho;
    }

    /// <summary>
    /// Builds the popup with blank texts and returns the SellItemKho that holds the parts to fill
    /// in.
    /// </summary>
    private static SellItemKho Popup()
    {
        var root = new Node("info") { Size = PopupSize };
        // Lets the popup take presses on its bare areas as well as on its buttons.
        root.CatchesPointer = true;
        root.Add(new Image { Picture = Content.Picture("ui/popup") });
        root.Animated("pop-in");
        var title = root.Text(TextStyle.Body.Sized(24), new(0, -146), PopupSize.X - 40);
        var icon = root.Plate("ui/slot", new(-62, -74), new(104)).Image((Picture?)null, default, new(84));
        var unit = root.AddChild("unit", new(62, -74), new(120, 50));
        var unitPrice = unit.Amount(Widgets.MoneyIcons[Money.Coins], default, 110, TextStyle.Body.Sized(28));
        // Digs the currency picture out of the nodes that Amount makes, so that the coin icon set
        // above can be exchanged. This depends on the child names "amount" and "image"; if either
        // changes, building the popup fails with a null reference.
        var unitCurrency = unit.Child("amount")!.Child("image")!.Get<Image>()!;

        // The buttons are made before the component is added at the end, so they look it up at
        // click time.
        SellItemKho Self() => root.Get<SellItemKho>()!;
        var quantity = root.Plate("ui/slot", new(0, 14), new(110, 56), "quantity");
        var count = quantity.Text(TextStyle.Body.Sized(30), default, 90);
        root.IconButton("minus", "ui/minus", new(-96, 14), 58, () => Self().btnTruClick(), eachPress: true);
        root.IconButton("plus", "ui/plus", new(96, 14), 58, () => Self().btnCongClick(), eachPress: true);

        var total = root.AddChild("total", new(0, 78), new(180, 50));
        var totalPrice = total.Amount(Widgets.MoneyIcons[Money.Coins], default, 150, TextStyle.Body.Sized(30));
        var totalCurrency = total.Child("amount")!.Child("image")!.Get<Image>()!;

        var confirm = root.TextButton("sell", "", new(0, 140), () => Self().btnCellClick(), size: new(200, 60));
        // The button is made with an empty text; its label is handed on as Action so that the
        // wording can be set later.
        var action = confirm.Child("text")!.Get<Label>()!;
        root.Add(
            new SellItemKho
            {
                txtSl = count,
                txtCoin = totalPrice,
                imgCoin = totalCurrency,
                Title = title,
                Icon = icon,
                UnitPrice = unitPrice,
                UnitCurrency = unitCurrency,
                Action = action,
            }
        );
        return root.Get<SellItemKho>()!;
    }
}
