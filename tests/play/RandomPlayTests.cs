using Tillbrook.Farm;

namespace Tillbrook.Tests.Play;

/// <summary>
/// Seeded runs of random taps, drags, wheel turns, Esc, resizes, clock jumps and restarts. After every move the farm
/// must hold to its rules (see <see cref="FarmAudit"/>) and have no two objects on one cell; at the end it must still
/// answer a tap. Every failure names its seed, its move and the rule, so that it can be played again.
/// </summary>
public sealed class RandomPlayTests
{
    /// <summary>The moves of each run; scripts/random-play.sh asks for others.</summary>
    private static readonly int Moves = int.TryParse(
        Environment.GetEnvironmentVariable("TILLBROOK_PLAY_MOVES"),
        out int moves
    )
        ? moves
        : 600;

    /// <summary>What a player presses to leave a dialog or a placing, in that order of preference.</summary>
    private static readonly string[] ClosingWidgets = ["close", "closeBtn", "cancel", "remove", "backdrop"];

    /// <summary>The seeds that every test run plays, unless scripts/random-play.sh asks for one of its own.</summary>
    public static TheoryData<int> NewFarmSeeds => SeedAsked() ?? [11, 12, 13, 103, 107];

    public static TheoryData<int> FullFarmSeeds => SeedAsked() ?? [21, 22, 23, 108];

    public static TheoryData<int> YoungFarmSeeds => SeedAsked() ?? [31, 32, 33, 34];

    [Theory]
    [MemberData(nameof(NewFarmSeeds))]
    public void A_new_farm_survives_random_play(int seed) => Survives(seed, () => TestGame.NewFarm(seed: seed));

    [Theory]
    [MemberData(nameof(FullFarmSeeds))]
    public void A_full_farm_survives_random_play(int seed) => Survives(seed, () => TestGame.FullFarm(seed: seed));

    /// <summary>
    /// A farm just past the tutorial whose purse has run low, so that most of what the player reaches for is beyond it:
    /// where buying without the money would show.
    /// </summary>
    [Theory]
    [MemberData(nameof(YoungFarmSeeds))]
    public void A_young_farm_short_of_money_survives_random_play(int seed) =>
        Survives(
            seed,
            () =>
                TestGame.AfterTutorial(
                    seed: seed,
                    arrange: store =>
                    {
                        store.exceptCoin(store.getCoin() - LowCoins);
                        store.exceptGem(store.getGem() - LowGems);
                    }
                )
        );

    private const int LowCoins = 30;
    private const int LowGems = 1;

    private static TheoryData<int>? SeedAsked() =>
        int.TryParse(Environment.GetEnvironmentVariable("TILLBROOK_PLAY_SEED"), out int seed) ? [seed] : null;

    private static void Survives(int seed, Func<TestGame> start)
    {
        var game = start();
        var random = new Random(seed);
        var audit = new FarmAudit(game);
        int move = 0;
        try
        {
            audit.Begin();
            for (; move < Moves; move++)
            {
                var (made, restarted) = MakeMove(game, random);
                audit.After(made, restarted);
                CheckTheFarm();
            }
            Settle(game);
            if (Store.checkHuongdan())
            {
                // The tutorial keeps its own panels and placings open; from wherever play left it, a player who
                // follows the guide and the hand must reach its end.
                game.FinishTutorial(restartAtEveryStep: false);
                // The daily gift is offered a second after the tutorial ends.
                game.Run(1.5);
                Settle(game);
            }
            CheckItAnswers(game);
        }
        catch (Exception failure)
        {
            throw new PlayException($"Seed {seed}, move {move}: {failure.Message}", failure);
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>Makes one move; says what it was, and whether the game was started again.</summary>
    private static (string Move, bool Restarted) MakeMove(TestGame game, Random random)
    {
        if (game.Device.QuitAsked)
        {
            game.Restart();
            return ("a restart after quitting", true);
        }
        if (Scene.Name == SceneNames.MainMenu && random.Next(4) > 0)
        {
            game.EnterFarm();
            return ("entering the farm", false);
        }
        string named = "a point";
        // Points of the window, since the camera may move under the pointer.
        Vector2 AnyPoint() =>
            new Vector2(random.NextSingle(), random.NextSingle()) * (Camera.Main.ScreenSize - Vector2.One);
        Vector2 AnyThing()
        {
            var things = Scene
                .All<Collider>()
                .Where(box => box.IsRunning && box.Tappable && Camera.Main.View.Contains(box.Bounds.Centre))
                .ToList();
            if (things.Count == 0)
                return AnyPoint();
            var thing = things[random.Next(things.Count)];
            named = $"the {thing.Node.Name}";
            return Camera.Main.ToScreen(thing.Bounds.Centre);
        }
        Vector2 AnyWidget()
        {
            var widgets = game.PressableWidgets().ToList();
            if (widgets.Count == 0)
                return AnyPoint();
            var widget = widgets[random.Next(widgets.Count)];
            named = $"the widget {widget.Name}";
            return Camera.Main.ToScreen(widget.WorldBox.Centre);
        }

        switch (random.Next(100))
        {
            case < 30:
                Tap(game, AnyWidget());
                game.Run(random.NextDouble() * 0.8);
                return ($"a tap on {named}", false);
            case < 48:
                Tap(game, AnyThing());
                game.Run(random.NextDouble() * 0.8);
                return ($"a tap on {named}", false);
            case < 56:
                Tap(game, AnyPoint());
                game.Run(random.NextDouble() * 0.3);
                return ("a tap on a point", false);
            case < 66:
                var from = AnyWidget();
                string widget = named;
                Drag(game, from, AnyThing(), AnyThing());
                return ($"a drag from {widget}", false);
            case < 72:
                from = AnyThing();
                string thing = named;
                Drag(game, from, AnyThing());
                return ($"a drag from {thing}", false);
            case < 78:
                Drag(game, AnyPoint(), AnyPoint());
                return ("a drag across the screen", false);
            case < 81:
                game.Wheel(random.Next(-3, 4));
                game.Step();
                return ("a wheel turn", false);
            case < 86:
                game.PressKey(Key.Back);
                game.Run(0.3);
                return ("Esc", false);
            case < 89:
                game.Game.Resize(new Vector2(random.Next(640, 1921), random.Next(360, 1081)));
                game.Step();
                return ("a resize", false);
            case < 96:
                game.Skip(TimeSpan.FromSeconds(random.Next(5, 4 * 3600)));
                return ("waiting", false);
            default:
                bool killed = random.Next(2) == 0;
                game.Restart(TimeSpan.FromSeconds(random.Next(0, 600)), killed);
                return (killed ? "a kill and a restart" : "a restart", true);
        }
    }

    private static void Tap(TestGame game, Vector2 screen)
    {
        game.PressScreen(screen);
        game.Release();
    }

    /// <summary>Presses, passes through the points over a few frames each, and lets go.</summary>
    private static void Drag(TestGame game, Vector2 from, params Vector2[] through)
    {
        const int FramesAPoint = 8;
        game.PressScreen(from);
        foreach (var point in through)
        {
            var start = Input.Screen;
            for (int frame = 1; frame <= FramesAPoint; frame++)
                game.MoveToScreen(Vector2.Lerp(start, point, (float)frame / FramesAPoint));
        }
        game.Release();
        game.Run(0.3);
    }

    /// <summary>What must hold after any move beside the farm's rules: one object to a cell.</summary>
    private static void CheckTheFarm()
    {
        if (Scene.Name != SceneNames.Farm)
            return;
        var standing = Scene
            .All<MoveObj>()
            .Where(placed => placed.IsRunning && !placed.checkInstanceObj && placed.idluoinow is not null)
            .ToList();
        var shared = standing.GroupBy(placed => placed.idluoinow).FirstOrDefault(cell => cell.Count() > 1);
        Assert.True(
            shared is null,
            $"cell {shared?.Key} holds {string.Join(", ", shared?.Select(placed => placed.Node.Name) ?? [])}"
        );
    }

    /// <summary>Leaves whatever was open, as a player would, and comes back to the farm.</summary>
    private static void Settle(TestGame game)
    {
        const int MostTries = 20;
        game.Game.Resize(Canvas.StandardSize);
        for (int tries = 0; tries < MostTries; tries++)
        {
            if (Scene.Name != SceneNames.Farm)
            {
                game.Restart();
                continue;
            }
            if (ClosingWidgets.Select(game.Widget).FirstOrDefault(widget => widget is not null) is { } close)
                game.Click(close);
            else if (Hub.moveObj is not null || Until.showPanel)
                game.PressKey(Key.Back);
            else
                return;
            game.Run(0.8);
        }
    }

    /// <summary>Once everything is closed, the flags must all be down and a tap on an empty plot offers seeds.</summary>
    private static void CheckItAnswers(TestGame game)
    {
        Assert.False(
            Until.showPanel,
            $"a panel is still thought open; showing: {string.Join(", ", Scene.All<FarmDialog>().Where(dialog => dialog.Node.Active).Select(dialog => dialog.Node.Name))}; buttons: {string.Join(", ", game.PressableWidgets().Select(widget => widget.Name))}"
        );
        Assert.False(Until.checkInstanceObj, "something is still thought to be placed");
        // A building may stand in front of a plot and take its taps; a player would tap another.
        var empty = game.Plots().FirstOrDefault(plot => plot.ttodat == States.Idle && game.CanTap(plot.Node));
        if (empty is null)
            return;
        game.Tap(empty.Node);
        game.Run(0.5);
        Assert.True(Hub.panelHatgiong.IsOpen, "a tap on an empty plot offered no seeds");
    }
}
