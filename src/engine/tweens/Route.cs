namespace Tillbrook.Engine;

public enum PathType
{
    Linear,

    /// <summary>A smooth curve through every waypoint.</summary>
    CatmullRom,

    /// <summary>The waypoints come in threes: two control points, then the end of the segment.</summary>
    CubicBezier,
}

/// <summary>A line of points for a tween to follow.</summary>
public sealed class Route
{
    private readonly List<Vector3> points = [];

    // When each point is reached, in any unit.
    private readonly List<float> marks = [];

    private Route(Vector3 start) => Add(start, 0);

    /// <summary>From a start through waypoints at an even speed; a curved segment is cut into so many pieces.</summary>
    public static Route Through(Vector3 start, IReadOnlyList<Vector3> waypoints, PathType type, int resolution)
    {
        int stride = type == PathType.CubicBezier ? 3 : 1;
        if (waypoints.Count % stride != 0)
            throw new ArgumentException("A Bézier path needs three waypoints a segment.", nameof(waypoints));
        Vector3[] p = [start, .. waypoints];
        var route = new Route(start);
        for (int i = 0; i + stride < p.Length; i += stride)
        {
            var (from, to) = (p[i], p[i + stride]);
            var (leave, arrive) = type switch
            {
                PathType.CubicBezier => (p[i + 1], p[i + 2]),
                PathType.CatmullRom => (from + Tangent(i) / 3, to - Tangent(i + 1) / 3),
                _ => (from, to),
            };
            for (int piece = 1; piece <= resolution; piece++)
            {
                var point = Bezier(from, leave, arrive, to, (float)piece / resolution);
                route.Add(point, route.marks[^1] + Vector3.Distance(route.points[^1], point));
            }
        }
        return route;

        Vector3 Tangent(int i) => (p[Math.Min(i + 1, p.Length - 1)] - p[Math.Max(i - 1, 0)]) / 2;
    }

    /// <summary>Ever weaker swings to and fro that end where they began.</summary>
    /// <param name="rest">The point to shake about.</param>
    /// <param name="strength">The reach of the first swing.</param>
    /// <param name="swings">How many there are.</param>
    /// <param name="randomness">By how many degrees a swing may miss going straight back.</param>
    /// <param name="flat">Leaves z alone.</param>
    public static Route Shake(Vector3 rest, float strength, int swings, float randomness, bool flat)
    {
        var route = new Route(rest);
        float heading = Dice.Range(0f, 360f);
        for (int swing = 1; swing < swings; swing++)
        {
            heading += 180 + Dice.Range(-randomness, randomness);
            var (y, x) = float.SinCos(float.DegreesToRadians(heading));
            var (z, level) = float.SinCos(flat ? 0 : float.DegreesToRadians(Dice.Range(-randomness, randomness)));
            route.Add(rest + new Vector3(x * level, y * level, z) * strength * (swings - swing + 1) / swings, swing);
        }
        route.Add(rest, swings);
        return route;
    }

    public static Vector3 Bezier(Vector3 from, Vector3 leave, Vector3 arrive, Vector3 to, float share)
    {
        double t = share;
        double s = 1 - t;
        float Blend(int axis) =>
            (float)(
                s * s * s * from[axis]
                + 3 * t * s * s * leave[axis]
                + 3 * t * t * s * arrive[axis]
                + t * t * t * to[axis]
            );
        return new Vector3(Blend(0), Blend(1), Blend(2));
    }

    /// <summary>The point at a share of the way.</summary>
    public Vector3 At(float share)
    {
        float mark = Math.Clamp(share, 0, 1) * marks[^1];
        int next = marks.BinarySearch(mark);
        if (next >= 0)
            return points[next];
        next = ~next;
        return Vector3.Lerp(points[next - 1], points[next], (mark - marks[next - 1]) / (marks[next] - marks[next - 1]));
    }

    private void Add(Vector3 point, float mark)
    {
        points.Add(point);
        marks.Add(mark);
    }
}
