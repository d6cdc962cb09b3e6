namespace Tillbrook.Farm;

/// <summary>A square of the isometric ground. I runs down to the right, J down to the left.</summary>
public readonly record struct Tile(int I, int J)
{
    public const float HalfWidth = 0.625f;
    public const float HalfHeight = 0.3125f;

    /// <summary>Its middle, in world units.</summary>
    public Vector2 World => new((I - J) * HalfWidth, -(I + J) * HalfHeight);

    /// <summary>The tile that a world point lies on.</summary>
    public static Tile At(Vector2 world)
    {
        var (across, down) = (world.X / HalfWidth, -world.Y / HalfHeight);
        return new((int)MathF.Round((down + across) / 2), (int)MathF.Round((down - across) / 2));
    }
}
