namespace Tillbrook.Engine;

/// <summary>Lays its children out in centred rows, and scrolls when they do not fit.</summary>
public class UiList : UiComponent
{
    private const float ThumbWidth = 10;

    private readonly Node rows;
    private readonly Image thumb;
    private Vector2 gap;

    public UiList()
    {
        rows = Node.AddChild("rows");
        thumb = Node.AddChild("thumb", size: new(ThumbWidth, 0)).Add(new Image());
        Scroll = Node.Add(new ScrollView { Content = rows, Thumb = thumb.Node });
        Resized += _ => Arrange();
    }

    public ScrollView Scroll { get; }

    /// <summary>The address that new items are made from.</summary>
    public string DefaultItem { get; set; } = "";

    /// <summary>Fills the item at an index, each time <see cref="Count"/> is set.</summary>
    public Action<int, UiObject>? ItemRenderer { get; set; }

    public int Count
    {
        get => Children.Count;
        set
        {
            while (Count > value)
                Children[^1].Dispose();
            while (Count < value)
                AddItem();
            for (int i = 0; i < value; i++)
                ItemRenderer?.Invoke(i, Children[i]);
        }
    }

    private protected override Node Holder => rows;

    public UiObject AddItem() => AddChild(UiPackage.Create(DefaultItem));

    private protected override void OnChildrenChanged() => Arrange();

    private protected override void Apply(UiLayout layout)
    {
        DefaultItem = layout.Item ?? DefaultItem;
        gap = layout.Gap ?? gap;
        if (layout.Picture is { } name)
            thumb.Picture = Content.Picture(name);
        base.Apply(layout);
        Arrange();
    }

    private protected virtual float IndentOf(UiObject item) => 0;

    private protected virtual int ColumnsFor(float cellWidth) => (int)((Size.X + gap.X) / cellWidth);

    /// <summary>Every cell is as large as the largest item. The gap also lies above and below, as room to swell in.</summary>
    private protected void Arrange()
    {
        var items = Children.Where(child => child.Visible).ToList();
        var cell = items.Aggregate(Vector2.One, (largest, item) => Vector2.Max(largest, item.Size)) + gap;
        int columns = Math.Max(1, Math.Min(ColumnsFor(cell.X), items.Count));
        var first = new Vector2((Size.X + gap.X - columns * cell.X) / 2, gap.Y);
        for (int i = 0; i < items.Count; i++)
            items[i].Position =
                first + cell * new Vector2(i % columns, i / columns) + new Vector2(IndentOf(items[i]), 0);
        rows.Size = new Vector2(Size.X, gap.Y + MathF.Ceiling((float)items.Count / columns) * cell.Y);
    }
}
