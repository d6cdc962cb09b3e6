namespace Tillbrook.Desktop;

/// <summary>A drawable's pixels at one scale, cut into tiles. What is transparent has no tile.</summary>
internal sealed class Raster : IDisposable
{
    public Raster(float scale, Tile[] tiles)
    {
        Scale = scale;
        Tiles = tiles;
        Bytes = tiles.Sum(tile => (long)tile.Pixels.Length * sizeof(uint));
        foreach (var tile in tiles)
            tile.Owner = this;
    }

    public float Scale { get; }
    public Tile[] Tiles { get; }

    /// <summary>What its pixels take, wherever they are held.</summary>
    public long Bytes { get; }

    internal long LastDrawn { get; set; }

    public void Dispose()
    {
        foreach (var tile in Tiles)
            tile.Dispose();
    }
}
