namespace Tillbrook.Desktop;

/// <summary>
/// Learns what the first frame of a coming scene will draw by playing the game, unseen, from its start into that scene:
/// a game of its own on a copy of the save, with no ports and a clock stepped as fast as it runs. The loading bar and the
/// menu last long enough for this and for the pictures to be painted at their detail, so the scene then comes up with
/// nothing left to paint.
/// </summary>
internal static class FirstView
{
    private const double FrameSeconds = 1.0 / 60;

    // Far more game time than the loading bar and the menu's fade take, in case a scene waits on something it lacks.
    private const int MostFrames = 60 * 30;

    /// <summary>What a frame draws: each drawable with its detail.</summary>
    public readonly record struct Drawn(Drawable Image, float Detail);

    /// <summary>
    /// Plays a copy of the game on a thread of its own until <paramref name="before"/> runs, moves it on to
    /// <paramref name="scene"/>, and returns what that scene's first frame draws in a window of a size; empty if the
    /// copy never got there.
    /// </summary>
    public static Task<Drawn[]> Rehearse(GameSetup setup, string before, string scene, Vector2 window)
    {
        // Copied here, before the game that is played for real changes any of it.
        var save = new SaveCopy(new Dictionary<string, object>(setup.Prefs.Load()));
        var copy = setup with
        {
            Prefs = save,
            Log = new Unheard(),
            Device = new StillDevice(setup.Device),
            Ports = [],
            ScreenSize = window,
        };
        var done = new TaskCompletionSource<Drawn[]>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                done.SetResult(Play(copy, before, scene));
            }
            catch (Exception failure)
            {
                done.SetException(failure);
            }
        })
        {
            Name = "First view",
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
        };
        thread.Start();
        return done.Task;
    }

    private static Drawn[] Play(GameSetup setup, string before, string scene)
    {
        using var game = new Game(setup);
        for (int frame = 0; frame < MostFrames; frame++)
        {
            if (Scene.Name == before)
                Scene.Load(scene);
            game.Step(FrameSeconds);
            if (Scene.Name == scene)
                return [.. game.Draw().Quads.ToArray().Select(quad => new Drawn(quad.Image, quad.Detail)).Distinct()];
        }
        return [];
    }

    /// <summary>A save that is read as it was and forgets what is written to it.</summary>
    private sealed class SaveCopy(IReadOnlyDictionary<string, object> values) : IPrefsStorage
    {
        public IReadOnlyDictionary<string, object> Load() => values;

        public void Save(IReadOnlyDictionary<string, object?> changes, bool sync) { }
    }

    private sealed class Unheard : ILogSink
    {
        public void Write(LogLevel level, string line) { }
    }

    /// <summary>The machine's clock and language, with nothing it asks of the machine done.</summary>
    private sealed class StillDevice(IDevice device) : IDevice
    {
        public DateTimeOffset Clock => device.Clock;
        public TimeSpan StandardUtcOffset => device.StandardUtcOffset;
        public string Language => device.Language;
        public Platform Platform => device.Platform;
        public string Clipboard { get; set; } = "";

        public void OpenPage(Uri address) { }

        public void Quit() { }

        public void Restart() { }
    }
}
