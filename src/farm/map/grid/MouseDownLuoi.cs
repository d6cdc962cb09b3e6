namespace Tillbrook.Farm;

/// <summary>A cell of the grid. It holds at most one placed object.</summary>
public sealed class MouseDownLuoi : Component
{
    /// <summary>The physics layer of the cells.</summary>
    public const string GroundLayer = "ground";

    /// <summary>The cell's number, under which its record is saved.</summary>
    public required int idLuoi { get; init; }

    /// <summary>The cell's collider, which is on while the cell is free.</summary>
    public required Collider boxluoi { get; init; }
    public required Tile Tile { get; init; }
    public required Sprite Outline { get; init; }
    public bool IsFree => boxluoi.Enabled;

    /// <summary>The cell's number.</summary>
    public int getIdluoi() => idLuoi;

    /// <summary>Frees the cell (true) or takes it (false).</summary>
    public void endBoxLuoi(bool check) => boxluoi.Enabled = check;
}
