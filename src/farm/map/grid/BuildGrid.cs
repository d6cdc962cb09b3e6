using System.Collections.Frozen;

namespace Tillbrook.Farm;

/// <summary>The cells, and the rule for what may stand where. Its node is active only while something is lifted.</summary>
public sealed class BuildGrid : Component
{
    /// <summary>Footprints are this much of a tile smaller than their tiles, so that neighbours do not touch.</summary>
    public const float Clearance = 0.1f;

    /// <summary>How far above a dragged object a cell still attracts it, in world units.</summary>
    private const float Reach = 1;

    /// <summary>Pictures that meet by less than this, in world units, only touch at their transparent corners.</summary>
    private const float Glimpse = 0.15f;

    /// <summary>The marker peeps out this much of a tile from under the object.</summary>
    private const float MarkerRim = 0.2f;

    private static readonly Color FreeTint = Color.Parse("#3DF04A");
    private static readonly Color BlockedTint = Color.Parse("#FF3B30");

    private static readonly FrozenSet<string> BlockingTags =
    [
        .. Tags.Factories,
        .. (string[])[Tags.Pen, Tags.Well, Tags.Decoration, Tags.Fence, Tags.Road],
        .. (string[])[Tags.FieldPlot, Tags.GardenPlot, Tags.OrchardPlot, Tags.LockedPlot],
        .. (string[])[Tags.House, Tags.Warehouse, Tags.Tree, Tags.Debris, Tags.LockedLand, Tags.Pet],
    ];

    /// <summary>What a new thing must not be offered in front of: plots, their signs and buildings.</summary>
    private static readonly FrozenSet<string> StaysSeenTags =
    [
        .. Tags.Factories,
        .. (string[])[Tags.Pen, Tags.Well, Tags.House, Tags.Warehouse],
        .. (string[])[Tags.FieldPlot, Tags.GardenPlot, Tags.OrchardPlot, Tags.LockedPlot],
    ];

    private Dictionary<Tile, MouseDownLuoi> cellOn = [];

    /// <summary>The cells by their number.</summary>
    public required IReadOnlyList<MouseDownLuoi> Cells { get; init; }

    /// <summary>One tile in size; it is laid where the lifted object would come down.</summary>
    public required Sprite Marker { get; init; }

    /// <summary>One tile in size and switched off; it is laid wherever a footprint is tried.</summary>
    public required Collider Probe { get; init; }

    /// <summary>Shows the cells that are not in the way of a lifted object.</summary>
    public void Show(MoveObj lifted)
    {
        foreach (var cell in Cells)
            cell.Outline.Enabled = cell.IsFree && !IsBlocked(lifted, cell.Tile, tiles: 1);
        Marker.Node.Scale = new Vector2(lifted.Tiles + MarkerRim);
        Node.Active = true;
    }

    public void Hide() => Node.Active = false;

    public void Mark(Tile tile, bool fits)
    {
        Marker.Node.Position = tile.World;
        Marker.Color = fits ? FreeTint : BlockedTint;
    }

    /// <summary>Whether the object's whole footprint would lie on free cells there, clear of everything else.</summary>
    public bool Fits(MoveObj obj, Tile tile)
    {
        // The footprint is centred on its cell, so one of even size reaches halfway into a further ring.
        int ring = (int)MathF.Ceiling((obj.Tiles - 1) / 2);
        for (int i = -ring; i <= ring; i++)
        {
            for (int j = -ring; j <= ring; j++)
            {
                if (cellOn.GetValueOrDefault(new(tile.I + i, tile.J + j)) is not { IsFree: true })
                    return false;
            }
        }
        return !IsBlocked(obj, tile, obj.Tiles);
    }

    /// <summary>
    /// Where something new first stands: the cell with room for it nearest the middle of the view, among those where
    /// it is seen whole, else the nearest anywhere; null when the farm has no room for it at all. Its picture there
    /// hides nothing that stands behind it (see <see cref="HidesNothing"/>).
    /// </summary>
    /// <remarks>So a newcomer never meets a new building over a field, red, with nowhere to put it in sight.</remarks>
    public MouseDownLuoi? StartingCell(MoveObj obj, Rect view)
    {
        float side = obj.Tiles * Tile.HalfWidth;
        var seenWhole = new Rect(view.Min + new Vector2(side), view.Max - new Vector2(side, side + obj.Height));
        var roomy = Cells
            .Where(cell => cell.IsFree && Fits(obj, cell.Tile) && HidesNothing(obj, cell.Tile))
            .OrderBy(cell => Vector2.DistanceSquared(cell.Tile.World, view.Centre))
            .ToList();
        return roomy.Find(cell => seenWhole.Contains(cell.Tile.World)) ?? roomy.FirstOrDefault();
    }

    /// <summary>
    /// Whether the object's picture, standing on a tile, would leave every plot, sign and building that stands behind
    /// it in sight. Its cells may be free while its roof rises over a field: a crop hidden there could neither be seen
    /// nor tapped, and its tips that peep out would tap the plots beside it.
    /// </summary>
    public bool HidesNothing(MoveObj obj, Tile tile)
    {
        var shift = tile.World - obj.Node.Position;
        var picture = obj.Node.Get<SetOder>()!.Picture;
        picture = new Rect(picture.Min + shift, picture.Max + shift);
        foreach (var other in Scene.All<SetOder>())
        {
            var node = other.Node;
            if (node == obj.Node || !node.IsLive || !StaysSeenTags.Contains(node.Tag))
                continue;
            if (
                node.Position.Y > tile.World.Y
                && other.Picture.Intersect(picture) is { Width: > Glimpse, Height: > Glimpse }
            )
                return false;
        }
        return true;
    }

    /// <summary>The cell on which an object let go at a point would come down, or null if there is no room.</summary>
    public MouseDownLuoi? LandingCell(MoveObj obj, Vector2 point)
    {
        if (IsBlocked(obj, Tile.At(point), obj.Tiles))
            return null;
        var cell = Physics.Raycast(point, Vector2.UnitY, Reach, MouseDownLuoi.GroundLayer)?.Node.Get<MouseDownLuoi>();
        return cell is not null && Fits(obj, cell.Tile) ? cell : null;
    }

    protected override void OnCreate() => cellOn = Cells.ToDictionary(cell => cell.Tile);

    private static bool Blocks(Collider other, Node lifted) =>
        other.Node != lifted && BlockingTags.Contains(other.Tag) && (other.Tag, lifted.Tag) != (Tags.Pet, Tags.Road);

    private bool IsBlocked(MoveObj obj, Tile tile, float tiles)
    {
        Probe.Node.Position = tile.World;
        Probe.Node.Scale = new Vector2(tiles - Clearance);
        return Physics.Overlapping(Probe).Exists(other => Blocks(other, obj.Node));
    }
}
