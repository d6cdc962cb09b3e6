namespace Tillbrook.Engine;

/// <summary>
/// The one reading of what a hand does with the pointer: how far a press may slip and stay a tap, how long a tap and a
/// long press last, when a second press is half of a double click, and how long a button waits after a change. Times
/// are read from the input events' own stamps (<see cref="PointerEvent.Time"/>, <see cref="Input.PressTime"/>), never
/// from the frame that happens to handle them, so a slow frame neither lets a quick second press through nor makes a
/// short press long.
/// </summary>
public static class Gesture
{
    /// <summary>
    /// How far, in window pixels, a press may stray from where it began and still be a tap or a long press. From this
    /// far on it is a drag, for good: on the map it pans, and it is no longer a tap even if it comes back. It is the
    /// farm's 0.2 units at its usual zoom in the standard window (90 pixels a unit).
    /// </summary>
    public const float SlipPixels = 18;

    /// <summary>The longest press, from its press to its release, that is still a tap on the map.</summary>
    public const float TapSeconds = 0.2f;

    /// <summary>How long a press must be held within its slip to become a long press, as one that lifts a placed thing.</summary>
    public const float LongPressSeconds = 0.5f;

    /// <summary>
    /// A press sooner than this after a quick click at the same place is the second half of a double click: it must
    /// not act on what the first has just changed.
    /// </summary>
    public const float DoubleClickSeconds = 0.5f;

    /// <summary>
    /// How long a button that has just appeared, acted, or changed its place or what it shows waits before a press on
    /// it counts: a fixed half second, or its change when that lasts longer.
    /// </summary>
    public const float SettleSeconds = 0.5f;

    /// <summary>Whether a point of the window is a slip or more from another.</summary>
    public static bool Slipped(Vector2 from, Vector2 to) => Vector2.Distance(from, to) >= SlipPixels;
}
