using System.Drawing;

namespace Tillbrook.Desktop;

/// <summary>The painted pixels of an area of a raster's grid.</summary>
internal readonly ref struct Sheet(Span<uint> pixels, Rectangle area)
{
    private Span<uint> Pixels { get; } = pixels;
    private Rectangle Area { get; } = area;

    /// <summary>The box around all that is not transparent in a region, or null.</summary>
    public Rectangle? Ink(Rectangle region)
    {
        region.Intersect(Area);
        Rectangle? ink = null;
        for (int y = region.Top; y < region.Bottom; y++)
        {
            var row = Row(y, region);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var first))
                continue;
            var run = new Rectangle(region.Left + first, y, row.LastIndexOfAnyExcept(0u) - first + 1, 1);
            ink = Rectangle.Union(ink ?? run, run);
        }
        return ink;
    }

    /// <summary>A region's pixels. Beyond the picture's edge, the edge is repeated.</summary>
    public void Copy(Rectangle region, Span<uint> copy)
    {
        var inside = Rectangle.Intersect(region, Area);
        int margin = inside.Left - region.Left;
        for (int y = 0; y < region.Height; y++)
        {
            var from = Row(Math.Clamp(region.Top + y, inside.Top, inside.Bottom - 1), inside);
            var to = copy.Slice(y * region.Width, region.Width);
            to[..margin].Fill(from[0]);
            from.CopyTo(to[margin..]);
            to[(margin + from.Length)..].Fill(from[^1]);
        }
    }

    private Span<uint> Row(int y, Rectangle columns) =>
        Pixels.Slice((y - Area.Top) * Area.Width + columns.Left - Area.Left, columns.Width);
}
