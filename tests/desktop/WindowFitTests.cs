using System.Diagnostics;
using System.Drawing;
using SkiaSharp;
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

    [Theory]
    // Wholly on the screen, frame and all: where it was.
    [InlineData(100, 80, 854, 480, false, 100, 80, 854, 480, false)]
    // Its inside fits at the top, but its title bar would be above the screen: brought down, centred.
    [InlineData(0, 0, 854, 480, false, 85, 71, 854, 480, false)]
    // Dragged larger than the screen: shrunk to fit under its title bar, and maximised.
    [InlineData(0, 0, 1920, 1080, false, 1, 24, 1022, 575, true)]
    [InlineData(-300, -40, 1000, 600, false, 12, 24, 1000, 575, true)]
    public void A_kept_window_comes_back_with_its_frame_on_the_screen_and_maximised_when_it_would_not_fit(
        int x,
        int y,
        int width,
        int height,
        bool maximised,
        int keptX,
        int keptY,
        int keptWidth,
        int keptHeight,
        bool keptMaximised
    )
    {
        var laptop = new ScreenBox(0, 0, SmallWidth, SmallHeight);
        var frame = new WindowFrame(Top: 24, Left: 1, Bottom: 1, Right: 1);

        var kept = new WindowPlacement(new ScreenBox(x, y, width, height), maximised).Within([laptop], frame);

        Assert.Equal(new WindowPlacement(new ScreenBox(keptX, keptY, keptWidth, keptHeight), keptMaximised), kept);
        Assert.True(laptop.Contains(frame.Around(kept.Normal)));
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
    public void A_window_left_larger_than_the_screen_comes_back_maximised_under_a_title_bar_on_the_screen()
    {
        using var display = new VirtualDisplay(SmallWidth, SmallHeight, framed: true);
        string file = data[WindowPlacement.FileName];
        new WindowPlacement(new ScreenBox(0, 0, 1920, 1080)).Write(file, data);

        using var game = new GameProcess(data.Root, display);
        // Maximised, its inside is as wide as the screen and, below the title bar on the screen, not quite as high.
        game.Await(
            "it starts maximised",
            () => display.GameWindow() is { X: 0, Y: > 0, Width: SmallWidth, Height: > 480 and < SmallHeight }
        );
        // And it is kept so, for the next start.
        game.Await("it is kept maximised", () => WindowPlacement.Read(file, data) is { Maximised: true });
        game.Quit();
    }

    [Fact]
    public void The_first_frame_shows_the_loading_picture_whole_or_nothing_at_all()
    {
        // Well above what the loading picture has in pure black, well below a corner missing.
        const double MostBlackShare = 0.02;
        using var display = new VirtualDisplay();
        var box = new ScreenBox(40, 40, 1120, 630);
        new WindowPlacement(box).Write(data[WindowPlacement.FileName], data);

        using var game = new GameProcess(data.Root, display);
        // Looked at as often as can be, for a wrong first frame stands only until the second; and judged only once it
        // stands still for two looks, so that half a frame is never taken for one.
        var waited = Stopwatch.StartNew();
        var before = LookInside(display, box);
        for (var now = before; now != before || now.Black == 1; before = now, now = LookInside(display, box))
            Assert.True(waited.Elapsed < Patience.Limit, "The window shows nothing yet");
        Assert.True(before.Black <= MostBlackShare, $"{before.Black:P0} of the first frame is black");
        game.Quit();
    }

    /// <summary>A sum of the pixels inside a box of the screen, and the share of them that is black.</summary>
    private static (long Sum, double Black) LookInside(VirtualDisplay display, ScreenBox box)
    {
        using var screen = display.Capture();
        using var pixmap = screen.PeekPixels();
        var pixels = pixmap.GetPixelSpan<uint>();
        int stride = pixmap.RowBytes / sizeof(uint);
        long sum = 0;
        int black = 0;
        for (int y = box.Y; y < box.Bottom; y++)
        {
            foreach (uint pixel in pixels.Slice(y * stride + box.X, box.Width))
            {
                sum = sum * 31 + pixel;
                // Whatever the order of its colours, black is black.
                if ((pixel & 0x00FFFFFF) == 0)
                    black++;
            }
        }
        return (sum, (double)black / (box.Width * box.Height));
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
