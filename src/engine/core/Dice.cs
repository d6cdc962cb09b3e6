namespace Tillbrook.Engine;

/// <summary>The game's random numbers.</summary>
public static class Dice
{
    /// <summary>A whole number from <paramref name="low"/> up to but not including <paramref name="high"/>; an empty range gives its lower bound.</summary>
    public static int Range(int low, int high) => high <= low ? low : Game.Current.Random.Next(low, high);

    public static float Range(float low, float high) => low + Game.Current.Random.NextSingle() * (high - low);
}
