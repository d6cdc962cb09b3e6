/*
 * Starts the framework once and then drives it frame by frame. `CheckInit` leads to `Init`, which
 * sets up the engine, data and clock, adds a persistent node with the components, and starts the
 * presenters. The `SPlayerComponent` on that node calls `Update` each frame, which runs timers,
 * callbacks, presenters, clock, data and tweens in that order. Most static members reach their
 * state through the shared `instance`.
 */
using sdk;
using sdk.utils;

namespace Master;

/// <summary>The framework's host: it starts the framework and runs its frame.</summary>
public partial class SPlayer
{
    private const int FramesPerSecond = 60;
    private const int TweenCapacity = 750;
    private const int SequenceCapacity = 300;
    private const float ModalAlpha = 0.6f;

    private static readonly PerRun<SPlayer> current = new(() => new());

    private readonly STimer _timer = new();
    private readonly Listener _listener = new();
    private UpdateCallback? _updateCallback;
    private float _secondTickInterval;
    private bool _isInit;
    private bool _isGameInitFinish;
    private bool _isEmptyPackage;

    protected SPlayer() { }

    public delegate void UpdateCallback();

    public static SPlayer instance => current.Value;
    public static STimer timer => instance._timer;
    public static Listener listener => instance._listener;
    public static bool isInitValid => instance._isInit;

    /// <summary>Keeps the option records under keys of their own.</summary>
    public static ref bool IsEmptyPackage => ref instance._isEmptyPackage;

    /// <summary>Starts the framework; only the first call does anything.</summary>
    /// <param name="payManager">Builds the payment component, which belongs to a higher layer, for the host's node.</param>
    public static void CheckInit(Template<Component>? payManager = null) => instance.Init(payManager);

    /// <summary>Has a callback called once each frame.</summary>
    public static void AddUpdate(UpdateCallback callback)
    {
        // Removing first keeps a callback that is added twice from being called twice a frame; it
        // moves to the end of the order instead.
        RemoveUpdate(callback);
        instance._updateCallback += callback;
    }

    public static void RemoveUpdate(UpdateCallback callback) => instance._updateCallback -= callback;

    public virtual void Update()
    {
        if (!_isInit)
            return;
        float dt = Time.Delta;
        _secondTickInterval += dt;
        _timer.Update(dt);
        _updateCallback?.Invoke();
        _listener.EmitEvent(EventType.OnUpdate);
        // The loop keeps the array it began with. A presenter added meanwhile goes into a new
        // array and gets its first update next frame.
        foreach (var presenter in _presenters)
            presenter.Update(dt);
        SDateManager.instance.Update();
        // At most one tick is sent per frame. After a long frame the rest is caught up one tick at
        // a time over the following frames.
        if (_secondTickInterval >= 1)
            TickSecond();
        SDataManager.Update();
        // Only these tweens stop while the game is paused; timers, presenters and second ticks
        // above go on.
        if (isRunning)
            tw.UpdateTweenX(dt);
    }

    public virtual void OnGameInitFinish()
    {
        // Set before the event goes out, so a callback that subscribes during it is called at once
        // instead of waiting for an event already under way.
        _isGameInitFinish = true;
        _listener.EmitEvent(EventType.OnGameInitFinish);
    }

    private static void SetUpEngine()
    {
        var game = Game.Current;
        game.KeepsScreenAwake = true;
        game.TargetFrameRate = FramesPerSecond;
        UiSettings.Current.ModalColor = Color.Black.Fade(ModalAlpha);
        Tween.SetCapacity(TweenCapacity, SequenceCapacity);
        if (Util.IsIOS)
            game.ExceptionLogged += failure => Log.Error($"Exception->{failure.Message}\n{failure.StackTrace}");
    }

    private void Init(Template<Component>? payManager)
    {
        if (_isInit)
            return;
        // Set before the work begins, so a `CheckInit` made from within the start-up returns at
        // once. `isInitValid` is therefore true before the presenters are ready.
        _isInit = true;
        Sdk.OnGameInit();
        SetUpEngine();
        Loom.Initialize();
        SDataManager.instance.CheckInit();
        StartClock();

        var node = Scene.AddPersistent(new Node(nameof(SPlayer)));
        node.Add(new SPlayerComponent(this));
        node.Add(new SAudioManager());
        node.Add(new SVibrationManager());
        if (payManager is not null)
            node.Add(payManager());

        // Comes after the components are added, so presenters can find the audio and vibration
        // managers. The time request follows last, when presenters may be told of time spent
        // offline.
        StartPresenters();
        SDateManager.instance.SendGetTimeRequest();
    }

    private void TickSecond()
    {
        // Taking off 1 instead of resetting carries the remainder over: 1.25 leaves 0.25, so ticks
        // do not drift behind the clock.
        _secondTickInterval--;
        if (_isInitAllPresenter)
            TellPresenters(static presenter => presenter.OnSecondTick());
        _listener.EmitEvent(EventType.OnSecondTick);
    }
}
