namespace Tillbrook.Desktop;

/// <summary>How a raster's pixels lie over its drawable.</summary>
/// <param name="Origin">The corner of the first pixel, in the drawable's coordinates.</param>
/// <param name="Density">Pixels to one unit of the drawable.</param>
/// <param name="Width">Pixels across.</param>
/// <param name="Height">Pixels down.</param>
internal readonly record struct PixelGrid(Vector2 Origin, Vector2 Density, int Width, int Height)
{
    // Letters sit on whole rows but start anywhere along them, so they get more pixels across.
    private static readonly Vector2 LetterDensity = new(2, 1);

    public static PixelGrid For(Drawable image, float scale) =>
        image is Glyph ? OnBaseline(image.Bounds, LetterDensity * scale) : EdgeToEdge(image.Bounds, scale);

    public Vector2 PointAt(int x, int y) => Origin + new Vector2(x, y) / Density;

    /// <summary>Whole pixels fill the bounds exactly, so a picture that is repeated or stretched has no soft edge.</summary>
    private static PixelGrid EdgeToEdge(Rect bounds, float scale)
    {
        var size = Ceiling(bounds.Size * scale);
        return new(bounds.Min, size / bounds.Size, (int)size.X, (int)size.Y);
    }

    private static PixelGrid OnBaseline(Rect bounds, Vector2 density)
    {
        var first = -Ceiling(-bounds.Min * density) - Vector2.One;
        var size = Ceiling(bounds.Max * density) + Vector2.One - first;
        return new(first / density, density, (int)size.X, (int)size.Y);
    }

    private static Vector2 Ceiling(Vector2 value) => Vector2.Round(value, MidpointRounding.ToPositiveInfinity);
}
