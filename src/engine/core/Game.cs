namespace Tillbrook.Engine;

/// <summary>
/// One run of the game, without a window. A host posts input, calls <see cref="Step"/>, plays
/// <see cref="Sounds"/> and draws what <see cref="Draw"/> returns; the desktop and the tests do exactly that.
/// </summary>
public sealed class Game : IDisposable
{
    private static readonly AsyncLocal<Game?> current = new();

    private readonly Painter painter = new();
    private bool ended;

    public Game(GameSetup setup)
    {
        Setup = setup;
        current.Value = this;
        Random = setup.Seed is { } seed ? new Random(seed) : new Random();
        Prefs = new PrefsCache(setup.Prefs);
        Camera = new Camera(setup.ScreenSize);
        Graph.Begin(setup.FirstScene);
    }

    /// <summary>The game this code runs in. It follows the execution context, so games can run side by side.</summary>
    public static Game Current => current.Value ?? throw new InvalidOperationException("No game is running.");

    internal static Game? CurrentOrNull => current.Value;

    /// <summary>What the last frame asked of the speakers.</summary>
    public IReadOnlyList<SoundCommand> Sounds => Mixer.Commands;

    /// <summary>The most frames a second the game wants of its host.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the game wants its host to keep the screen from sleeping.</summary>
    public bool KeepsScreenAwake { get; set; }

    /// <summary>Told of every exception that is logged, on the thread that logs it.</summary>
    public Action<Exception>? ExceptionLogged { get; set; }

    internal GameSetup Setup { get; }
    internal Random Random { get; }
    internal PrefsCache Prefs { get; }
    internal Camera Camera { get; }
    internal FrameClock Clock { get; } = new();
    internal SceneGraph Graph { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal InputRouter Input { get; } = new();
    internal HoldStack Holds { get; } = new();
    internal ContactWorld Contacts { get; } = new();
    internal Mixer Mixer { get; } = new();
    internal Roster<Visual> Visuals { get; } = new();
    internal Roster<Canvas> Canvases { get; } = new();
    internal Roster<Animator> Animators { get; } = new();
    internal List<Tween> Tweens { get; } = [];
    internal RunSlots Slots { get; } = new();

    /// <summary>An optional service supplied by the host, or null.</summary>
    public static T? Port<T>()
        where T : class => Current.Setup.Ports.OfType<T>().FirstOrDefault();

    /// <summary>Queues an input event for the coming frames.</summary>
    public void Post(InputEvent input) => Input.Enqueue(input);

    public void Resize(Vector2 screenSize)
    {
        MakeCurrent();
        Camera.ScreenSize = screenSize;
    }

    /// <summary>Tells the components that the program is back in the foreground.</summary>
    public void Resume()
    {
        MakeCurrent();
        Graph.TellRunning(static component => component.OnResume());
    }

    /// <summary>Runs one frame. Everything it wrote to the preferences is saved as one transaction.</summary>
    public void Step(double seconds)
    {
        MakeCurrent();
        Clock.Advance(seconds);
        Scheduler.BeginFrame();
        Graph.StartNewcomers();
        Input.Dispatch();
        Graph.Update();
        Scheduler.Resume(Clock.Now);
        Tween.AdvanceAll(Tweens);
        for (int steps = Clock.TakeFixedSteps(atLeastOne: Contacts.SensorMoved); steps > 0; steps--)
        {
            Graph.FixedUpdate();
            if (Contacts.Simulates)
                Contacts.Report();
        }
        Graph.LateUpdate();
        Graph.EndFrame();
        foreach (var animator in Animators)
            animator.Apply();
        Mixer.EndFrame();
        Prefs.Commit(Clock.UnscaledNow);
    }

    /// <summary>What the screen shows now, back to front. The list is reused by the next call.</summary>
    public DrawList Draw()
    {
        MakeCurrent();
        return painter.Paint(this);
    }

    /// <summary>Quits in good order: components get their quit and destroy hooks, and their writes are saved.</summary>
    public void Dispose()
    {
        if (ended)
            return;
        ended = true;
        MakeCurrent();
        Graph.Quit();
        Prefs.CommitForQuit();
    }

    /// <summary>Makes this the game that the static facades speak to.</summary>
    public void MakeCurrent()
    {
        if (current.Value != this)
            current.Value = this;
    }
}
