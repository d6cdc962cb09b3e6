using System.Buffers;
using System.Drawing;
using SkiaSharp;

namespace Tillbrook.Desktop;

/// <summary>Makes the rasters of one drawable, on any thread.</summary>
public sealed class Rasteriser(Drawable image)
{
    // Small tiles hug a shape closely, and every transparent pixel left out is one less to fill in each frame.
    private const int TileSide = 128;

    // A huge picture is painted a sheet at a time.
    private const int SheetSide = TileSide * 4;
    private const uint Opaque = 0xFF000000;

    // Reading a picture's file costs far more than painting it, so its strokes are kept for the other levels.
    private readonly Lazy<SKPicture> strokes = new(() => Record(image));

    /// <param name="scale">Raster pixels to one of the drawable's.</param>
    /// <param name="hurry">Spread a large picture over all processors.</param>
    public Raster Paint(float scale, bool hurry = false)
    {
        var grid = PixelGrid.For(image, scale);
        var recording = strokes.Value;
        var sheets = Split(new Rectangle(0, 0, grid.Width, grid.Height), SheetSide).ToList();
        var tiles =
            hurry && sheets.Count > 1
                ? sheets.AsParallel().AsOrdered().SelectMany(sheet => PaintSheet(recording, grid, sheet))
                : sheets.SelectMany(sheet => PaintSheet(recording, grid, sheet));
        return new Raster(scale, [.. tiles]);
    }

    private static SKPicture Record(Drawable image)
    {
        var bounds = image.Bounds;
        using var recorder = new SKPictureRecorder();
        image.Paint(recorder.BeginRecording(new SKRect(bounds.Min.X, bounds.Min.Y, bounds.Max.X, bounds.Max.Y)));
        return recorder.EndRecording();
    }

    private static IEnumerable<Rectangle> Split(Rectangle whole, int side)
    {
        for (int y = whole.Top; y < whole.Bottom; y += side)
        {
            for (int x = whole.Left; x < whole.Right; x += side)
                yield return Rectangle.Intersect(whole, new Rectangle(x, y, side, side));
        }
    }

    private static unsafe List<Tile> PaintSheet(SKPicture recording, PixelGrid grid, Rectangle part)
    {
        var painted = Rectangle.Intersect(WithBorder(part), new Rectangle(0, 0, grid.Width, grid.Height));
        var sheet = new Sheet(ArrayPool<uint>.Shared.Rent(painted.Width * painted.Height), painted);
        fixed (uint* pixels = sheet.Pixels)
        {
            var info = new SKImageInfo(painted.Width, painted.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info, (nint)pixels);
            var canvas = surface.Canvas;
            canvas.Clear();
            canvas.Translate(-painted.X, -painted.Y);
            canvas.Scale(grid.Density.X, grid.Density.Y);
            canvas.Translate(-grid.Origin.X, -grid.Origin.Y);
            canvas.DrawPicture(recording);
            SKSwizzle.SwapRedBlue((nint)pixels, painted.Width * painted.Height);
        }
        var tiles = Split(part, TileSide).Select(cell => Cut(sheet, grid, cell)).OfType<Tile>().ToList();
        ArrayPool<uint>.Shared.Return(sheet.Pixels);
        return tiles;
    }

    private static Tile? Cut(Sheet sheet, PixelGrid grid, Rectangle cell)
    {
        if (sheet.Ink(WithBorder(cell)) is not { } ink)
            return null;
        // Filtering spreads the ink into the next pixel.
        var kept = Rectangle.Intersect(cell, WithBorder(ink));
        uint[] pixels = sheet.Copy(WithBorder(kept));
        return new Tile
        {
            Area = new Rect(grid.PointAt(kept.Left, kept.Top), grid.PointAt(kept.Right, kept.Bottom)),
            Pixels = pixels,
            Width = WithBorder(kept).Width,
            IsOpaque = !pixels.AsSpan().ContainsAnyExceptInRange(Opaque, uint.MaxValue),
        };
    }

    private static Rectangle WithBorder(Rectangle area) => Rectangle.Inflate(area, Tile.Border, Tile.Border);

    /// <summary>The painted pixels of an area of the grid.</summary>
    private readonly record struct Sheet(uint[] Pixels, Rectangle Area)
    {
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
        public uint[] Copy(Rectangle region)
        {
            uint[] copy = new uint[region.Width * region.Height];
            var inside = Rectangle.Intersect(region, Area);
            int margin = inside.Left - region.Left;
            for (int y = 0; y < region.Height; y++)
            {
                var from = Row(Math.Clamp(region.Top + y, inside.Top, inside.Bottom - 1), inside);
                var to = copy.AsSpan(y * region.Width, region.Width);
                to[..margin].Fill(from[0]);
                from.CopyTo(to[margin..]);
                to[(margin + from.Length)..].Fill(from[^1]);
            }
            return copy;
        }

        private Span<uint> Row(int y, Rectangle columns) =>
            Pixels.AsSpan((y - Area.Top) * Area.Width + columns.Left - Area.Left, columns.Width);
    }
}
