namespace Tillbrook.Engine;

/// <summary>A behaviour on a <see cref="Engine.Node"/>. A hook that throws is logged and the frame goes on.</summary>
public abstract class Component
{
    private LinkedListNode<Component>? registration;
    private bool created;
    private bool started;
    private bool destroyed;

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshLife();
        }
    } = true;

    /// <summary>Enabled, on a live node.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Routines remember this and end when it has changed.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>
    /// Runs a routine at once up to its first wait. It ends when this component stops running, and does not start if
    /// the node is not live.
    /// </summary>
    public Routine Run(IEnumerator<Wait> steps) => Game.Current.Scheduler.Start(this, steps);

    /// <summary>A routine that waits and then does one thing.</summary>
    public Routine After(float seconds, Action action) => Run(Routine.Delay(seconds, action));

    public void StopRoutines() => RoutineEpoch++;

    /// <summary>Once, as soon as the node is in the scene, active or not.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Each time it starts running.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, after it was first enabled and before its first update, so that a spawner can set fields first.</summary>
    protected virtual void OnStart() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>Every <see cref="Time.FixedStep"/>, before contacts are reported.</summary>
    protected internal virtual void OnFixedUpdate() { }

    /// <summary>Each frame, after all updates, routines and tweens.</summary>
    protected internal virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>The program is back in the foreground.</summary>
    protected internal virtual void OnResume() { }

    /// <summary>The program is about to end; the scene is still whole.</summary>
    protected internal virtual void OnQuit() { }

    protected virtual void OnDestroy() { }

    /// <summary>Engine components join and leave the engine's lists here, which leaves the hooks to subclasses.</summary>
    private protected virtual void OnRunningChanged(Game game) { }

    internal void Register() => registration ??= Game.Current.Graph.Register(this);

    internal void Create()
    {
        if (created)
            return;
        created = true;
        Register();
        Log.Guard(this, static self => self.OnCreate());
    }

    internal void RefreshLife()
    {
        bool running = created && Enabled && Node.IsLive;
        if (running == IsRunning)
            return;
        IsRunning = running;
        var game = Game.Current;
        OnRunningChanged(game);
        if (running)
        {
            game.Graph.Admit(this, started);
            Log.Guard(this, static self => self.OnEnable());
        }
        else
        {
            StopRoutines();
            game.Holds.OwnerStopped(this);
            game.Graph.Dismiss(this);
            Log.Guard(this, static self => self.OnDisable());
        }
    }

    internal void Start()
    {
        if (started || !IsRunning)
            return;
        started = true;
        Game.Current.Graph.Admit(this, started);
        Log.Guard(this, static self => self.OnStart());
    }

    internal void NotifyDestroyed()
    {
        if (!created || destroyed)
            return;
        destroyed = true;
        Log.Guard(this, static self => self.OnDestroy());
    }

    internal void Forget() => registration?.List?.Remove(registration);
}
