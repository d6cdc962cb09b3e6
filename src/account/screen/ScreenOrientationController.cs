namespace UserLogin;

/// <summary>Turns the screen and the packaged dialogs between landscape and portrait, and tells when it is done.</summary>
public sealed class ScreenOrientationController : Component
{
    /// <summary>After so many frames the screen is taken to be one that does not turn.</summary>
    private const int PatienceFrames = 30;

    private static readonly PerRun<ScreenOrientationController> instance = new(() =>
        Scene.AddPersistent(new Node(nameof(ScreenOrientationController))).Add(new ScreenOrientationController())
    );

    private Action? complete;
    private bool waitComplete;
    private int width;
    private int frame;

    public static ScreenOrientationController Instance => instance.Value;

    private static int ScreenWidth => (int)Camera.Main.ScreenSize.X;

    /// <summary>A switch that is still awaited is forgotten, with its action.</summary>
    public void SwitchOrientation(ScreenOrientation orientation, Action? complete = null)
    {
        if (Scene.Find<UiRoot>()?.Node.Canvas is not { } scaler)
        {
            complete?.Invoke();
            Log.Error("uiContentScaler == null");
            return;
        }
        (this.complete, frame, waitComplete, width) = (complete, 0, true, ScreenWidth);
        // A screen that cannot turn, such as a desktop window, keeps its design too: a portrait design on a landscape
        // screen would shrink every packaged dialog to little more than half its size.
        if (Game.Port<ITurningScreen>() is not { } screen)
            return;
        screen.Turn(orientation);

        var design = scaler.DesignSize;
        var (longer, shorter) = (MathF.Max(design.X, design.Y), MathF.Min(design.X, design.Y));
        scaler.DesignSize =
            orientation == ScreenOrientation.LandscapeLeft ? new(longer, shorter) : new(shorter, longer);
    }

    protected override void OnUpdate()
    {
        if (!waitComplete || (++frame <= PatienceFrames && ScreenWidth == width))
            return;
        waitComplete = false;
        (var done, complete) = (complete, null);
        done?.Invoke();
    }
}
