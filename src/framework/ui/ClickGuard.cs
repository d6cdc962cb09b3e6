namespace Master;

/// <summary>
/// Ignores clicks that come too soon after the last accepted one on the same object, timed as every press is, by the
/// input's own stamp (<see cref="Input.Now"/>), so a click handled in a late frame is no later for it.
/// </summary>
internal sealed class ClickGuard
{
    private readonly Dictionary<UiObject, double> lastClicks = [];

    public void Attach(UiObject button, Action callback, float interval)
    {
        button.RemovedFromStage += () => lastClicks.Remove(button);
        button.Clicked += () =>
        {
            double now = Input.Now;
            if (lastClicks.TryGetValue(button, out double last) && now - last < interval)
                return;
            lastClicks[button] = now;
            callback();
        };
    }
}
