/*
 * Drives the back key and the HUD buttons through TestGame and reads the result from the dialogs,
 * Until.showPanel and Hub.moveObj. The first class opens, lifts or buys something, presses Back,
 * lets the closing time run and then checks what is left. The second plays the whole tutorial and
 * presses the HUD buttons that show along the way, once per step. Several tests end with an
 * ordinary tap or a restart, to prove that the farm still takes input and that nothing wrong was
 * saved.
 */
using Master;
using Tillbrook.Farm;
using UserLogin;

namespace Tillbrook.Tests.Farm;

/// <summary>Esc, the desktop's back key: the topmost thing first, and the exit question only over the bare farm.</summary>
public sealed class BackKeyTests
{
    /// <summary>
    /// Game time to run after a press before a closing is checked. Openings are asserted at once,
    /// without this wait.
    /// </summary>
    private const double CloseSeconds = 0.7;

    /// <summary>
    /// Each action must leave at least one panel open, since the test asserts Until.showPanel right
    /// after it. The last entry stacks two, which is why the test presses in a loop.
    /// </summary>
    private static readonly Dictionary<string, Action<TestGame>> Openers = new()
    {
        ["factory"] = game => game.Open(game.Factory(Tags.FeedMill)),
        ["shop"] = game => game.Click("shop"),
        ["warehouse"] = game => game.OpenWarehouse(),
        ["orders"] = game => game.OpenOrders(),
        ["settings"] = game => game.Click("settings"),
        ["top-up"] = game => game.Click("top-up-gem"),
        ["seed picker"] = game => game.OpenSeeds(Item.Wheat, game.Plot(0)),
        ["slot question over the factory"] = game =>
        {
            game.Open(game.Factory(Tags.FeedMill));
            game.Click("buy-slot");
        },
    };

    /// <summary>
    /// Only the names reach the theory and the test looks the action up, so a new entry above
    /// becomes a case by itself.
    /// </summary>
    public static TheoryData<string> Opened => [.. Openers.Keys];

    [Theory]
    [MemberData(nameof(Opened))]
    public void Esc_closes_what_is_open_and_the_exit_question_needs_a_press_of_its_own(string what)
    {
        using var game = FactoryTests.FarmWith(Tags.FeedMill);
        Openers[what](game);
        game.Run(CloseSeconds);
        Assert.True(Until.showPanel);

        // Each press closes one thing, the topmost, until the farm is bare.
        for (int presses = 0; presses < 3 && Until.showPanel; presses++)
        {
            // Checked before each press, so an exit question that appears while something else was
            // still open fails here. The limit of three presses turns a dialog that will not close
            // into a failure below instead of an endless loop.
            Assert.False(game.IsOpen(Dialogs.Exit));
            game.PressKey(Key.Back);
            game.Run(CloseSeconds);
        }
        Assert.False(Until.showPanel);

        game.PressKey(Key.Back);
        Assert.True(game.IsOpen(Dialogs.Exit));
        game.PressKey(Key.Back);
        game.Run(CloseSeconds);
        Assert.False(Until.showPanel);
        // An exit question that left its panel or input block behind would swallow this tap.
        game.Tap(Scene.FindWithTag(Tags.Warehouse)!);
        Assert.True(game.IsOpen(Dialogs.Warehouse));
    }

    [Fact]
    public void Esc_while_placing_puts_a_lifted_object_back_and_takes_a_new_one_away_unpaid()
    {
        using var game = TestGame.AfterTutorial(level: 10, store => store.addCoin(50_000));
        var row = FarmTables.Current.Buildings.First(row => row.Level <= 10 && row.Gems == 0);
        var placed = game.Build(row);
        var home = placed.Position;
        // Read after the first building is paid for, so any later difference comes from the
        // second, cancelled purchase.
        int coins = Store.getCoin();

        game.Lift(placed);
        // A spot more than two units away makes a return to the old place distinguishable from
        // staying where it was carried.
        game.CarryTo(game.FreeTiles().First(tile => Vector2.Distance(tile.World, home) > 2));
        game.PressKey(Key.Back);
        game.Run(CloseSeconds);
        Assert.Null(Hub.moveObj);
        Assert.Equal(home, placed.Position);

        // The second one is only in hand. Cancelling must leave one building placed and the coins
        // as they were.
        game.Buy(row);
        game.PressKey(Key.Back);
        game.Run(CloseSeconds);
        Assert.Null(Hub.moveObj);
        Assert.Single(game.Placed(row));
        Assert.Equal(coins, Store.getCoin());
        Assert.False(game.IsOpen(Dialogs.Exit));

        // The save must hold the old position too, not the one the building was carried to.
        game.Restart();
        Assert.Equal(home, Assert.Single(game.Placed(row)).Position);
    }

    [Fact]
    public void Esc_closes_an_account_form_as_its_close_button_and_the_exit_question_stays_alone()
    {
        using var game = TestGame.AfterTutorial();
        game.Click("settings");
        game.Click("log-in");
        Assert.True(game.IsOpen<LoginDialog>());
        game.Run(CloseSeconds);

        // The form belongs to SDialogManager and the exit question to the farm's dialogs. One
        // press must close the form without also reaching the other and raising the question.
        game.PressKey(Key.Back);
        game.Run(CloseSeconds);
        Assert.False(SDialogManager.instance.hasAnyDialog);
        Assert.False(game.IsOpen(Dialogs.Exit));
    }

    [Fact]
    public void During_the_tutorial_Esc_never_asks_to_exit_and_a_held_dialog_says_why()
    {
        using var game = TestGame.NewFarm();
        // Set inside the callback and asserted at the end, so the test cannot pass without having
        // reached the first order step.
        bool held = false;
        game.FinishTutorial(
            restartAtEveryStep: false,
            stray: step =>
            {
                game.PressKey(Key.Back);
                game.Run(CloseSeconds);
                Assert.False(game.IsOpen(Dialogs.Exit));
                if (step != Tutorial.FirstOrder)
                    return;
                game.FollowHand();
                game.Run(CloseSeconds);
                Assert.True(game.IsOpen(Dialogs.Orders));
                game.PressKey(Key.Back);
                // Read with no time run after the press: the message must show and the orders must
                // still be open.
                held = game.Shows("Please complete the tutorial") && game.IsOpen(Dialogs.Orders);
            }
        );
        Assert.True(held);
        Assert.False(game.IsOpen(Dialogs.Exit));
    }

    [Fact]
    public void In_the_menu_Esc_asks_to_exit_and_a_second_Esc_takes_the_question_back()
    {
        using var seeded = TestGame.AfterTutorial();
        // The first game only supplies a save. Launch begins before the farm, so the menu has to
        // be waited for.
        using var game = TestGame.Launch(save: seeded.Save);
        game.RunUntil(() => Scene.Name == SceneNames.MainMenu);
        game.Run(1);

        game.PressKey(Key.Back);
        Assert.True(game.Shows("Do you want to exit game?"));
        game.PressKey(Key.Back);
        game.Run(CloseSeconds);
        Assert.False(game.Shows("Do you want to exit game?"));
        game.EnterFarm();
        game.Tap(Scene.FindWithTag(Tags.Warehouse)!);
        Assert.True(game.IsOpen(Dialogs.Warehouse));
    }
}

public sealed class TutorialButtonTests
{
    /// <summary>
    /// Names to look up as widgets. A name that matches nothing is skipped without a failure, so
    /// these must agree with the HUD exactly.
    /// </summary>
    private static readonly string[] HudButtons = ["rewards", "settings", "shop", "top-up-coint", "top-up-gem"];

    [Fact]
    public void Every_hud_button_that_shows_during_the_tutorial_answers()
    {
        using var game = TestGame.NewFarm();
        // Holds the button's name followed by the step, such as shop3, so each button is pressed
        // once per step and the step can be read back later.
        var tried = new HashSet<string>();
        // The bound stops a tutorial that no longer advances; the check after the loop then fails.
        for (int moves = 0; Tutorial.Runs && moves < 150; moves++)
        {
            if (game.GuideSpeaks)
            {
                game.ListenToGuide();
                continue;
            }
            game.RunUntil(() => game.Hand is not null || game.GuideSpeaks, 30);
            foreach (string name in HudButtons)
            {
                // The guide is asked about again for each button, because the press before may
                // have set it talking.
                if (game.GuideSpeaks || game.Widget(name) is not { } button || tried.Contains($"{name}{Tutorial.Step}"))
                    continue;
                // Counting open dialogs, rather than asking whether one is open, also notices a
                // dialog that opens over another. The step is kept as well, since the press itself
                // may move the tutorial on.
                int before = Open();
                int step = Tutorial.Step;
                game.Click(button);
                game.Run(0.3);
                Assert.True(
                    game.Shows("Please complete the tutorial") || game.Shows("Unfinished set") || Open() > before,
                    $"{name} did nothing at step {step}: {string.Join(",", game.Labels().Select(l => l.Text).Take(30))}"
                );
                tried.Add($"{name}{step}");
                if (Open() > before)
                    game.PressKey(Key.Back);
                // A message still on the screen would satisfy the check for the next button,
                // whatever that button did.
                game.Run(2.2);
            }
            game.FollowHand(30);
        }
        Assert.False(Tutorial.Runs);
        // The side buttons that the tutorial has no use for stay away all along, even for a moment as a dialog goes; the
        // settings come back with the shop, at the feed mill.
        Assert.DoesNotContain(tried, press => press.StartsWith("rewards", StringComparison.Ordinal));
        // The digits after the name are the step: settings12 gives 12.
        var settings = tried.Where(press => press.StartsWith("settings", StringComparison.Ordinal));
        Assert.All(
            settings,
            press => Assert.True(int.Parse(press["settings".Length..]) >= Tutorial.BuildFeedMill, press)
        );
        // Assert.All passes on an empty sequence, so the check above means something only if
        // settings was pressed at least once.
        Assert.NotEmpty(settings);
        Assert.Contains(tried, press => press.StartsWith("shop", StringComparison.Ordinal));
    }

    private static int Open() => Scene.All<FarmDialog>().Count(dialog => dialog.IsOpen);
}
