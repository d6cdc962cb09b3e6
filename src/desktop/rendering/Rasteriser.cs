using System.Drawing;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tillbrook.Desktop;

/// <summary>Makes the rasters of one drawable, on any thread.</summary>
/// <param name="copies">Counts the pixels of its tiles until they are on a page.</param>
internal sealed class Rasteriser(Drawable image, PixelTally? copies = null)
{
    // Small tiles hug a shape closely, and every transparent pixel left out is one less to fill in each frame.
    private const int TileSide = Tile.LongestSide - 2 * Tile.Border;

    // A huge picture is painted a sheet at a time.
    private const int SheetSide = TileSide * 4;
    private const uint Opaque = 0xFF000000;

    /// <param name="scale">Raster pixels to one of the drawable's.</param>
    /// <param name="hurry">Spread a large picture over all processors.</param>
    public Raster Paint(float scale, bool hurry = false)
    {
        var grid = PixelGrid.For(image, scale);
        var sheets = Split(new Rectangle(0, 0, grid.Width, grid.Height), SheetSide).ToList();
        var tiles =
            hurry && sheets.Count > 1
                ? sheets.AsParallel().AsOrdered().SelectMany(sheet => PaintSheet(image, copies, grid, sheet))
                : sheets.SelectMany(sheet => PaintSheet(image, copies, grid, sheet));
        return new Raster(scale, [.. tiles], grid, TileSide);
    }

    private static IEnumerable<Rectangle> Split(Rectangle whole, int side)
    {
        for (int y = whole.Top; y < whole.Bottom; y += side)
        {
            for (int x = whole.Left; x < whole.Right; x += side)
                yield return Rectangle.Intersect(whole, new Rectangle(x, y, side, side));
        }
    }

    private static List<Tile> PaintSheet(Drawable image, PixelTally? copies, PixelGrid grid, Rectangle part)
    {
        var painted = Rectangle.Intersect(WithBorder(part), new Rectangle(0, 0, grid.Width, grid.Height));
        // Skia paints in its own order of colours; the atlas wants red first.
        using var bitmap = new SKBitmap(painted.Width, painted.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(-painted.X, -painted.Y);
        canvas.Scale(grid.Density.X, grid.Density.Y);
        canvas.Translate(-grid.Origin.X, -grid.Origin.Y);
        image.Paint(canvas);
        SKSwizzle.SwapRedBlue(bitmap.GetPixels(), painted.Width * painted.Height);

        var sheet = new Sheet(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), painted);
        var tiles = new List<Tile>();
        foreach (var cell in Split(part, TileSide))
        {
            if (Cut(sheet, copies, grid, cell) is { } tile)
                tiles.Add(tile);
        }
        return tiles;
    }

    private static Tile? Cut(Sheet sheet, PixelTally? copies, PixelGrid grid, Rectangle cell)
    {
        if (sheet.Ink(WithBorder(cell)) is not { } ink)
            return null;
        // Filtering spreads the ink into the next pixel.
        var kept = Rectangle.Intersect(cell, WithBorder(ink));
        var bordered = WithBorder(kept);
        var area = new Rect(grid.PointAt(kept.Left, kept.Top), grid.PointAt(kept.Right, kept.Bottom));
        var tile = new Tile(area, bordered.Width, bordered.Height, copies);
        sheet.Copy(bordered, tile.Pixels);
        tile.IsOpaque = !tile.Pixels.ContainsAnyExceptInRange(Opaque, uint.MaxValue);
        return tile;
    }

    private static Rectangle WithBorder(Rectangle area) => Rectangle.Inflate(area, Tile.Border, Tile.Border);
}
