using Microsoft.Xna.Framework.Graphics;

namespace Tillbrook.Desktop;

/// <summary>
/// The one texture that a frame is drawn from. Tiles are packed on shelves as they come into view; when it is full it
/// is emptied, and those still in view are packed again.
/// </summary>
internal sealed class Atlas(GraphicsDevice graphics) : IDisposable
{
    // Room for the layers of a busy frame and for what it is likely to show next.
    private const int WindowsOfRoom = 8;
    private const int LeastSide = 2048;
    private const int MostSide = 8192;
    private const int ShelfHeightStep = 8;

    // The next free place on the open shelf of each height.
    private readonly Dictionary<int, (int X, int Y)> shelves = [];
    private int shelvedHeight;
    private int filling;

    public Texture2D Texture { get; private set; } = null!;
    public long Bytes => (long)Texture.Width * Texture.Height * sizeof(uint);

    /// <summary>Grows to suit a window.</summary>
    public void Fit(Viewport window)
    {
        var (width, height) = (Texture?.Width ?? LeastSide, Texture?.Height ?? LeastSide);
        while (width * height < window.Width * window.Height * WindowsOfRoom && height < MostSide)
            (width, height) = width == height ? (width * 2, height) : (width, height * 2);
        if (width == Texture?.Width && height == Texture.Height)
            return;
        Texture?.Dispose();
        Texture = new Texture2D(graphics, width, height);
        Empty();
    }

    /// <summary>Makes sure that the tile is in the texture; false if there is no room.</summary>
    public bool TryHold(Tile tile) => tile.AtlasFilling == filling || TryAdd(tile);

    public void Empty()
    {
        filling++;
        shelves.Clear();
        shelvedHeight = 0;
    }

    public void Dispose() => Texture?.Dispose();

    private bool TryAdd(Tile tile)
    {
        int height = (tile.Height + ShelfHeightStep - 1) / ShelfHeightStep * ShelfHeightStep;
        if (!shelves.TryGetValue(height, out var place) || place.X + tile.Width > Texture.Width)
        {
            if (shelvedHeight + height > Texture.Height)
                return false;
            place = (0, shelvedHeight);
            shelvedHeight += height;
        }
        shelves[height] = (place.X + tile.Width, place.Y);

        var slot = new Xna.Rectangle(place.X, place.Y, tile.Width, tile.Height);
        Texture.SetData(0, slot, tile.Pixels, 0, tile.Pixels.Length);
        var inner = Rect.At(slot.X, slot.Y, slot.Width, slot.Height).Grow(-Tile.Border);
        var size = new Vector2(Texture.Width, Texture.Height);
        tile.InAtlas = new Rect(inner.Min / size, inner.Max / size);
        tile.AtlasFilling = filling;
        return true;
    }
}
