namespace Tillbrook.Engine;

/// <summary>A text in a widget's box. It shrinks to fit; a box of no width or height sets no limit that way.</summary>
public class Label : Visual
{
    private const float ShrinkStep = 0.95f;
    private const float Slack = 0.5f;

    private readonly TextLayout layout = new();
    private (string, Font, float, Rect, Vector2, bool, float) arrangedFor;

    public string Text { get; set; } = "";
    public Font Font { get; set; } = Font.Bold;
    public float FontSize { get; set; } = 24;

    /// <summary>Where the text sits in the box; see <see cref="Corner"/>.</summary>
    public Vector2 Align { get; set; } = Corner.Middle;
    public bool Wraps { get; set; }

    /// <summary>How far it may shrink, as a share of <see cref="FontSize"/>.</summary>
    public float SmallestScale { get; set; } = 0.6f;
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>The outline's thickness, as a share of the font size.</summary>
    public float OutlineWidth { get; set; } = 0.125f;

    /// <summary>Whether it sticks out of its box even at its smallest.</summary>
    public bool Overflows => !Fits(Layout.Bounds.Size);

    public TextLayout Layout
    {
        get
        {
            var wanted = (Text, Font, FontSize, Node.Box, Align, Wraps, SmallestScale);
            if (arrangedFor != wanted)
            {
                arrangedFor = wanted;
                Arrange();
            }
            return layout;
        }
    }

    protected internal override void Draw(DrawList list)
    {
        if (OutlineColor.A > 0)
            DrawLetters(list, (int)MathF.Round(OutlineWidth * Font.Em));
        DrawLetters(list, outline: 0);
    }

    /// <summary>The colour of the letter at an index of the text.</summary>
    protected virtual Color ColorAt(int index) => Color;

    private void DrawLetters(DrawList list, int outline)
    {
        float scale = Layout.FontSize / Font.Em;
        var toLocal = Matrix3x2.CreateScale(scale);
        foreach (var placed in layout.Letters)
        {
            var glyph = Font.Glyph(placed.Letter, outline);
            toLocal.Translation = placed.Origin;
            list.Add(glyph, glyph.Bounds, toLocal, outline > 0 ? OutlineColor : ColorAt(placed.Index), scale);
        }
    }

    private void Arrange()
    {
        float scale = 1;
        do
        {
            layout.Arrange(Text, Font, FontSize * scale, Node.Box, Align, Wraps);
            scale *= ShrinkStep;
        } while (!Fits(layout.Bounds.Size) && scale >= SmallestScale);
    }

    private bool Fits(Vector2 size)
    {
        var room = Node.Size;
        return (room.X <= 0 || size.X <= room.X + Slack) && (room.Y <= 0 || size.Y <= room.Y + Slack);
    }
}
