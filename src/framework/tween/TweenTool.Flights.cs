namespace Master;

// Reward icons that scatter from a point and then fly to a target, such as a counter.
public static partial class TweenTool
{
    private const float FirstLaunch = 0.05f;
    private const float FirstScatterDelay = 0.1f;
    private const float LaunchInterval = 0.01f;
    private const float ScatterSeconds = 0.2f;

    /// <summary>
    /// Shows one icon that scatters from a start point of <paramref name="parent"/> to a random point near it, within
    /// <paramref name="delay"/> and a little more, and then flies to the centre of <paramref name="flyToTarget"/>.
    /// <paramref name="onFinish"/> runs as it arrives. Nothing is shown without an icon, a parent or a target.
    /// </summary>
    public delegate void IconFlight(
        string? iconUrl,
        UiComponent? parent,
        UiObject? flyToTarget,
        float delay,
        float startX,
        float startY,
        float width,
        Action? onFinish = null
    );

    /// <summary>Launches <paramref name="count"/> icon flights one after another, each with its own scatter time.</summary>
    public delegate void IconShower(
        string? iconUrl,
        UiComponent parent,
        UiObject? flyToTarget,
        int count,
        float startX,
        float startY,
        float width,
        Action? onOneFinish = null
    );

    /// <summary>What an icon does once it has scattered: its way to the end point, which runs the callback on arrival.</summary>
    private delegate TWAction[] Way(UiComponent holder, Vector2 end, Action? onFinish);

    /// <summary>An icon that flies straight to the target.</summary>
    public static readonly IconFlight CreateFlyCoin = FlightAlong(Straight);

    /// <summary>An icon that hops to the target along a curve.</summary>
    public static readonly IconFlight CreateFlyCoin2 = FlightAlong(Hop);

    /// <summary>A shower of <see cref="CreateFlyCoin"/> icons.</summary>
    public static readonly IconShower ShowFlyAni = ShowerOf(CreateFlyCoin);

    /// <summary>A shower of <see cref="CreateFlyCoin2"/> icons.</summary>
    public static readonly IconShower ShowFlyAni2 = ShowerOf(CreateFlyCoin2);

    /// <summary>Lifts an icon onto the top layer and hops it to another.</summary>
    public static void ShowIconFlyToEffect(
        UiObject iconObj,
        UiObject? targetIcon,
        float normalScale,
        Action? onFinish = null
    )
    {
        if (targetIcon is not null)
            ShowIconFlyToEffect(iconObj, CentreOf(targetIcon, STopUILayer.instance), normalScale, onFinish);
    }

    /// <summary>Lifts an icon onto the top layer and hops it to a point of that layer.</summary>
    public static void ShowIconFlyToEffect(UiObject iconObj, Vector2 target, float normalScale, Action? onFinish = null)
    {
        var top = STopUILayer.instance;
        iconObj.KillTweens();
        var centre = iconObj.IsOnStage ? CentreOf(iconObj, top) : iconObj.GetLocalCenterXY();
        top.AddChild(iconObj).SetPivot(Corner.Middle, asAnchor: true);
        (iconObj.Position, iconObj.Node.Depth, iconObj.Visible) = (centre, 0, true);
        RunBezierJump(iconObj, normalScale, target.X, target.Y, onFinish);
    }

    private static IconShower ShowerOf(IconFlight flight) =>
        (iconUrl, parent, target, count, startX, startY, width, onOneFinish) =>
        {
            for (int i = 0; i < count; i++)
            {
                float lag = LaunchInterval * i;
                float delay = FirstScatterDelay + lag;
                tw.RunTween(
                    parent,
                    tw.Callback(
                        FirstLaunch + lag,
                        () => flight(iconUrl, parent, target, delay, startX, startY, width, onOneFinish)
                    )
                );
            }
        };

    private static IconFlight FlightAlong(Way way) =>
        (iconUrl, parent, target, delay, startX, startY, width, onFinish) =>
        {
            if (Launch(iconUrl, parent, target, new(startX, startY), width) is var (holder, end))
                tw.RunTween(holder, tw.Sequence([Scatter(holder, delay), .. way(holder, end, onFinish)]));
        };

    private static TWAction[] Straight(UiComponent holder, Vector2 end, Action? onFinish)
    {
        const float Flight = 0.8f;
        const float Pop = 0.3f;

        return [tw.MoveTo(Flight, end, Ease.OutQuart), tw.Callback(Arrive), tw.RemoveSelf(Pop)];

        void Arrive()
        {
            onFinish?.Invoke();
            tw.RunTween(holder, tw.AlphaTo(duration: 0.2f, alpha: 0));
            tw.RunTween(holder, tw.ScaleTo(Pop, scale: 2));
        }
    }

    private static TWAction[] Hop(UiComponent holder, Vector2 end, Action? onFinish) =>
        [tw.Callback(() => RunBezierJump(holder, 1, end.X, end.Y, onFinish))];

    private static (UiComponent Holder, Vector2 End)? Launch(
        string? iconUrl,
        UiComponent? parent,
        UiObject? target,
        Vector2 start,
        float width
    )
    {
        if (string.IsNullOrEmpty(iconUrl) || parent is null || target is null)
            return null;
        var holder = parent.AddChild(new UiComponent { Touchable = false, Position = start });
        var icon = holder.AddChild(UiPackage.Create(iconUrl));
        if (width > 0 && icon.Size.X > 0)
            icon.Size *= width / icon.Size.X;
        icon.SetPivot(Corner.Middle, asAnchor: true);
        icon.Position = default;
        return (holder, CentreOf(target, parent));
    }

    /// <summary>A move to a random point of a flat ring about the holder.</summary>
    private static TWAction Scatter(UiObject holder, float delay)
    {
        const int HeadingStep = 20;
        const int FullTurn = 360;
        const int NearestReach = 8;
        const int FarthestReach = 25;
        const int RingWidth = 10;
        const int RingHeight = 6;

        var (sin, cos) = float.SinCos(
            float.DegreesToRadians(HeadingStep * RandomUtil.FromTo(0, FullTurn / HeadingStep))
        );
        var ring = new Vector2(cos * Reach() * RingWidth, sin * Reach() * RingHeight);
        var jitter = new Vector2(RandomUtil.FromTo(min: -10, max: 10), RandomUtil.FromTo(min: -2, max: 4));
        return tw.MoveTo(delay + ScatterSeconds, holder.Position + ring + jitter, Ease.OutQuart);

        static int Reach() => RandomUtil.FromTo(NearestReach, FarthestReach);
    }

    private static Vector2 CentreOf(UiObject target, UiObject within) =>
        target.ConvertToTargetXY(within, Corner.Middle.X, Corner.Middle.Y);
}
