using System.Runtime.InteropServices;

namespace Tillbrook.Desktop;

/// <summary>
/// A piece of a raster, with a border of its neighbours' pixels so that filtering shows no seam. Its pixels are held
/// here until it is first drawn, and from then on only on its page of the atlas.
/// </summary>
internal sealed unsafe class Tile(Rect area, int width, int height) : IDisposable
{
    public const int Border = 1;
    public const int LongestSide = 128 + 2 * Border;

    // Outside the managed heap, where the collector would stop the frames to move them about.
    private void* pixels = NativeMemory.Alloc((nuint)(width * height), sizeof(uint));

    /// <summary>What it covers without the border, in the drawable's coordinates.</summary>
    public Rect Area { get; } = area;

    public int Width { get; } = width;
    public int Height { get; } = height;
    public bool IsOpaque { get; internal set; }

    /// <summary>Premultiplied RGBA, row by row, with the border; empty once they are on a page.</summary>
    public Span<uint> Pixels => pixels is null ? [] : new(pixels, Width * Height);

    /// <summary>The raster that it is a piece of.</summary>
    internal Raster? Owner { get; set; }

    /// <summary>The page of the atlas that holds it, or null.</summary>
    internal AtlasPage? Page { get; set; }

    /// <summary>Its pixels on the page, with the border.</summary>
    internal Xna.Rectangle Slot { get; set; }

    /// <summary>Where <see cref="Area"/> lies on its page, in texture coordinates.</summary>
    internal Rect InAtlas { get; set; }

    /// <summary>Lets go of the pixels here, once the page has them.</summary>
    internal void ReleasePixels()
    {
        NativeMemory.Free(pixels);
        pixels = null;
    }

    public void Dispose()
    {
        ReleasePixels();
        Page?.Free(this);
    }
}
