namespace Tillbrook.Desktop;

/// <summary>A drawable's pixels at one scale, cut into tiles. What is transparent has no tile.</summary>
public sealed class Raster(float scale, Tile[] tiles)
{
    public float Scale { get; } = scale;
    public Tile[] Tiles { get; } = tiles;
    public long Bytes { get; } = tiles.Sum(tile => (long)tile.Pixels.Length * sizeof(uint));

    internal long LastDrawn { get; set; }
}

/// <summary>A piece of a raster, with a border of its neighbours' pixels so that filtering shows no seam.</summary>
public sealed class Tile
{
    public const int Border = 1;

    /// <summary>What it covers without the border, in the drawable's coordinates.</summary>
    public required Rect Area { get; init; }

    /// <summary>Premultiplied RGBA, row by row, with the border.</summary>
    public required uint[] Pixels { get; init; }

    public required int Width { get; init; }
    public required bool IsOpaque { get; init; }
    public int Height => Pixels.Length / Width;

    /// <summary>The filling of the atlas in which <see cref="InAtlas"/> holds.</summary>
    internal int AtlasFilling { get; set; }

    /// <summary>Where <see cref="Area"/> lies in the atlas, in texture coordinates.</summary>
    internal Rect InAtlas { get; set; }
}
