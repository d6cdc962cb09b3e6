using SkiaSharp;

namespace Tillbrook.Engine;

/// <summary>Something a host can rasterise at any scale: a picture or a glyph. It never changes.</summary>
public abstract class Drawable
{
    /// <summary>What it covers, in its own pixels (y down) about the point it hangs by.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Paints it in its own coordinates. Safe on any thread.</summary>
    public abstract void Paint(SKCanvas canvas);
}
