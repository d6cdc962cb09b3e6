namespace Tillbrook.Desktop;

/// <summary>The scales that things are rasterised at.</summary>
internal static class DetailLevels
{
    // Pictures have two levels to each doubling, so filtering never has to shrink one by much more than half again.
    private const float LevelsPerDoubling = 2;

    // A raster as fine as the screen blurs when it falls between pixels; a slightly finer one does not.
    private const float Headroom = 1.1f;
    private const float Coarsest = 1f / 8;
    private const float Finest = 16;

    // Keeps one raster from taking all the memory, whatever the zoom and the window.
    private const float MostPixels = 64e6f;

    // Small letters are rasterised at their very size, to the half pixel.
    private const float LargestSmallText = 48;
    private const float TextStepsPerEm = Font.Em * 2;

    /// <summary>The level for a drawable that is seen at <paramref name="detail"/> window pixels to one of its own.</summary>
    public static float For(Drawable image, float detail)
    {
        detail = Math.Clamp(detail, Coarsest, Finest);
        if (image is Glyph && detail * Font.Em <= LargestSmallText)
            return MathF.Round(detail * TextStepsPerEm) / TextStepsPerEm;
        return Level(image, MathF.Ceiling(MathF.Log2(detail * Headroom) * LevelsPerDoubling));
    }

    /// <summary>The finest level that is no finer than a detail.</summary>
    public static float AtMost(Drawable image, float detail) =>
        Level(image, MathF.Floor(MathF.Log2(Math.Clamp(detail, Coarsest, Finest)) * LevelsPerDoubling));

    private static float Level(Drawable image, float step) =>
        MathF.Min(
            MathF.Pow(2, step / LevelsPerDoubling),
            MathF.Sqrt(MostPixels / (image.Bounds.Width * image.Bounds.Height))
        );
}
