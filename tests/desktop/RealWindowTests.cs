using SkiaSharp;
using Tillbrook.Desktop;

namespace Tillbrook.Tests.Desktop;

public sealed class RealWindowTests : IDisposable
{
    private const string PurseQuery =
        "SELECT group_concat(key || '=' || value, ' ') FROM (SELECT * FROM prefs WHERE key IN ('level', 'coin', 'gem', 'Diamod') ORDER BY key)";

    private static readonly TimeSpan FadeIn = TimeSpan.FromSeconds(1.5);
    private static readonly TimeSpan AnswerTime = TimeSpan.FromSeconds(30);

    private readonly VirtualDisplay display = new();
    private readonly ScratchFolder data = new();

    public void Dispose()
    {
        display.Dispose();
        data.Dispose();
    }

    [Fact]
    public void Play_leads_to_a_seeded_farm_and_a_second_start_seeds_nothing()
    {
        // Left without its Quit, the first run is killed.
        using (PlayToTheFarm(saved: new MemoryPrefs()))
            Assert.NotEmpty(display.Do("search --onlyvisible --name ^Tillbrook$"));
        Assert.Equal("Diamod=3 coin=700 gem=5 level=1", data.Sql(PurseQuery));

        data.Sql("UPDATE prefs SET value = 123 WHERE key = 'coin'");
        using (var game = PlayToTheFarm(ReadSave()))
            game.Quit();

        Assert.Equal("Diamod=3 coin=123 gem=5 level=1", data.Sql(PurseQuery));
        string log = File.ReadAllText(data[LogFile.FileName]);
        Assert.Contains("no sound device", log);
        Assert.DoesNotContain($" {LogLevel.Exception}: ", log);
    }

    /// <summary>Clicks Play, and waits for the window to show what the same game shows without one.</summary>
    private GameProcess PlayToTheFarm(MemoryPrefs saved)
    {
        const double SettleSeconds = 8;
        // The window is smaller than the screen, and the game without one is shown at the window's size.
        var window = WindowPlacement.First(new ScreenBox(0, 0, display.Width, display.Height)).Normal;
        using var twin = TestGame.Launch(
            save: saved,
            configure: setup => setup with { ScreenSize = new Vector2(window.Width, window.Height) }
        );
        twin.Device.Clock = DateTimeOffset.Now;
        twin.Run(SettleSeconds);
        var menu = ScreenLook.Of(twin);
        var play = Camera.Main.ToScreen(twin.Widget("play")!.WorldBox.Centre) + new Vector2(window.X, window.Y);
        twin.EnterFarm();
        twin.Run(SettleSeconds);
        var farm = ScreenLook.Of(twin);

        var game = new GameProcess(data.Root, display);
        try
        {
            game.Await("the menu is drawn", () => display.Shows(menu));
            game.Await("Play is answered", () => ClickLeaves(menu, play));
            game.Await("the farm is drawn", () => display.Shows(farm));
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>A menu that is still fading in drops a click; one too many, though, would land on the farm.</summary>
    private bool ClickLeaves(SKColor[] menu, Vector2 point)
    {
        Thread.Sleep(FadeIn);
        if (display.Shows(menu))
            display.Do($"mousemove {(int)point.X} {(int)point.Y} click 1");
        return Patience.Within(AnswerTime, () => !display.Shows(menu));
    }

    private MemoryPrefs ReadSave()
    {
        using var save = new SqlitePrefs(data.Root, data);
        var copy = new MemoryPrefs();
        copy.Save(save.Load()!, sync: false);
        return copy;
    }
}
