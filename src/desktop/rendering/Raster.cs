namespace Tillbrook.Desktop;

/// <summary>A drawable's pixels at one scale, cut into tiles. What is transparent has no tile.</summary>
internal sealed class Raster : IDisposable
{
    // Where each tile lies in the grid of cells it was cut from, so that the tiles over a part are found without
    // looking at the others: a close zoom shows a few of the map's thousands.
    private readonly PixelGrid grid;
    private readonly int cellSide;
    private readonly int columns;
    private readonly Tile?[] cells = [];

    /// <param name="scale">Raster pixels to one of the drawable's.</param>
    /// <param name="tiles">Its tiles, each within a cell of a grid.</param>
    /// <param name="grid">How its pixels lie over the drawable; without it, every tile is looked at.</param>
    /// <param name="cellSide">The side of the grid's cells, in pixels.</param>
    public Raster(float scale, Tile[] tiles, PixelGrid? grid = null, int cellSide = 0)
    {
        Scale = scale;
        Tiles = tiles;
        Bytes = tiles.Sum(tile => (long)tile.Pixels.Length * sizeof(uint));
        foreach (var tile in tiles)
            tile.Owner = this;
        if (grid is not { } cut || cellSide <= 0)
            return;
        (this.grid, this.cellSide) = (cut, cellSide);
        columns = (cut.Width + cellSide - 1) / cellSide;
        int rows = (cut.Height + cellSide - 1) / cellSide;
        cells = new Tile?[columns * rows];
        foreach (var tile in tiles)
        {
            var (column, row) = CellOf(tile.Area.Centre);
            cells[row * columns + column] = tile;
        }
    }

    public float Scale { get; }
    public Tile[] Tiles { get; }

    /// <summary>What its pixels take, wherever they are held.</summary>
    public long Bytes { get; }

    internal long LastDrawn { get; set; }

    /// <summary>Adds the tiles that overlap a part of the drawable to a list.</summary>
    /// <returns>How many tiles were looked at to find them.</returns>
    public int FindTilesOver(Rect part, List<Tile> into)
    {
        if (cells.Length == 0)
        {
            foreach (var tile in Tiles)
            {
                if (tile.Area.Overlaps(part))
                    into.Add(tile);
            }
            return Tiles.Length;
        }
        if (part.IsEmpty)
            return 0;
        var (left, top) = CellOf(part.Min);
        var (right, bottom) = CellOf(part.Max);
        int looked = 0;
        for (int row = top; row <= bottom; row++)
        {
            for (int column = left; column <= right; column++)
            {
                if (cells[row * columns + column] is not { } tile)
                    continue;
                looked++;
                if (tile.Area.Overlaps(part))
                    into.Add(tile);
            }
        }
        return looked;
    }

    public void Dispose()
    {
        foreach (var tile in Tiles)
            tile.Dispose();
    }

    /// <summary>The cell that holds a point of the drawable, or the nearest one.</summary>
    private (int Column, int Row) CellOf(Vector2 point)
    {
        var pixel = (point - grid.Origin) * grid.Density / cellSide;
        int rows = cells.Length / columns;
        return (
            Math.Clamp((int)MathF.Floor(pixel.X), 0, columns - 1),
            Math.Clamp((int)MathF.Floor(pixel.Y), 0, rows - 1)
        );
    }
}
