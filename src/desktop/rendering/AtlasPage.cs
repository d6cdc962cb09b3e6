namespace Tillbrook.Desktop;

/// <summary>
/// One texture of the atlas, packed with tiles on shelves. The place of a tile that goes is taken by the next tile of
/// its shelf's height that fits in it.
/// </summary>
internal sealed class AtlasPage(IPageSurface surface)
{
    private const int ShelfHeightStep = 8;

    // The next free place on the open shelf of each height.
    private readonly Dictionary<int, (int X, int Y)> shelves = [];

    // Places that tiles have left, by the height of their shelf.
    private readonly Dictionary<int, List<Xna.Rectangle>> left = [];
    private readonly HashSet<Tile> tiles = [];
    private int shelvedHeight;

    public IPageSurface Surface { get; } = surface;

    /// <summary>The last frame that drew from it, and when that was in seconds.</summary>
    public long LastDrawn { get; set; }

    public double LastDrawnAt { get; set; }

    /// <summary>The bytes of its tiles that the last frame to draw from it drew.</summary>
    public long DrawnBytes { get; set; }

    public bool IsEmpty => tiles.Count == 0;

    /// <summary>Finds the tile a place; false if there is no room.</summary>
    public bool TryPlace(Tile tile)
    {
        int height = (tile.Height + ShelfHeightStep - 1) / ShelfHeightStep * ShelfHeightStep;
        if (TakeLeft(height, tile.Width) is not { } slot)
        {
            if (!shelves.TryGetValue(height, out var place) || place.X + tile.Width > Atlas.PageSide)
            {
                if (shelvedHeight + height > Atlas.PageSide)
                    return false;
                place = (0, shelvedHeight);
                shelvedHeight += height;
            }
            shelves[height] = (place.X + tile.Width, place.Y);
            slot = new Xna.Rectangle(place.X, place.Y, tile.Width, height);
        }
        tiles.Add(tile);
        tile.Page = this;
        tile.Slot = slot with { Width = tile.Width, Height = tile.Height };
        var inner = Rect.At(slot.X, slot.Y, tile.Width, tile.Height).Grow(-Tile.Border);
        tile.InAtlas = new Rect(inner.Min / Atlas.PageSide, inner.Max / Atlas.PageSide);
        // What the tile does not need of a wider place is left for another.
        if (slot.Width > tile.Width)
            Leave(slot with { X = slot.X + tile.Width, Width = slot.Width - tile.Width });
        return true;
    }

    /// <summary>Gives up the place of a tile that goes.</summary>
    public void Free(Tile tile)
    {
        if (!tiles.Remove(tile))
            return;
        int height = (tile.Height + ShelfHeightStep - 1) / ShelfHeightStep * ShelfHeightStep;
        Leave(tile.Slot with { Height = height });
        tile.Page = null;
    }

    /// <summary>Takes every tile off, and tells whose they were.</summary>
    public IEnumerable<Raster> Empty()
    {
        var owners = new HashSet<Raster>();
        foreach (var tile in tiles)
        {
            tile.Page = null;
            if (tile.Owner is { } owner)
                owners.Add(owner);
        }
        tiles.Clear();
        left.Clear();
        shelves.Clear();
        shelvedHeight = 0;
        return owners;
    }

    private Xna.Rectangle? TakeLeft(int height, int width)
    {
        if (!left.TryGetValue(height, out var places))
            return null;
        int index = places.FindIndex(place => place.Width >= width);
        if (index < 0)
            return null;
        var slot = places[index];
        places.RemoveAt(index);
        return slot;
    }

    private void Leave(Xna.Rectangle slot)
    {
        if (!left.TryGetValue(slot.Height, out var places))
            left[slot.Height] = places = [];
        places.Add(slot);
    }
}
