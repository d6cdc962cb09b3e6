namespace Master;

/// <summary>Ignores clicks that come too soon after the last accepted one on the same object.</summary>
internal sealed class ClickGuard(Func<double> clock)
{
    private readonly Dictionary<UiObject, double> lastClicks = [];

    public void Attach(UiObject button, Action callback, float interval)
    {
        button.RemovedFromStage += () => lastClicks.Remove(button);
        button.Clicked += () =>
        {
            double now = clock();
            if (lastClicks.TryGetValue(button, out double last) && now - last < interval)
                return;
            lastClicks[button] = now;
            callback();
        };
    }
}
