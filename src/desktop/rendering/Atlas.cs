using Microsoft.Xna.Framework.Graphics;

namespace Tillbrook.Desktop;

/// <summary>
/// The one texture that a frame is drawn from. Tiles are packed on shelves as they come into view; when it is full it
/// is emptied, and those still in view are packed again.
/// </summary>
internal sealed class Atlas(GraphicsDevice graphics) : IDisposable
{
    private const int LeastSide = 2048;
    private const int MostSide = 8192;
    private const int ShelfHeightStep = 8;
    private const int FramesToLast = 120;

    // The next free place on the open shelf of each height.
    private readonly Dictionary<int, (int X, int Y)> shelves = [];
    private readonly uint[] upload = new uint[Tile.LongestSide * Tile.LongestSide];
    private int shelvedHeight;
    private int filling = 1;
    private long emptiedIn = -FramesToLast;

    public Texture2D Texture { get; private set; } = new(graphics, LeastSide, LeastSide);

    /// <summary>Makes sure that the tile is in the texture; false if there is no room.</summary>
    public bool TryHold(Tile tile) => tile.AtlasFilling == filling || TryAdd(tile);

    /// <summary>Empties it, and doubles it if the last emptying did not last. What was drawn from it must be flushed.</summary>
    public void MakeRoom(long frame)
    {
        var (width, height) = (Texture.Width, Texture.Height);
        if (frame - emptiedIn < FramesToLast && height < MostSide)
        {
            Texture.Dispose();
            Texture = width == height ? new(graphics, width * 2, height) : new(graphics, width, height * 2);
        }
        emptiedIn = frame;
        filling++;
        shelves.Clear();
        shelvedHeight = 0;
    }

    public void Dispose() => Texture.Dispose();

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
        tile.Pixels.CopyTo(upload);
        Texture.SetData(0, slot, upload, 0, tile.Pixels.Length);
        var inner = Rect.At(slot.X, slot.Y, slot.Width, slot.Height).Grow(-Tile.Border);
        var size = new Vector2(Texture.Width, Texture.Height);
        tile.InAtlas = new Rect(inner.Min / size, inner.Max / size);
        tile.AtlasFilling = filling;
        return true;
    }
}
