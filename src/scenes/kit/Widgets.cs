namespace Tillbrook.Scenes;

/// <summary>
/// The pieces every layout is made of. Each adds a child to a node of a canvas; places are design pixels from the
/// parent's middle, y down.
/// </summary>
internal static class Widgets
{
    public static readonly Vector2 ButtonSize = new(200, 64);

    public static IReadOnlyDictionary<Money, Picture> MoneyIcons { get; } =
        new Dictionary<Money, Picture>
        {
            [Money.Coins] = Content.Picture("icons/coin"),
            [Money.Gems] = Content.Picture("icons/gem"),
            [Money.Diamonds] = Content.Picture("icons/diamond"),
        };

    /// <summary>Places a node from a point of its parent's box other than the middle.</summary>
    public static Node Anchored(this Node node, Vector2 anchor)
    {
        node.Anchor = anchor;
        return node;
    }

    /// <summary>A child as large as its parent.</summary>
    public static Node Cover(this Node parent, string name) => parent.Add(new Node(name) { FillsParent = true });

    public static Image Image(this Node parent, Picture? picture, Vector2 at, Vector2 size, string name = "image") =>
        parent.AddChild(name, at, size).Add(new Image { Picture = picture });

    public static Image Image(this Node parent, string picture, Vector2 at, Vector2 size, string name = "image") =>
        parent.Image(Content.Picture(picture), at, size, name);

    /// <summary>A picture to put other widgets on.</summary>
    public static Node Plate(this Node parent, string picture, Vector2 at, Vector2 size, string name = "plate") =>
        parent.Image(picture, at, size, name).Node;

    /// <summary>One line, shrunk to fit the width; a width of 0 sets no limit.</summary>
    public static Label Text(this Node parent, TextStyle style, Vector2 at, float width, string text = "") =>
        parent
            .AddChild("text", at, new Vector2(width, 0))
            .Add(
                new Label
                {
                    Text = text,
                    Font = style.Bold ? Font.Bold : Font.Regular,
                    FontSize = style.Size,
                    Color = style.Color,
                    OutlineColor = style.Outline,
                }
            );

    /// <summary>A fixed label, written in English and translated by the table of text pairs.</summary>
    public static Label Caption(this Node parent, TextStyle style, Vector2 at, float width, string english)
    {
        var label = parent.Text(style, at, width, english);
        label.Node.Add(new LanguageControll());
        return label;
    }

    /// <summary>Lets a label break into lines within a height.</summary>
    public static Label Wrapped(this Label label, float height)
    {
        label.Wraps = true;
        label.Node.Size = label.Node.Size with { Y = height };
        return label;
    }

    public static Label Aligned(this Label label, Vector2 align)
    {
        label.Align = align;
        return label;
    }

    /// <summary>Makes a node a button that clicks audibly.</summary>
    public static Button OnClick(this Node node, Action action)
    {
        var button = node.Add(new Button());
        node.Add(new BtnClickPlaySound());
        button.Clicked += action;
        return button;
    }

    /// <summary>
    /// Makes a node a stepper, a tab or a page arrow: a button that counts each press however quick, as it only
    /// changes what the player is looking at.
    /// </summary>
    public static Button OnEachClick(this Node node, Action action)
    {
        var button = node.OnClick(action);
        button.CountsEachPress = true;
        return button;
    }

    public static Node IconButton(
        this Node parent,
        string name,
        string picture,
        Vector2 at,
        float side,
        Action action,
        bool eachPress = false
    )
    {
        var plate = parent.Plate(picture, at, new Vector2(side), name);
        return (eachPress ? plate.OnEachClick(action) : plate.OnClick(action)).Node;
    }

    public static Node TextButton(
        this Node parent,
        string name,
        string english,
        Vector2 at,
        Action action,
        ButtonLook? look = null,
        Vector2? size = null
    )
    {
        const float Padding = 32;
        look ??= ButtonLook.Green;
        var button = parent.Plate(look.Picture, at, size ?? ButtonSize, name);
        // The plate has a lip below its face, so the text sits a little high.
        button.Caption(look.Text, new(0, -4), button.Size.X - Padding, english);
        return button.OnClick(action).Node;
    }

    /// <summary>An icon with a number to its right, in a box of the given width. Returns the number.</summary>
    public static Label Amount(this Node parent, Picture icon, Vector2 at, float width = 140, TextStyle? style = null)
    {
        style ??= TextStyle.Body;
        float side = style.Size * 1.7f;
        const float Gap = 6;
        var box = parent.AddChild("amount", at, new(width, side));
        box.Image(icon, new((side - width) / 2, 0), new(side));
        return box.Text(style, new((side + Gap) / 2, 0), width - side - Gap).Aligned(Corner.Left);
    }

    public static Label Amount(this Node parent, Money money, Vector2 at, float width = 140, TextStyle? style = null) =>
        parent.Amount(MoneyIcons[money], at, width, style);

    /// <summary>A progress bar in its track. Returns the part that fills.</summary>
    public static Image Bar(this Node parent, Vector2 at, Vector2 size, string picture = "ui/bar-green") =>
        parent.Plate("ui/bar-track", at, size, "bar").Image(picture, default, size, "fill");

    /// <summary>A node that keeps its active children side by side.</summary>
    public static Node Row(this Node parent, Vector2 at, float gap) =>
        parent.AddChild("row", at).Add(new Row { Gap = gap }).Node;

    /// <summary>A scrolling list. Its content is as large as the view until the caller sizes it.</summary>
    public static ScrollView ScrollList(this Node parent, Vector2 at, Vector2 size, bool horizontal = false)
    {
        const float ThumbWidth = 8;
        var view = parent.AddChild("list", at, size);
        var content = view.AddChild("content", size: size);
        var thumb = view.Plate("ui/scroll-thumb", default, new(ThumbWidth), "thumb");
        return view.Add(
            new ScrollView
            {
                Content = content,
                Horizontal = horizontal,
                Thumb = thumb,
            }
        );
    }

    public static Node Animated(this Node node, string clip) => node.Add(new Animator { Entry = clip }).Node;
}
