namespace Tillbrook.Farm;

/// <summary>A map object that answers taps. This is the one tap test of the farm, read by the engine's gesture policy.</summary>
public abstract class Tappable : Component, IPressHandler
{
    /// <summary>When the press that may become a tap happened; null for one that came while the map was held.</summary>
    private double? mouseTime;

    private double answeredAt = double.NegativeInfinity;

    /// <summary>
    /// A tap now would count: it has not just answered one. As with a button, a quick second tap is part of the
    /// first, and must not act on what the first has just changed (a collected well shows its timer, a collected
    /// factory would open).
    /// </summary>
    public bool IsSettled => IsSettledAt(Time.UnscaledNow);

    public void OnPress(PointerEvent pointer) => mouseTime = ScreenHolder.IsFree ? pointer.Time : null;

    /// <summary>
    /// A tap is a quick press and release within its slip, on a map that nothing else holds. A press that slipped
    /// has panned the map or dragged something, and is no tap even if it comes back.
    /// </summary>
    public void OnRelease(PointerEvent pointer)
    {
        if (mouseTime is not { } pressed || !ScreenHolder.IsFree || Input.IsOverUi || Input.Slipped)
            return;
        if (pointer.Time - pressed >= Gesture.TapSeconds || !IsSettledAt(pointer.Time))
            return;
        answeredAt = pointer.Time;
        OnTap();
    }

    protected abstract void OnTap();

    private bool IsSettledAt(double time) => time - answeredAt >= Gesture.SettleSeconds;
}
