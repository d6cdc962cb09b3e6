namespace Tillbrook.Desktop;

/// <summary>The rasters that there are of one drawable.</summary>
/// <param name="copies">Counts the pixels of its tiles until they are on a page.</param>
internal sealed class Levels(Drawable image, PixelTally copies)
{
    // A level that is too coarse looks worse than one that is too fine by the same factor.
    private const float BlurPenalty = 1.5f;

    private (float Detail, float Scale) lastAsked = (float.NaN, 0);

    public Rasteriser Rasteriser { get; } = new(image, copies);
    public Raster? Preloaded { get; set; }
    public List<Raster> Others { get; } = [];

    /// <summary>A level is being made. One at a time is enough: a zoom passes most levels by.</summary>
    public bool IsBusy { get; set; }

    public float ScaleFor(float detail)
    {
        if (detail != lastAsked.Detail)
            lastAsked = (detail, DetailLevels.For(image, detail));
        return lastAsked.Scale;
    }

    public Raster? Nearest(float scale)
    {
        var nearest = Preloaded;
        foreach (var raster in Others)
        {
            if (nearest is null || Misfit(raster, scale) < Misfit(nearest, scale))
                nearest = raster;
        }
        return nearest;
    }

    private static float Misfit(Raster raster, float scale) =>
        raster.Scale >= scale ? raster.Scale / scale : scale / raster.Scale * BlurPenalty;
}
