namespace Tillbrook.Farm;

/// <summary>A map object that answers taps. This is the one tap test of the farm.</summary>
public abstract class Tappable : Component, IPressHandler
{
    /// <summary>How far, in world units (see <see cref="Until.HandPixelsPerUnit"/>), the finger may slip during a tap or a long press.</summary>
    public const float Slip = 0.2f;

    private const float LongestSeconds = 0.2f;

    /// <summary>Where the press was, in window pixels: the ground moves with a panning finger, the window does not.</summary>
    private Vector2? vitricu;
    private double mouseTime;
    private double answeredAt = double.NegativeInfinity;

    /// <summary>
    /// A tap now would count: it has not just answered one. As with a button, a quick second tap is part of the
    /// first, and must not act on what the first has just changed (a collected well shows its timer, a collected
    /// factory would open).
    /// </summary>
    public bool IsSettled => Time.UnscaledNow - answeredAt >= Button.SettleSeconds;

    /// <summary>Whether the pointer has strayed from a point of the window by a slip or more.</summary>
    public static bool HasSlipped(Vector2 fromScreen) =>
        Vector2.Distance(fromScreen, Input.Screen) >= Slip * Until.HandPixelsPerUnit;

    public void OnPress(PointerEvent pointer)
    {
        vitricu = ScreenHolder.IsFree ? pointer.Screen : null;
        mouseTime = pointer.Time;
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (vitricu is not { } pressed || !ScreenHolder.IsFree || Input.IsOverUi)
            return;
        if (HasSlipped(pressed) || pointer.Time - mouseTime >= LongestSeconds || !IsSettled)
            return;
        answeredAt = Time.UnscaledNow;
        OnTap();
    }

    protected abstract void OnTap();
}
