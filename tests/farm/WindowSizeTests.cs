using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

/// <summary>The HUD and the dialogs, wholly on screen and within reach, at every window size the game allows.</summary>
public sealed class WindowSizeTests
{
    public static TheoryData<int, int> Sizes =>
        new()
        {
            // The least window, a small laptop, a squarer screen, a very wide one, and 4K.
            { 854, 480 },
            { 1024, 600 },
            { 1280, 1024 },
            { 2560, 1080 },
            { 3840, 2160 },
        };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_menu_the_HUD_and_every_farm_dialog_fit_the_window(int width, int height)
    {
        var size = new Vector2(width, height);
        GameSetup Sized(GameSetup setup) => setup with { ScreenSize = size };

        using (var menu = TestGame.Launch(configure: Sized))
        {
            menu.RunUntil(() => Scene.Name == SceneNames.MainMenu, withinSeconds: 10);
            menu.Run(1);
            AllOnScreen(menu, "the menu", ["play"]);
        }

        using var game = TestGame.AfterTutorial(configure: Sized);
        game.Run(1);
        AllOnScreen(game, "the farm", ["shop", "settings", "rewards", "top-up-coint", "top-up-gem", "top-up-diamod"]);
        foreach (var (index, dialog) in Hub.dialog)
        {
            Until.showPanel = true;
            dialog.Open();
            game.Run(0.8);
            AllOnScreen(game, $"dialog {index}", []);
            dialog.Hide();
            Until.showPanel = false;
            game.Run(0.8);
        }
    }

    /// <summary>Every button that can be pressed lies wholly inside the window, and those named can be pressed.</summary>
    private static void AllOnScreen(TestGame game, string what, string[] named)
    {
        foreach (var name in named)
            Assert.True(
                game.Widget(name) is not null,
                $"In {what} at {Camera.Main.ScreenSize}, '{name}' is out of reach"
            );
        var view = Camera.Main.View;
        var pressable = game.PressableWidgets().ToList();
        Assert.NotEmpty(pressable);
        foreach (var widget in pressable)
        {
            var box = widget.WorldBox;
            Assert.True(
                view.Contains(box.Min) && view.Contains(box.Max),
                $"In {what} at {Camera.Main.ScreenSize}, '{widget.Name}' at {box} reaches out of the window {view}"
            );
        }
    }
}
