using System.Reflection;
using Master;
using UserLogin;

namespace Tillbrook.Screenshots;

/// <summary>The pictures of one language at one window size.</summary>
internal sealed class Album(string folder, string language, Vector2 size, LocalPayServer server)
{
    private const double OpenSeconds = 0.8;
    private const string Password = "turnips1";
    private readonly SocketsHttpHandler network = new() { UseProxy = false };

    // The one server outlives every album, so each sign-up needs an address of its own.
    private static int accounts;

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
        Shoot(
            "seed-tray",
            AfterTutorial,
            game =>
            {
                game.TapAfresh(game.Plot(0).Node);
                game.Run(OpenSeconds);
            }
        );
        foreach (var (index, name) in HubDialogs())
            Shoot($"dialog-{index:00}-{name}", HubStart(index), game => OpenHubDialog(game, index));
        foreach (var type in PackagedDialogs())
            Shoot($"packaged-{type.Name}", PackagedStart(type), game => OpenPackaged(game, type));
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

    /// <summary>A farm past its tutorial on which the first land area is open, with its debris still on it.</summary>
    private TestGame WithFirstArea() =>
        TestGame.AfterTutorial(
            FarmTables.Current.Map.Areas[0].Level,
            _ => Prefs.SetInt("lockmap0", 1),
            language,
            configure: Sized
        );

    /// <summary>A farm past its tutorial that talks to the local pay server.</summary>
    private TestGame Online() =>
        TestGame.AfterTutorial(
            language: language,
            configure: setup => TestGame.Online(server.Settings, network)(Sized(setup))
        );

    /// <summary>An online farm whose player has just signed up, and so is logged in.</summary>
    private TestGame LoggedIn()
    {
        var game = Online();
        OpenLogIn(game);
        game.Click("createBtn");
        game.Register(NewAddress(), Password);
        game.AwaitAccount();
        game.Run(1.6);
        if (!LoginNetManager.Instance.isLogin)
            throw new InvalidOperationException("the new account did not log in");
        // Back to the farm from the settings panel that led to the sign-up.
        game.CloseDialog();
        return game;
    }

    private static void OpenLogIn(TestGame game)
    {
        game.Click("settings");
        game.Click("log-in");
    }

    private static string NewAddress() => $"farmer{++accounts}@farm.test";

    /// <summary>A farm past its tutorial with a feed mill built from the shop and goods to make things from.</summary>
    private TestGame WithFactory()
    {
        var mill = TestGame.Row("Animal food");
        var game = TestGame.AfterTutorial(
            Math.Max(mill.Level, 3),
            store =>
            {
                store.addCoin(mill.Coins);
                store.addGem(mill.Gems);
                for (int item = 0; item < 12; item++)
                    store.addKho(item, 10);
            },
            language,
            configure: Sized
        );
        game.Build(mill);
        return game;
    }

    private Func<TestGame> HubStart(int index) =>
        index switch
        {
            Dialogs.BuyTool => WithFirstArea,
            Dialogs.Factory or Dialogs.BuySlot => WithFactory,
            _ => AfterTutorial,
        };

    private Func<TestGame> PackagedStart(Type type) =>
        type.Name switch
        {
            nameof(PaymentComponentDialog) or nameof(WebPayRewardDialog) or nameof(LoginTestDialog) => LoggedIn,
            nameof(RegisterEmailConfirmDialog) or nameof(ResetPasswordDialog) => Online,
            _ => AfterTutorial,
        };

    private TestGame AfterTutorial() => TestGame.AfterTutorial(language: language, configure: Sized);

    private GameSetup Sized(GameSetup setup) => setup with { ScreenSize = size };

    private void Shoot(string name, Func<TestGame> start, Action<TestGame> arrange)
    {
        var file = Path.Combine(folder, name + ".png");
        TestGame? game = null;
        try
        {
            game = start();
            arrange(game);
            game.Screenshot(file);
            Console.WriteLine(file);
        }
        catch (Exception failure)
        {
            failures++;
            Console.Error.WriteLine($"{file}: {failure.Message}");
            foreach (string line in game?.LogLines.TakeLast(12) ?? [])
                Console.Error.WriteLine("    " + line);
            // What the screen showed when it went wrong, to see why.
            try
            {
                game?.Screenshot(Path.Combine(folder, name + ".failed.png"));
            }
            catch (Exception) { }
        }
        finally
        {
            game?.Dispose();
        }
    }

    /// <summary>The hub's dialogs by index, with the names of their constants.</summary>
    private static IEnumerable<(int Index, string Name)> HubDialogs() =>
        typeof(Dialogs)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral && field.FieldType == typeof(int))
            .Select(field => ((int)field.GetRawConstantValue()!, field.Name.ToLowerInvariant()))
            .OrderBy(pair => pair.Item1);

    /// <summary>Opens a hub dialog as a player does where it shows something of the farm, else directly.</summary>
    private static void OpenHubDialog(TestGame game, int index)
    {
        if (!Hub.dialog.TryGetValue(index, out var dialog))
            throw new InvalidOperationException($"the farm has no dialog {index}");
        switch (index)
        {
            case Dialogs.Factory:
                game.Open(FirstFactory());
                break;
            case Dialogs.BuySlot:
                game.Open(FirstFactory());
                game.Click("buy-slot");
                break;
            case Dialogs.BuyPlot:
                game.TapAfresh(game.NextLockedPlot()!.Node);
                break;
            case Dialogs.BuyTool:
                game.UseToolOn(game.Debris(0)[0]);
                break;
            default:
                dialog.Open();
                break;
        }
        game.Run(OpenSeconds);
        if (!game.IsOpen(index))
            throw new InvalidOperationException($"dialog {index} did not open");
    }

    private static NhamayControll FirstFactory() =>
        Scene.All<NhamayControll>().OrderBy(factory => factory.Node.Name).First();

    /// <summary>Every dialog of the framework's kind that can be opened without arguments.</summary>
    private static IEnumerable<Type> PackagedDialogs() =>
        AppDomain
            .CurrentDomain.GetAssemblies()
            .Where(assembly => assembly.GetName().Name?.StartsWith("Tillbrook", StringComparison.Ordinal) == true)
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => type.IsSubclassOf(typeof(SDialog)) && !type.IsAbstract && !type.IsGenericTypeDefinition)
            .OrderBy(type => type.Name);

    /// <summary>Opens a packaged dialog the way the game does where it shows something given, else directly.</summary>
    private void OpenPackaged(TestGame game, Type type)
    {
        switch (type.Name)
        {
            case nameof(RegisterEmailConfirmDialog):
                OpenLogIn(game);
                game.Click("createBtn");
                game.FillRegistration(NewAddress(), Password);
                break;
            case nameof(ResetPasswordDialog):
                OpenLogIn(game);
                game.Click("createBtn");
                game.Register(NewAddress(), Password);
                game.AwaitAccount();
                game.Run(1.6);
                // The settings panel is still open under the account dialogs.
                game.Click("log-out");
                game.Click("forgotBtn");
                game.Fill("emailInput", $"farmer{accounts}@farm.test");
                game.Submit("confirmBtn");
                game.AwaitAccount();
                // Past the toast that says the code was sent.
                game.Run(2);
                break;
            case nameof(PaymentComponentDialog):
                // The server checks a payment's time stamp against the true time, and the game's clock is made up.
                game.Device.Clock = DateTimeOffset.Now.ToOffset(game.Device.Clock.Offset);
                DialogPay.showTab((int)Money.Diamonds);
                game.Run(OpenSeconds);
                game.BuyGoods(2 * DialogPay.TabSize + 3);
                // The channels come over the network, and then each its icon.
                for (int tries = 0; tries < 100 && !ChannelsShown(); tries++)
                {
                    game.Run(0.1);
                    Thread.Sleep(20);
                }
                break;
            case nameof(WebPayRewardDialog):
                SDialogManager.instance.OpenDialog<WebPayRewardDialog>(2 * DialogPay.TabSize + 3);
                break;
            default:
                var open = typeof(SDialogManager).GetMethod(nameof(SDialogManager.OpenDialog))!.MakeGenericMethod(type);
                open.Invoke(SDialogManager.instance, [Array.Empty<object>()]);
                break;
        }
        game.Run(OpenSeconds);
        var isOpen = typeof(SDialogManager).GetMethod(nameof(SDialogManager.HasDialog))!.MakeGenericMethod(type);
        if (isOpen.Invoke(SDialogManager.instance, []) is not true)
            throw new InvalidOperationException($"{type.Name} did not open");
    }

    /// <summary>Whether the open chooser lists its channels, each with its icon.</summary>
    private static bool ChannelsShown() =>
        SDialogManager.instance.GetDialog<PaymentComponentDialog>()?.list is { Count: > 0 } list
        && list.Children.All(item => ((UiComponent)item).Find("icon") is UiLoader { Picture: not null });
}
