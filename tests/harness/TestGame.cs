using Tillbrook.Scenes;
using UserLogin;

namespace Tillbrook.Harness;

/// <summary>The whole game, played through its real scenes. Each subject adds its moves in a file of its own.</summary>
public sealed partial class TestGame : EngineRig
{
    private const double SettleSeconds = 0.1;

    private Dictionary<string, object> atStart = [];

    private TestGame(string language, MemoryPrefs? save, int seed, Func<GameSetup, GameSetup>? configure)
        : base(
            setup => (configure ?? (same => same))(GameScenes.Configure(setup)),
            new FakeDevice { Language = language },
            save,
            seed
        ) { }

    /// <summary>The game at its very first frame, on an empty save unless one is given.</summary>
    public static TestGame Launch(
        string language = "en",
        MemoryPrefs? save = null,
        int seed = 1,
        Func<GameSetup, GameSetup>? configure = null
    ) => new(language, save, seed, configure);

    /// <summary>A first launch that has just reached the farm.</summary>
    public static TestGame NewFarm(string language = "en", int seed = 1, Func<GameSetup, GameSetup>? configure = null)
    {
        var game = Launch(language, seed: seed, configure: configure);
        game.EnterFarm();
        return game;
    }

    /// <summary>A farm with its starting purse and six empty plots, past the tutorial and today's daily reward.</summary>
    /// <param name="level">The player's level.</param>
    /// <param name="arrange">Writes anything else the save should hold; the game is restarted after it.</param>
    /// <param name="language">The device's language.</param>
    /// <param name="seed">Seeds the random numbers.</param>
    /// <param name="configure">Adds settings or ports.</param>
    public static TestGame AfterTutorial(
        int level = 3,
        Action<PlayerPrefsController>? arrange = null,
        string language = "en",
        int seed = 1,
        Func<GameSetup, GameSetup>? configure = null
    )
    {
        var game = NewFarm(language, seed, configure);
        Store.setHuongdan(1);
        Store.setBuocHuongdan(0);
        Store.setThoatHD(0);
        Store.setLevel(level);
        for (int plot = 0; plot < Store.getSlodat(PlotGroups.Field); plot++)
            Store.removeCayOdat(PlotGroups.Field, plot);
        var today = game.Device.Clock;
        Store.setDayGame(today.Day, today.Month, today.Year);
        // Claimed ahead, so that no later day of the test offers it either.
        Store.setDayDaNhan(Store.getDayNextThuongngay(), 1);
        arrange?.Invoke(Store);
        game.Restart();
        game.atStart = new(game.Save.Values);
        return game;
    }

    /// <summary>Waits out the loading scene and the account's start, and presses Play.</summary>
    public void EnterFarm()
    {
        RunUntil(() => Scene.Name == SceneNames.MainMenu);
        // A stored account logs in at the start. Its answer comes in real time, which the stepped clock may outrun
        // by any number of frames, and the coins' request that follows it has the whole screen refuse touches: a
        // press on Play in that moment would be lost, and the farm never entered.
        WaitUntil(() => !LoginUIManager.isRequesting && UiRoot.Instance.Touchable, "the account's start is answered");
        Click("play");
        RunUntil(() => Scene.Name == SceneNames.Farm);
        Run(SettleSeconds);
    }

    /// <summary>Restarts and goes back into the farm, which takes some two and a half seconds more.</summary>
    public override void Restart(TimeSpan after = default, bool killed = false, TimeSpan? utcOffset = null)
    {
        base.Restart(after, killed, utcOffset);
        EnterFarm();
    }

    /// <summary>How many more of an item the warehouse holds than when the test began.</summary>
    public int Gained(int item) => Store.getVpKho(item) - (int)atStart.GetValueOrDefault($"vpkho{item}", 0);

    public bool IsOpen(int dialog) => Hub.dialog[dialog].IsOpen;

    /// <summary>Presses the close button of the topmost dialog and waits for it to go.</summary>
    public void CloseDialog()
    {
        // Until a dialog has popped in, the close button of the one below it may still be in reach.
        const double OpeningSeconds = 0.3;
        const double ClosingSeconds = 0.6;
        Run(OpeningSeconds);
        Click("close");
        Run(ClosingSeconds);
    }

    /// <summary>Drags the ground until a point is well inside the view, as a player would.</summary>
    public void LookAt(Vector2 point)
    {
        const float Comfortable = 0.45f;
        const int MostDrags = 12;
        var camera = Camera.Main;
        for (int drags = 0; drags < MostDrags; drags++)
        {
            var reach = camera.View.Size / 2 * Comfortable;
            var away = point - camera.Position;
            if (Rect.Around(default, reach * 2).Contains(away))
                return;
            var before = camera.Position;
            Pan(Vector2.Clamp(away, -reach * 2, reach * 2));
            // Stopped by the edge of the map.
            if (Vector2.Distance(before, camera.Position) * camera.PixelsPerUnit < Gesture.SlipPixels)
                return;
        }
    }

    /// <summary>Looks at a map object and taps it where no other object covers it.</summary>
    public void Tap(Node thing)
    {
        LookAt(thing.Position);
        // As a player who looks before tapping again, waits until what the last tap did has shown.
        RunUntil(() => thing.Get<Tappable>() is not { } tappable || tappable.IsSettled, withinSeconds: 1);
        Tap(PointOn(thing));
    }

    /// <summary>Whether a press could reach a map object once it is in view.</summary>
    public bool CanTap(Node thing)
    {
        LookAt(thing.Position);
        return PointOrNone(thing) is not null;
    }

    /// <summary>A point at which a press would reach a map object.</summary>
    public Vector2 PointOn(Node thing) =>
        PointOrNone(thing)
        ?? throw new PlayException(
            $"No press can reach {thing}: {Input.TargetAt(thing.WorldBox.Centre)?.ToString() ?? "nothing"} is in the way."
        );

    private static Vector2? PointOrNone(Node thing)
    {
        bool Reaches(Vector2 point)
        {
            var hit = Camera.Main.View.Contains(point) ? Input.TargetAt(point) : null;
            return hit?.FindAbove<IPressHandler>() is Component handler && handler.Node == thing;
        }

        const int Steps = 7;
        var boxes = thing.FindAll<Collider>().Where(box => box.IsRunning && box.Tappable).Select(box => box.Bounds);
        var points = boxes.SelectMany(box =>
            Enumerable
                .Range(0, Steps * Steps)
                .Select(i => box.PointAt(new Vector2(i % Steps + 0.5f, i / Steps + 0.5f) / Steps))
                .OrderBy(point => Vector2.Distance(point, box.Centre))
        );
        return points.Where(Reaches).Cast<Vector2?>().FirstOrDefault();
    }

    /// <summary>Drags the tool out of the tool canvas that is showing, over some points.</summary>
    public void DragTool(params IEnumerable<Vector2> over)
    {
        RunUntil(() => Widget("tool") is not null, withinSeconds: 1, "a tool canvas shows");
        Drag(Widget("tool")!.WorldBox.Centre, over);
    }

    private void Pan(Vector2 by)
    {
        const double StillSeconds = 0.25;
        var camera = Camera.Main;
        var grip = camera.Position + by / 2;
        if (Canvas.WidgetAt(grip) is not null)
            grip -= by / 4 + new Vector2(0, camera.Size / 3);
        Press(grip);
        MoveTo(grip - by * 0.9f);
        // Held still before letting go, so that the map does not coast on.
        Run(StillSeconds);
        Release();
    }
}
