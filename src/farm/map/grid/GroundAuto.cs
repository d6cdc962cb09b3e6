namespace Tillbrook.Farm;

/// <summary>Records how far the grid reaches, in world units.</summary>
public sealed class GroundAuto : Component
{
    public required float minX { get; init; }
    public required float maxX { get; init; }
    public required float minY { get; init; }
    public required float maxY { get; init; }

    /// <summary>The parent of the cells.</summary>
    public required Node objGround { get; init; }
}
