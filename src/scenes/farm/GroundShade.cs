namespace Tillbrook.Scenes;

/// <summary>Darkens a block of tiles about its node, deepening from the edge inwards.</summary>
internal sealed class GroundShade : Visual
{
    private const int Coats = 6;

    /// <summary>How much smaller each coat is than the one before, in tiles.</summary>
    private const float Inset = 0.14f;

    /// <summary>How many tiles it covers along I and J.</summary>
    public required Vector2 Tiles { get; init; }

    protected override void Draw(DrawList list)
    {
        var source = Picture.Solid.Bounds;
        var toGround = new Matrix3x2(Tile.HalfWidth, -Tile.HalfHeight, -Tile.HalfWidth, -Tile.HalfHeight, 0, 0);
        for (int coat = 0; coat < Coats; coat++)
        {
            var toTiles = Matrix3x2.CreateScale((Tiles - new Vector2(coat * Inset)) / source.Size);
            list.Add(Picture.Solid, source, toTiles * toGround, Color, 1 / Picture.PixelsPerUnit);
        }
    }
}
