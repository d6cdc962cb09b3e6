using System.Runtime.InteropServices;

namespace Tillbrook.Desktop;

/// <summary>A piece of a raster, with a border of its neighbours' pixels so that filtering shows no seam.</summary>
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

    /// <summary>Premultiplied RGBA, row by row, with the border.</summary>
    public Span<uint> Pixels => pixels is null ? [] : new(pixels, Width * Height);

    /// <summary>The filling of the atlas in which <see cref="InAtlas"/> holds.</summary>
    internal int AtlasFilling { get; set; }

    /// <summary>Where <see cref="Area"/> lies in the atlas, in texture coordinates.</summary>
    internal Rect InAtlas { get; set; }

    public void Dispose()
    {
        NativeMemory.Free(pixels);
        pixels = null;
    }
}
