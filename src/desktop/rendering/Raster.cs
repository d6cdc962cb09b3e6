namespace Tillbrook.Desktop;

/// <summary>A drawable's pixels at one scale, cut into tiles. What is transparent has no tile.</summary>
internal sealed class Raster(float scale, Tile[] tiles) : IDisposable
{
    public float Scale { get; } = scale;
    public Tile[] Tiles { get; } = tiles;
    public long Bytes { get; } = tiles.Sum(tile => (long)tile.Pixels.Length * sizeof(uint));

    internal long LastDrawn { get; set; }

    public void Dispose()
    {
        foreach (var tile in Tiles)
            tile.Dispose();
    }
}
