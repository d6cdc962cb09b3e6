namespace Tillbrook.Harness;

// Whether the map is drawn as it is seen: what stands nearer covers what stands behind.
public sealed partial class TestGame
{
    /// <summary>The pairs of map objects of which the one that stands before the other is drawn partly under it.</summary>
    public static List<string> DrawnBehindWhatTheyStandBefore()
    {
        var standing = Scene.All<SetOder>().Where(sorting => sorting.IsRunning && !sorting.checkMove).ToList();
        return
        [
            .. from nearer in standing
            from farther in standing
            where StandsBefore(nearer.Node, farther.Node) && !Covers(nearer.Node, farther.Node)
            select $"{nearer.Node} at {GroundOf(nearer.Node)} is drawn under {farther.Node} at {GroundOf(farther.Node)}",
        ];
    }

    /// <summary>
    /// Whether one map object stands nearer the viewer than another: its ground lies wholly beyond the other's along
    /// one row of tiles, and not wholly short of it along the other row.
    /// </summary>
    public static bool StandsBefore(Node thing, Node other) =>
        GroundOf(thing) is { } mine && GroundOf(other) is { } theirs && mine.StandsBefore(theirs);

    /// <summary>Whether every picture of one map object is drawn over every picture of another.</summary>
    public static bool Covers(Node thing, Node other)
    {
        var (front, back) = (thing.Get<SetOder>()!.Parts, other.Get<SetOder>()!.Parts);
        return front.All(near => back.All(far => near.Visual.Covers(far.Visual)));
    }

    /// <summary>
    /// Whether one thing is drawn after another, and so over it where the two meet: by layer and order between
    /// canvases and map pictures, by tree order within one canvas.
    /// </summary>
    public static bool DrawnOver(Node front, Node back)
    {
        var (mine, theirs) = (DrawnAs(front), DrawnAs(back));
        if (mine != theirs)
            return mine.Covers(theirs);
        var tree = mine.Node.Tree().ToList();
        return tree.IndexOf(front) > tree.IndexOf(back);
    }

    private static Visual DrawnAs(Node node) =>
        (Visual?)node.Canvas ?? node.Get<Visual>() ?? throw new PlayException($"{node} draws nothing.");

    /// <summary>The ground an object stands on, from its footprint; null if it has none.</summary>
    private static GroundBox? GroundOf(Node thing) =>
        thing.Components.OfType<Collider>().FirstOrDefault(collider => !collider.Tappable) is { } footprint
            ? GroundBox.Of(footprint.Bounds)
            : null;

    /// <summary>A square of ground in tiles: <see cref="Tile.I"/> and <see cref="Tile.J"/> both grow towards the viewer.</summary>
    private readonly record struct GroundBox(float I, float J, float Half)
    {
        public static GroundBox Of(Rect diamond)
        {
            var (across, down) = (diamond.Centre.X / Tile.HalfWidth, -diamond.Centre.Y / Tile.HalfHeight);
            return new((down + across) / 2, (down - across) / 2, diamond.Width / (4 * Tile.HalfWidth));
        }

        public bool StandsBefore(GroundBox other)
        {
            float apart = Half + other.Half;
            return (I - other.I >= apart && J - other.J > -apart) || (J - other.J >= apart && I - other.I > -apart);
        }

        public override string ToString() => $"({I:0.##}, {J:0.##}) ±{Half:0.##}";
    }
}
