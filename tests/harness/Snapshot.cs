/*
 * Replays the draw list of the rig's game, quad by quad in list order, onto a Skia surface the
 * size of the main camera's screen. Each picture is first rasterised at the quad's detail, then
 * placed by the quad's matrix, and the result is encoded and written to disk.
 */
using SkiaSharp;

namespace Tillbrook.Harness;

/// <summary>Paints a frame into a PNG file without a window, to see what a test sees.</summary>
public static class Snapshot
{
    public static void Screenshot(this EngineRig rig, string file)
    {
        var list = rig.Game.Draw();
        var size = Camera.Main.ScreenSize;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        var canvas = surface.Canvas;
        canvas.Clear(ToSkia(list.Background));

        // Quads that share an image and detail share one raster, so none is disposed until the
        // loop ends.
        var rasters = new Dictionary<(Drawable, float), SKImage>();
        foreach (var quad in list.Quads)
        {
            if (!rasters.TryGetValue((quad.Image, quad.Detail), out var raster))
                rasters[(quad.Image, quad.Detail)] = raster = Rasterise(quad.Image, quad.Detail);
            var m = quad.ToScreen;
            using var paint = new SKPaint
            {
                ColorFilter = SKColorFilter.CreateBlendMode(ToSkia(quad.Tint), SKBlendMode.Modulate),
            };
            canvas.Save();
            // Clip is applied before the matrix, so it is in screen pixels; Source comes after it,
            // in the image's own units.
            canvas.ClipRect(ToSkia(quad.Clip));
            // SKMatrix takes its values row by row for column vectors, hence the transposed order:
            // x' = x·M11 + y·M21 + M31.
            canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            canvas.ClipRect(ToSkia(quad.Source));
            canvas.DrawImage(raster, ToSkia(quad.Image.Bounds), new SKSamplingOptions(SKFilterMode.Linear), paint);
            canvas.Restore();
        }
        foreach (var raster in rasters.Values)
            raster.Dispose();

        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(file, png.ToArray());
    }

    /// <summary>The whole of an image at a scale.</summary>
    public static SKImage Rasterise(Drawable image, float scale)
    {
        var bounds = image.Bounds;
        var info = new SKImageInfo((int)MathF.Ceiling(bounds.Width * scale), (int)MathF.Ceiling(bounds.Height * scale));
        using var surface = SKSurface.Create(info);
        // Stretches to the rounded-up size, so no edge stays empty: width 10.2 at scale 2 gives 21
        // pixels and a factor of about 2.06.
        surface.Canvas.Scale(info.Width / bounds.Width, info.Height / bounds.Height);
        surface.Canvas.Translate(-bounds.Min.X, -bounds.Min.Y);
        image.Paint(surface.Canvas);
        return surface.Snapshot();
    }

    private static SKColor ToSkia(Color color) => new(color.R, color.G, color.B, color.A);

    private static SKRect ToSkia(Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);
}
