using System.Reflection;
using Master;

namespace Tillbrook.Screenshots;

/// <summary>The pictures of one language at one window size.</summary>
internal sealed class Album(string folder, string language, Vector2 size)
{
    private const double OpenSeconds = 0.8;

    /// <summary>More wheel notches than it takes from the starting zoom to the widest.</summary>
    private const int WidestZoomNotches = 20;
    private int failures;

    /// <summary>Takes every picture; returns how many could not be taken.</summary>
    public int Take()
    {
        Shoot("loading", () => StartGame(), game => game.Run(0.5));
        Shoot(
            "menu",
            () => StartGame(),
            game =>
            {
                game.RunUntil(() => Scene.Name == SceneNames.MainMenu, 10);
                // Past its fade-in.
                game.Run(1);
            }
        );
        Shoot(
            "menu-exit",
            () => StartGame(),
            game =>
            {
                game.RunUntil(() => Scene.Name == SceneNames.MainMenu, 10);
                game.Run(0.5);
                game.PressKey(Key.Back);
                game.Run(OpenSeconds);
            }
        );
        Shoot("farm-first-start", () => TestGame.NewFarm(language, configure: Sized), game => game.Run(2));
        Shoot("farm", AfterTutorial, game => game.Run(1));
        foreach (var (index, name) in HubDialogs())
            Shoot($"dialog-{index:00}-{name}", AfterTutorial, game => OpenHubDialog(game, index));
        foreach (var type in PackagedDialogs())
            Shoot($"packaged-{type.Name}", AfterTutorial, game => OpenPackaged(game, type));
        Shoot("full-farm", () => TestGame.FullFarm(language, configure: Sized), game => game.Run(1));
        Shoot(
            "full-farm-widest",
            () => TestGame.FullFarm(language, configure: Sized),
            game =>
            {
                for (int notch = 0; notch < WidestZoomNotches; notch++)
                    game.Wheel(-1);
                game.Run(1);
            }
        );
        Shoot(
            "thanks",
            AfterTutorial,
            game =>
            {
                Scene.Load(SceneNames.Thanks);
                game.Run(0.5);
            }
        );
        return failures;
    }

    private TestGame StartGame() => TestGame.Launch(language, configure: Sized);

    private TestGame AfterTutorial() => TestGame.AfterTutorial(language: language, configure: Sized);

    private GameSetup Sized(GameSetup setup) => setup with { ScreenSize = size };

    private void Shoot(string name, Func<TestGame> start, Action<TestGame> arrange)
    {
        var file = Path.Combine(folder, name + ".png");
        try
        {
            using var game = start();
            arrange(game);
            game.Screenshot(file);
            Console.WriteLine(file);
        }
        catch (Exception failure)
        {
            failures++;
            Console.Error.WriteLine($"{file}: {failure.Message}");
        }
    }

    /// <summary>The hub's dialogs by index, with the names of their constants.</summary>
    private static IEnumerable<(int Index, string Name)> HubDialogs() =>
        typeof(Dialogs)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(int))
            .Select(field => ((int)field.GetRawConstantValue()!, field.Name.ToLowerInvariant()))
            .OrderBy(pair => pair.Item1);

    private static void OpenHubDialog(TestGame game, int index)
    {
        if (!Hub.dialog.TryGetValue(index, out var dialog))
            throw new InvalidOperationException($"the farm has no dialog {index}");
        Until.showPanel = true;
        dialog.Open();
        game.Run(OpenSeconds);
    }

    /// <summary>Every dialog of the framework's kind that can be opened without arguments.</summary>
    private static IEnumerable<Type> PackagedDialogs() =>
        AppDomain
            .CurrentDomain.GetAssemblies()
            .Where(assembly => assembly.GetName().Name?.StartsWith("Tillbrook", StringComparison.Ordinal) == true)
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(SDialog)) && !type.IsAbstract && !type.IsGenericTypeDefinition)
            .OrderBy(type => type.Name);

    private static void OpenPackaged(TestGame game, Type type)
    {
        var open = typeof(SDialogManager).GetMethod(nameof(SDialogManager.OpenDialog))!.MakeGenericMethod(type);
        open.Invoke(SDialogManager.instance, [Array.Empty<object>()]);
        game.Run(OpenSeconds);
    }
}
