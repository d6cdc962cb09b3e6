using System.Runtime.InteropServices;

namespace Tillbrook.Desktop;

/// <summary>
/// A piece of a raster, with a border of its neighbours' pixels so that filtering shows no seam. Its pixels are held
/// here until it is first drawn, and from then on only on its page of the atlas.
/// </summary>
/// <param name="copies">Counts the pixels that tiles hold here, not yet on a page.</param>
internal sealed unsafe class Tile(Rect area, int width, int height, PixelTally? copies = null) : IDisposable
{
    public const int Border = 1;
    public const int LongestSide = 128 + 2 * Border;

    // Outside the managed heap, where the collector would stop the frames to move them about.
    private void* pixels = Allocate(width * height, copies);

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

    /// <summary>The last frame whose pixels counted it, so that a tile drawn many times counts once.</summary>
    internal long LastCounted { get; set; }

    /// <summary>What its pixels take on a page, with the border.</summary>
    internal long Bytes => (long)Width * Height * sizeof(uint);

    /// <summary>Lets go of the pixels here, once the page has them.</summary>
    internal void ReleasePixels()
    {
        if (pixels is null)
            return;
        NativeMemory.Free(pixels);
        pixels = null;
        copies?.Add(-Bytes);
    }

    private static void* Allocate(int count, PixelTally? copies)
    {
        copies?.Add((long)count * sizeof(uint));
        return NativeMemory.Alloc((nuint)count, sizeof(uint));
    }

    public void Dispose()
    {
        ReleasePixels();
        Page?.Free(this);
    }
}

/// <summary>A count of bytes that any thread may add to.</summary>
internal sealed class PixelTally
{
    private long bytes;

    public long Bytes => Volatile.Read(ref bytes);

    public void Add(long change) => Interlocked.Add(ref bytes, change);
}
