namespace Tillbrook.Engine;

/// <summary>A seamless picture repeated over a rectangle of the world.</summary>
public sealed class TiledSprite : Visual
{
    public required Picture Picture { get; init; }

    /// <summary>What to cover, in the node's own space. Tiles at the edge are drawn whole.</summary>
    public required Rect Area { get; init; }

    protected internal override void Draw(DrawList list)
    {
        var toLocal = Matrix3x2.CreateScale(Node.PixelSize);
        var tile = Picture.Bounds.Transform(toLocal);
        for (float y = Area.Min.Y; y < Area.Max.Y; y += tile.Height)
        {
            for (float x = Area.Min.X; x < Area.Max.X; x += tile.Width)
            {
                toLocal.Translation = new Vector2(x, y) - tile.Min;
                list.Add(Picture, Picture.Bounds, toLocal, Color, Node.PixelSize.X);
            }
        }
    }
}
