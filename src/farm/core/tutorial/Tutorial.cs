namespace Tillbrook.Farm;

/// <summary>The steps of the tutorial, as saved, and the questions the farm asks about them.</summary>
public static class Tutorial
{
    public const int Harvest = 1;
    public const int FirstOrder = 2;
    public const int Planting = 3;
    public const int NewPlot = 4;
    public const int BuildFeedMill = 5;
    public const int ProduceFeed = 6;
    public const int BackToShop = 7;
    public const int BuildCoop = 8;
    public const int FeedAnimals = 9;
    public const int Balloon = 10;

    /// <summary>The plots that the tutorial harvests, and the last of them, which it empties to be sown.</summary>
    public const int RipePlots = 3;
    public const int PlotToSow = 2;

    /// <summary>Whether the tutorial runs.</summary>
    public static bool Runs => Store.checkHuongdan();

    /// <summary>The saved step, or 0 once the tutorial is over.</summary>
    public static int Step => Runs ? Store.getBuocHuongdan() : 0;

    /// <summary>Whether the tutorial runs at one of these steps.</summary>
    public static bool At(params ReadOnlySpan<int> steps) => Runs && steps.Contains(Store.getBuocHuongdan());
}
