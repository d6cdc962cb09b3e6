namespace Tillbrook.Engine;

public enum ImageFit
{
    /// <summary>As large as fits the box in proportion. A picture with stretch margins fills the box instead.</summary>
    Contain,

    /// <summary>In proportion over the whole box, cropped.</summary>
    Cover,
    Stretch,
}

/// <summary>A picture in a widget's box.</summary>
public sealed class Image : Visual
{
    public Picture? Picture { get; set; }
    public ImageFit Fit { get; set; }

    /// <summary>How much of it shows, from the left. A stretching picture keeps its rounded end.</summary>
    public float Fill
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    protected internal override void Draw(DrawList list)
    {
        var box = Node.Box;
        if (Picture is null || box.IsEmpty || Fill == 0)
            return;
        var source = Picture.Bounds;
        if (Picture.Stretch is { } middle)
        {
            DrawSliced(list, Picture, middle, box);
            return;
        }

        var ratio = box.Size / source.Size;
        float scale = MathF.Max(ratio.X, ratio.Y);
        if (Picture == Picture.Solid)
            scale = 1;
        else if (Fit == ImageFit.Cover)
            source = Rect.Around(source.Centre, box.Size / scale);
        else if (Fit == ImageFit.Contain)
        {
            scale = MathF.Min(ratio.X, ratio.Y);
            box = Rect.Around(box.Centre, source.Size * scale);
        }
        list.Add(Picture, Filled(source), Filled(box), Color, scale);
    }

    private Rect Filled(Rect rect) => rect with { Max = rect.PointAt(new Vector2(Fill, 1)) };

    private void DrawSliced(DrawList list, Picture picture, Rect middle, Rect box)
    {
        var source = picture.Bounds;
        // A box too small for the margins gets them in miniature.
        var room = box.Size / Vector2.Max(source.Size - middle.Size, Vector2.One);
        float scale = MathF.Min(1, MathF.Min(room.X, room.Y));
        var lead = (middle.Min - source.Min) * scale;
        var trail = (source.Max - middle.Max) * scale;
        box = box with { Max = new(float.Lerp(box.Min.X + lead.X + trail.X, box.Max.X, Fill), box.Max.Y) };

        ReadOnlySpan<Vector2> from = [source.Min, middle.Min, middle.Max, source.Max];
        ReadOnlySpan<Vector2> to = [box.Min, box.Min + lead, box.Max - trail, box.Max];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
                list.Add(picture, Cell(from, column, row), Cell(to, column, row), Color, scale);
        }
    }

    private static Rect Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        new(new(lines[column].X, lines[row].Y), new(lines[column + 1].X, lines[row + 1].Y));
}
