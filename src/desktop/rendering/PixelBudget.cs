namespace Tillbrook.Desktop;

/// <summary>
/// What the pixels that frames draw from may take: the atlas's pages and the copies not yet on them stay within
/// <see cref="ScreensHeld"/> screens of the window's pixels, at every size and zoom. When the frames need more than
/// that, which the widest view of a full farm can, the far pictures are drawn coarser until they fit, and finer again
/// once there is room.
/// </summary>
internal sealed class PixelBudget
{
    /// <summary>Enough for the map around the view at a few zooms, and the dialogs over it.</summary>
    public const float ScreensHeld = 8;

    /// <summary>The coarsest that far pictures are drawn, against their right detail.</summary>
    public const float MostCoarsening = 1f / 4;

    // One level of detail, as the levels step.
    private const float Step = 1.41421356f;

    // The coarser levels take a moment to come; until they do, the finer ones stand in.
    private const double SecondsToSettle = 0.5;

    // Finer again only after a while within the budget, so that a view on the edge does not flicker between levels.
    private const double SecondsBeforeFiner = 2;

    private double lastChange = double.NegativeInfinity;

    public long Bytes { get; private set; } = long.MaxValue;

    /// <summary>What the detail of far pictures is multiplied by: 1, or less while the frames need more than fits.</summary>
    public float FarCoarsening { get; private set; } = 1;

    /// <summary>Sets the budget for a window of a size in pixels.</summary>
    public void Fit(int width, int height) => Bytes = (long)(ScreensHeld * width * height * sizeof(uint));

    /// <summary>Takes the bytes that a frame could not do without, at a time in seconds: the tiles it drew and the copies.</summary>
    public void Weigh(long needed, double seconds)
    {
        if (needed > Bytes && seconds - lastChange >= SecondsToSettle && FarCoarsening > MostCoarsening)
        {
            float fit = MathF.Sqrt(Bytes * Atlas.Packing / needed);
            FarCoarsening = MathF.Max(MostCoarsening, FarCoarsening * fit);
            lastChange = seconds;
        }
        else if (
            FarCoarsening < 1
            && needed * Step * Step < Bytes * Atlas.Packing
            && seconds - lastChange >= SecondsBeforeFiner
        )
        {
            FarCoarsening = MathF.Min(1, FarCoarsening * Step);
            lastChange = seconds;
        }
    }
}
