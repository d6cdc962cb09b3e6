namespace Tillbrook.Farm;

/// <summary>A square of the isometric ground. I runs down to the right, J down to the left.</summary>
public readonly record struct Tile(int I, int J)
{
    public const float HalfWidth = 0.625f;
    public const float HalfHeight = 0.3125f;

    /// <summary>Its middle, in world units.</summary>
    public Vector2 World => new((I - J) * HalfWidth, -(I + J) * HalfHeight);
}
