using SkiaSharp;

namespace Tillbrook.Tests.Desktop;

/// <summary>
/// Screens compared as mosaics, so that what sways and blinks does not matter: the real window against what the same
/// game shows without one.
/// </summary>
internal static class ScreenLook
{
    private const int MosaicWidth = 64;
    private const int MosaicHeight = 36;
    private const int MostColourDifference = 16;
    private const double LeastShareAlike = 0.9;

    /// <summary>What a game without a window shows now.</summary>
    public static SKColor[] Of(TestGame game)
    {
        using var pictures = new ScratchFolder();
        game.Screenshot(pictures["screen.png"]);
        return Mosaic(SKImage.FromEncodedData(File.ReadAllBytes(pictures["screen.png"])));
    }

    /// <summary>Whether the inside of the game's window shows much the same.</summary>
    public static bool Shows(this VirtualDisplay display, SKColor[] expected)
    {
        if (display.GameWindow() is not { } window)
            return false;
        using var screen = display.Capture();
        var inside = SKRectI.Intersect(
            SKRectI.Create(window.X, window.Y, window.Width, window.Height),
            SKRectI.Create(display.Width, display.Height)
        );
        return !inside.IsEmpty
            && Mosaic(screen.Subset(inside)).Zip(expected, Alike).Count(alike => alike)
                >= expected.Length * LeastShareAlike;
    }

    private static SKColor[] Mosaic(SKImage screen)
    {
        using var mosaic = new SKBitmap(MosaicWidth, MosaicHeight);
        using (screen)
            screen.ScalePixels(mosaic.PeekPixels(), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return mosaic.Pixels;
    }

    private static bool Alike(SKColor a, SKColor b) =>
        new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue }.Max(Math.Abs) <= MostColourDifference;
}
