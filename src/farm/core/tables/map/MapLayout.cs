namespace Tillbrook.Farm;

/// <summary>Where everything on the farm's map lies.</summary>
public sealed record MapLayout
{
    /// <summary>A debris key joins the area's number and the piece's, so an area's number has one digit.</summary>
    public const int MaxAreas = 10;

    /// <summary>The flying balloon avoids the first waypoint, the last, and the one it came from.</summary>
    public const int MinBalloonWaypoints = 4;

    /// <summary>What the camera may show.</summary>
    public required MapBounds Bounds { get; init; }

    /// <summary>Where the camera looks first.</summary>
    public required Vector2 Start { get; init; }

    /// <summary>Flat scenery under everything else, in drawing order.</summary>
    public required IReadOnlyList<Scenery> Ground { get; init; }

    /// <summary>Upright scenery, drawn by depth.</summary>
    public required IReadOnlyList<Scenery> Props { get; init; }
    public required MapHouses Houses { get; init; }
    public required IReadOnlyList<PlotField> Fields { get; init; }

    /// <summary>The locked land. Saved farms hold the numbers of areas and of their debris.</summary>
    public required IReadOnlyList<LandArea> Areas { get; init; }

    /// <summary>The tiles one can build on, by cell number. Saved farms hold these numbers.</summary>
    public required IReadOnlyList<Tile> Cells { get; init; }

    /// <summary>The gift balloon's waypoints; it lands on the first.</summary>
    public required IReadOnlyList<Vector2> Balloon { get; init; }
}

public readonly record struct MapBounds(float Left, float Bottom, float Right, float Top);

public sealed record Scenery(Picture Picture, Vector2 At, float Scale, bool Flip);

public sealed record MapHouses(Tile MainHouse, Tile Warehouse, Tile OrderBoard, Tile PetHouse, Tile Pet);

/// <summary>A plot group: the tag of its plots, those open from the start, and those for sale in buying order.</summary>
public sealed record PlotField(string Group, string Tag, IReadOnlyList<Tile> Plots, IReadOnlyList<PlotSign> Signs);

public sealed record PlotSign(Tile Tile, int Level);

/// <summary>A locked rectangle of tiles, corners included. Its level is also its price in gems.</summary>
public sealed record LandArea(int Level, int Coins, Tile From, Tile To, IReadOnlyList<DebrisSpot> Debris)
{
    public Vector2 Middle => (From.World + To.World) / 2;

    public bool Contains(Tile tile) => tile.I >= From.I && tile.I <= To.I && tile.J >= From.J && tile.J <= To.J;
}

/// <summary>A piece of debris. The beginning of its name tells which tool clears it.</summary>
public sealed record DebrisSpot(string Name, Picture Picture, Tile Tile);
