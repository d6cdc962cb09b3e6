/*
 * Paints the app icon picture into a square bitmap and hands its pixels to the window through a
 * short-lived native surface.
 */
using SkiaSharp;

namespace Tillbrook.Desktop;

internal static class WindowIcon
{
    private const int Side = 128;

    public static SKBitmap Paint()
    {
        var picture = Content.Picture("screens/app-icon");
        var bitmap = new SKBitmap(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(Side / picture.Bounds.Width);
        // Points are moved first and scaled after: with bounds from -32 to 32, the left edge goes
        // to 0 and the right to 64, then 128.
        canvas.Translate(-picture.Bounds.Min.X, -picture.Bounds.Min.Y);
        picture.Paint(canvas);
        return bitmap;
    }

    public static void Set(nint window, SKBitmap icon)
    {
        nint surface = Sdl.CreateSurface(
            icon.GetPixels(),
            icon.Width,
            icon.Height,
            icon.Info.BitsPerPixel,
            icon.RowBytes,
            Sdl.RgbaBytes
        );
        Sdl.SetWindowIcon(window, surface);
        Sdl.FreeSurface(surface);
    }
}
