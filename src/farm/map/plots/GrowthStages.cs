namespace Tillbrook.Farm;

/// <summary>Which of its pictures a crop shows, as stage numbers of <see cref="Caytrong"/>.</summary>
public static class GrowthStages
{
    public const int Sprout = 1;
    public const int Ripe = 4;

    // Trees only.
    public const int Bare = 4;
    public const int Blossom = 5;
    public const int Fruit = 6;
    public const int Withered = 7;

    public static int OfAnnual(int duration, int remaining) => Between(Sprout, Ripe, duration, remaining);

    /// <summary>A tree that has borne fruit before starts again from <see cref="Bare"/>.</summary>
    public static int OfTree(int duration, int remaining, bool grown) =>
        Between(grown ? Bare : Sprout, Fruit, duration, remaining);

    /// <summary>The stages before the ripe one share the time in whole seconds; the last gets what is left over.</summary>
    private static int Between(int first, int ripe, int duration, int remaining)
    {
        if (remaining <= 0)
            return ripe;
        int share = duration / (ripe - first);
        int stage = first;
        while (stage < ripe - 1 && duration - remaining > (stage - first + 1) * share)
            stage++;
        return stage;
    }
}
