using System.Drawing;
using Tillbrook.Desktop;

namespace Tillbrook.Tests.Desktop;

public sealed class WindowFitTests : IDisposable
{
    private const int SmallWidth = 1024;
    private const int SmallHeight = 600;

    private readonly ScratchFolder data = new();

    public void Dispose() => data.Dispose();

    [Theory]
    // A small laptop, a common one, one with a panel, a 4K screen, and one narrower than 16:9.
    [InlineData(0, 0, 1024, 600, 56, 43, 912, 513)]
    [InlineData(0, 0, 1920, 1080, 96, 54, 1728, 972)]
    [InlineData(0, 32, 1920, 1048, 128, 88, 1664, 936)]
    [InlineData(0, 0, 3840, 2160, 192, 108, 3456, 1944)]
    [InlineData(1920, 0, 1280, 1024, 1984, 188, 1152, 648)]
    // Smaller than the least window: the whole work area, and never more.
    [InlineData(0, 0, 800, 480, 0, 0, 800, 480)]
    public void A_first_window_is_the_largest_16_by_9_that_fits_the_work_area_with_a_margin(
        int x,
        int y,
        int width,
        int height,
        int windowX,
        int windowY,
        int windowWidth,
        int windowHeight
    )
    {
        var area = new ScreenBox(x, y, width, height);

        var first = WindowPlacement.First(area);

        Assert.Equal(new ScreenBox(windowX, windowY, windowWidth, windowHeight), first.Normal);
        Assert.True(area.Contains(first.Normal));
        Assert.False(first.Maximised || first.FullScreen);
    }

    [Fact]
    public void A_kept_window_is_brought_back_onto_the_screens_there_are_now()
    {
        var laptop = new ScreenBox(0, 0, 1024, 600);
        var monitor = new ScreenBox(1024, 0, 1920, 1080);
        var onMonitor = new WindowPlacement(new ScreenBox(1200, 100, 1600, 900), Maximised: true);

        // Where it still fits it stays, with its state.
        Assert.Equal(onMonitor, onMonitor.Within([laptop, monitor]));
        // Half off the monitor: back on it, where its centre is, at its size.
        var halfOff = onMonitor with
        {
            Normal = onMonitor.Normal with { X = 1900 },
        };
        Assert.Equal(new ScreenBox(1184, 90, 1600, 900), halfOff.Within([laptop, monitor]).Normal);
        // The monitor is gone: onto the laptop, no larger than it, still maximised.
        var alone = onMonitor.Within([laptop]);
        Assert.Equal((laptop, true), (alone.Normal, alone.Maximised));
        // Shrunk below the least window by some other means: grown back to it.
        var tiny = new WindowPlacement(new ScreenBox(-50, 10, 200, 100)).Within([monitor]);
        Assert.Equal(
            (WindowPlacement.Least.Width, WindowPlacement.Least.Height),
            (tiny.Normal.Width, tiny.Normal.Height)
        );
    }

    [Fact]
    public void A_kept_placement_that_cannot_be_read_is_ignored_and_a_written_one_reads_back()
    {
        string file = data[WindowPlacement.FileName];
        File.WriteAllText(file, "{\"Normal\": {\"X\": 1, \"Y\"");
        Assert.Null(WindowPlacement.Read(file, data));
        File.WriteAllText(file, "{\"Normal\": {\"X\": 1, \"Y\": 2, \"Width\": 0, \"Height\": 5}}");
        Assert.Null(WindowPlacement.Read(file, data));
        Assert.Equal(2, data.Logged.Count(line => line.StartsWith($"{WindowPlacement.FileName} is ignored")));

        var kept = new WindowPlacement(new ScreenBox(-10, 20, 1280, 720), FullScreen: true);
        kept.Write(file, data);
        Assert.Equal(kept, WindowPlacement.Read(file, data));
    }

    [Fact]
    public void On_a_small_screen_the_window_fits_F11_fills_the_screen_and_the_game_comes_back_as_it_was_left()
    {
        using var display = new VirtualDisplay(SmallWidth, SmallHeight, framed: true);
        var screen = new Rectangle(0, 0, SmallWidth, SmallHeight);
        using var twin = TestGame.Launch(configure: setup =>
            setup with
            {
                ScreenSize = new Vector2(SmallWidth, SmallHeight),
            }
        );
        twin.Run(3);
        var menu = ScreenLook.Of(twin);
        Rectangle windowed;

        using (var game = new GameProcess(data.Root, display))
        {
            game.Await("the window is up", () => display.GameWindow() is not null);
            windowed = display.GameWindow()!.Value;
            Assert.True(screen.Contains(windowed), $"{windowed} is not wholly on the screen");
            Assert.InRange((double)windowed.Width / windowed.Height, 16 / 9.0 - 0.01, 16 / 9.0 + 0.01);
            Assert.True(windowed.Width >= SmallWidth * 0.85, $"{windowed} is smaller than it need be");

            // Quickly twice is back where it was; once more fills the screen with the whole game.
            display.Do("key F11 sleep 0.2 key F11");
            game.Await("the window is as it was", () => display.GameWindow() == windowed);
            display.Do("key F11");
            game.Await("the game fills the screen", () => display.GameWindow() == screen && display.Shows(menu));
            display.Do("key alt+Return");
            game.Await("Alt+Enter leaves full screen", () => display.GameWindow() == windowed);
            display.Do("key alt+Return");
            game.Await("Alt+Enter is full screen again", () => display.GameWindow() == screen);
            game.Quit();
        }

        using (var game = new GameProcess(data.Root, display))
        {
            game.Await("it starts full screen", () => display.GameWindow() == screen && display.Shows(menu));
            display.Do("key F11");
            game.Await("it leaves full screen for the window it had", () => display.GameWindow() == windowed);
            game.Quit();
        }
    }

    [Fact]
    public void A_window_left_maximised_comes_back_maximised_and_is_so_again_after_full_screen()
    {
        using var display = new VirtualDisplay(SmallWidth, SmallHeight, framed: true);
        var screen = new Rectangle(0, 0, SmallWidth, SmallHeight);
        string file = data[WindowPlacement.FileName];
        var left = new WindowPlacement(new ScreenBox(100, 60, 854, 480), Maximised: true);
        left.Write(file, data);

        using (var game = new GameProcess(data.Root, display))
        {
            // Maximised, it is as wide as the screen and, under its title bar, not quite as high.
            game.Await(
                "it starts maximised",
                () => display.GameWindow() is { X: 0, Width: SmallWidth, Height: > 480 and < SmallHeight }
            );
            var maximised = display.GameWindow()!.Value;
            display.Do("key F11");
            game.Await("it fills the screen", () => display.GameWindow() == screen);
            display.Do("key F11");
            game.Await("it is maximised again", () => display.GameWindow() == maximised);
            game.Quit();
        }

        // Afterwards it is still kept as it was left: maximised, over the same box.
        Assert.Equal(left, WindowPlacement.Read(file, data));
    }
}
