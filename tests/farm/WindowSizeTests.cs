using Master;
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
            dialog.Open();
            game.Run(0.8);
            AllOnScreen(game, $"dialog {index}", []);
            dialog.Hide();
            game.Run(0.8);
        }
        foreach (var type in PackagedDialogs())
        {
            var open = typeof(SDialogManager).GetMethod(nameof(SDialogManager.OpenDialog))!.MakeGenericMethod(type);
            open.Invoke(SDialogManager.instance, [Array.Empty<object>()]);
            game.Run(0.8);
            // Some only show that something is on its way, with nothing to press.
            AllOnScreen(game, type.Name, [], someButton: false);
            SDialogManager.instance.CloseAllDialog();
            game.Run(0.8);
        }
    }

    /// <summary>Every dialog of the framework's kind in the game that can be opened without arguments.</summary>
    private static IEnumerable<Type> PackagedDialogs() =>
        AppDomain
            .CurrentDomain.GetAssemblies()
            .Where(assembly =>
                assembly.GetName().Name is "Tillbrook.Framework" or "Tillbrook.Account" or "Tillbrook.Farm"
            )
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(SDialog)) && !type.IsAbstract && !type.IsGenericTypeDefinition)
            .OrderBy(type => type.Name);

    /// <summary>Every button that can be pressed lies wholly inside the window, and those named can be pressed.</summary>
    private static void AllOnScreen(TestGame game, string what, string[] named, bool someButton = true)
    {
        foreach (var name in named)
            Assert.True(
                game.Widget(name) is not null,
                $"In {what} at {Camera.Main.ScreenSize}, '{name}' is out of reach"
            );
        // Up to a pixel over, as a layer that covers the window exactly may be.
        var pixel = new Vector2(Camera.Main.View.Width / Camera.Main.ScreenSize.X);
        var view = new Rect(Camera.Main.View.Min - pixel, Camera.Main.View.Max + pixel);
        var pressable = game.PressableWidgets().ToList();
        Assert.True(pressable.Count > 0 || !someButton, $"In {what} there is nothing to press");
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
