using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Tillbrook.Harness;

/// <summary>A game without a window on a stepped clock. Any exception the game logs fails the test.</summary>
public partial class EngineRig : IDisposable, ILogSink
{
    public const double FrameSeconds = 1.0 / 60;

    private readonly ConcurrentQueue<string> logLines = new();
    private readonly ConcurrentQueue<string> exceptions = new();
    private readonly Func<GameSetup, GameSetup> configure;
    private List<string>? tolerated;
    private int runs;

    /// <param name="configure">Adds scenes, settings or ports. It is asked again at each restart.</param>
    /// <param name="device">The device, when the test wants to set it up before the start.</param>
    /// <param name="save">The save to start from.</param>
    /// <param name="seed">Seeds the game's random numbers.</param>
    public EngineRig(
        Func<GameSetup, GameSetup>? configure = null,
        FakeDevice? device = null,
        MemoryPrefs? save = null,
        int seed = 1
    )
    {
        this.configure = configure ?? (setup => setup);
        Device = device ?? new FakeDevice();
        Save = save ?? new MemoryPrefs();
        Seed = seed;
        Game = Launch();
    }

    public Game Game { get; private set; }
    public FakeDevice Device { get; }
    public MemoryPrefs Save { get; }
    public FakeCredentials Secrets { get; } = new();
    public int Seed { get; }
    public IReadOnlyCollection<string> LogLines => logLines;

    /// <summary>The names of the clips that were started, oldest first.</summary>
    public List<string> SoundsPlayed { get; } = [];

    /// <summary>Called after every frame; a real window can show the play through it.</summary>
    public event Action? Stepped;

    /// <summary>How long a frame lasts when none is named: a sixtieth of a second, or longer for a machine under load.</summary>
    public double FramePace { get; set; } = FrameSeconds;

    public void Step(double? length = null)
    {
        double seconds = length ?? FramePace;
        Device.Clock += TimeSpan.FromSeconds(seconds);
        eventClock += seconds;
        Game.Step(seconds);
        for (int i = 0; i < Game.Sounds.Count; i++)
        {
            if (Game.Sounds[i].Action == SoundAction.Play)
                SoundsPlayed.Add(Game.Sounds[i].Clip.Name);
        }
        ThrowLoggedException();
        Stepped?.Invoke();
    }

    /// <summary>Runs for a while, frame by frame.</summary>
    public void Run(double seconds)
    {
        for (long frames = (long)Math.Ceiling(seconds / FramePace - 1e-6); frames > 0; frames--)
            Step();
    }

    /// <summary>Lets a long time pass in a few long frames; one-second timers catch up within each.</summary>
    public void Skip(TimeSpan time)
    {
        const double LongFrame = 30;
        for (double left = time.TotalSeconds; left > 0; left -= LongFrame)
            Step(Math.Min(left, LongFrame));
    }

    /// <summary>Steps until something holds, and fails if it does not in time.</summary>
    public void RunUntil(
        Func<bool> condition,
        double withinSeconds = 10,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (double waited = 0; !condition(); waited += FramePace)
        {
            if (waited > withinSeconds)
                throw new PlayException($"After {withinSeconds} s it is still not so: {what}");
            Step();
        }
    }

    /// <summary>Like <see cref="RunUntil"/>, but in real time, for what depends on a server or another thread.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        const int PatienceMilliseconds = 30_000;
        for (long start = Environment.TickCount64; !condition(); Thread.Sleep(1))
        {
            if (Environment.TickCount64 - start > PatienceMilliseconds)
                throw new PlayException($"Waited in vain for: {what}");
            Step();
        }
    }

    /// <summary>Ends the game and starts it again on the same save.</summary>
    /// <param name="after">How long it stays closed.</param>
    /// <param name="killed">End it without any of its quitting hooks.</param>
    /// <param name="utcOffset">The local clock's new offset, as when summer time begins or ends while it is closed.</param>
    public virtual void Restart(TimeSpan after = default, bool killed = false, TimeSpan? utcOffset = null)
    {
        if (!killed)
            Game.Dispose();
        ThrowLoggedException();
        Device.Clock += after;
        if (utcOffset is { } offset)
            Device.Clock = Device.Clock.ToOffset(offset);
        Device.QuitAsked = Device.RestartAsked = false;
        Game = Launch();
        eventClock = 0;
    }

    /// <summary>The exceptions logged by <paramref name="action"/>, for tests that provoke one.</summary>
    public List<string> Provoke(Action action)
    {
        tolerated = [];
        action();
        ThrowLoggedException();
        (var logged, tolerated) = (tolerated, null);
        return logged;
    }

    public virtual void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
        ThrowLoggedException();
    }

    void ILogSink.Write(LogLevel level, string line)
    {
        logLines.Enqueue(line);
        if (level == LogLevel.Exception)
            exceptions.Enqueue(line);
    }

    private Game Launch()
    {
        var setup = configure(
            new GameSetup
            {
                Device = Device,
                Prefs = Save,
                Log = this,
                Seed = Seed * 1000 + runs++,
            }
        );
        return new(setup with { Ports = [.. setup.Ports, Secrets] });
    }

    private void ThrowLoggedException()
    {
        while (exceptions.TryDequeue(out string? exception))
        {
            if (tolerated is null)
                throw new PlayException($"The game logged an exception (seed {Seed}): {exception}");
            tolerated.Add(exception);
        }
    }
}

/// <summary>The game did not let the test player do what it set out to.</summary>
public sealed class PlayException(string message, Exception? cause = null) : Exception(message, cause);
