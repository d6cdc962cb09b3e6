namespace Tillbrook.Farm;

/// <summary>What the farm's components share: flags for what the player is doing, farm time and the language.</summary>
public static partial class Until
{
    public const int maxLevel = 50;

    /// <summary>The share of the remaining time that a growth pill removes.</summary>
    public const float speedtime = 0.5f;

    /// <summary>The least number of seconds that a growth pill removes.</summary>
    public const int timeminspeed = 30;

    /// <summary>Farm time in seconds, in which start stamps are saved; see <see cref="FarmClock"/>.</summary>
    public static int timeNow() => FarmClock.Now;

    /// <summary>Whether the device speaks Vietnamese.</summary>
    public static bool checkLanguage() => Device.Language == "vi";

    /// <summary>The one of two texts that is in the player's language.</summary>
    public static string Pick(string vietnamese, string english) => checkLanguage() ? vietnamese : english;

    /// <summary>Whether a tag is that of a factory.</summary>
    public static bool checkTagNhamay(string? tag) => Tags.Factories.Contains(tag);

    /// <summary>The scale that keeps floating texts, bubbles and tokens readable as the camera zooms out.</summary>
    /// <remarks>
    /// The widest zoom takes in the whole farm, beyond the old farthest view of 5; there they keep the size on the
    /// screen that they have at 5, rather than shrink to a third.
    /// </remarks>
    public static float getSize() =>
        Camera.Main.Size switch
        {
            > 3 and < 4 => 1.3f,
            >= 4 and <= FarthestStep => 1.6f,
            > FarthestStep => 1.6f * Camera.Main.Size / FarthestStep,
            _ => 1f,
        };

    private const float FarthestStep = 5;

    /// <summary>
    /// Window pixels to a world unit for the pulls that draw a token out of a list (a seed's, a product's): the camera's,
    /// but in a view wider than the old farthest zoom, as at that zoom, so that a move of the hand means the same
    /// when the whole farm is in view.
    /// </summary>
    public static float HandPixelsPerUnit => Camera.Main.PixelsPerUnit * MathF.Max(1, Camera.Main.Size / FarthestStep);

    /// <summary>The same for the popups that open over a dialog, which grow a little less.</summary>
    public static float DialogPopupSize() => MathF.Min(getSize(), 1.5f);

    /// <summary>The world point in the middle of the view.</summary>
    public static Vector2 centerCamera() => Camera.Main.Position;

    /// <summary>The hook for an advert, at level-ups and on leaving. The game shows none.</summary>
    public static void showQc() { }
}
