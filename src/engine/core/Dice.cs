using System.Security.Cryptography;

namespace Tillbrook.Engine;

/// <summary>The game's random numbers.</summary>
public static class Dice
{
    /// <summary>A whole number from <paramref name="low"/> up to but not including <paramref name="high"/>; an empty range gives its lower bound.</summary>
    public static int Range(int low, int high) => high <= low ? low : Game.Current.Random.Next(low, high);

    public static float Range(float low, float high) => low + Game.Current.Random.NextSingle() * (high - low);

    /// <summary>
    /// Lower-case hexadecimal digits that nobody can foretell, for an id that a server trusts as a key. A game started
    /// on a fixed seed, as a test or a replay is, draws them from that seed instead, so that it plays the same again.
    /// </summary>
    public static string Unguessable(int digits)
    {
        var game = Game.Current;
        if (game.Setup.Seed is null)
            return RandomNumberGenerator.GetHexString(digits, lowercase: true);
        return string.Concat(Enumerable.Range(0, digits).Select(_ => "0123456789abcdef"[game.Random.Next(16)]));
    }
}
