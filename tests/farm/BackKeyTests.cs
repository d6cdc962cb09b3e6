using Master;
using Tillbrook.Farm;
using UserLogin;

namespace Tillbrook.Tests.Farm;

/// <summary>Esc, the desktop's back key: the topmost thing first, and the exit question only over the bare farm.</summary>
public sealed class BackKeyTests
{
    private const double CloseSeconds = 0.7;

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

    public static TheoryData<string> Opened => [.. Openers.Keys];

    [Theory]
    [MemberData(nameof(Opened))]
    public void Esc_closes_what_is_open_and_the_exit_question_needs_a_press_of_its_own(string what)
    {
        using var game = FactoryTests.FarmWith(Tags.FeedMill);
        Openers[what](game);
        game.Run(CloseSeconds);
        Assert.True(FarmDialog.AnyShowing);

        // Each press closes one thing, the topmost, until the farm is bare.
        for (int presses = 0; presses < 3 && FarmDialog.AnyShowing; presses++)
        {
            Assert.False(game.IsOpen(Dialogs.Exit));
            game.PressKey(Key.Back);
            game.Run(CloseSeconds);
        }
        Assert.False(FarmDialog.AnyShowing);

        game.PressKey(Key.Back);
        Assert.True(game.IsOpen(Dialogs.Exit));
        game.PressKey(Key.Back);
        game.Run(CloseSeconds);
        Assert.False(FarmDialog.AnyShowing);
        game.Tap(Scene.FindWithTag(Tags.Warehouse)!);
        Assert.True(game.IsOpen(Dialogs.Warehouse));
    }

    [Fact]
    public void Esc_while_placing_says_it_is_unfinished_and_keeps_the_object()
    {
        using var game = TestGame.AfterTutorial(level: 10);
        var lifted = game.Buy(FarmTables.Current.Buildings.First(row => row.Level <= 10 && row.Gems == 0));

        game.PressKey(Key.Back);

        Assert.True(game.Shows("Unfinished set"));
        Assert.False(game.IsOpen(Dialogs.Exit));
        Assert.Same(lifted, Hub.moveObj?.Node);
    }

    [Fact]
    public void Esc_closes_an_account_form_as_its_close_button_and_the_exit_question_stays_alone()
    {
        using var game = TestGame.AfterTutorial();
        game.Click("settings");
        game.Click("log-in");
        Assert.True(game.IsOpen<LoginDialog>());
        game.Run(CloseSeconds);

        game.PressKey(Key.Back);
        game.Run(CloseSeconds);
        Assert.False(SDialogManager.instance.hasAnyDialog);
        Assert.False(game.IsOpen(Dialogs.Exit));
    }

    [Fact]
    public void During_the_tutorial_Esc_never_asks_to_exit_and_a_held_dialog_says_why()
    {
        using var game = TestGame.NewFarm();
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
