/*
 * Describes shapes as outlines with a radius, and measures how far apart two outlines lie. Gap
 * leaves the radii out, so a caller compares its result with their sum. It looks for one outline
 * inside the other, then takes the least distance over all pairs of edges. Edges wrap round, so
 * one point acts as an edge of no length.
 */
namespace Tillbrook.Engine;

/// <summary>A convex polygon swollen by a radius. One point makes a circle, two a capsule.</summary>
public sealed record Shape(Vector2[] Points, float Radius = 0)
{
    public static Shape Circle(float radius, Vector2 centre = default) => new([centre], radius);

    public static Shape Box(Rect box) => new([box.Min, new(box.Max.X, box.Min.Y), box.Max, new(box.Min.X, box.Max.Y)]);

    /// <summary>A rhombus of the given width and height about the origin.</summary>
    public static Shape Diamond(Vector2 size) =>
        new([new(-size.X / 2, 0), new(0, -size.Y / 2), new(size.X / 2, 0), new(0, size.Y / 2)]);
}

/// <summary>Overlap tests on convex outlines.</summary>
internal static class Geometry
{
    /// <summary>The gap between two outlines; 0 when they touch or overlap.</summary>
    public static float Gap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        // One point of each is enough: if the outlines do not cross, the inner one lies inside
        // with all its points.
        if (Encloses(a, b[0]) || Encloses(b, a[0]))
            return 0;
        float gap = float.MaxValue;
        for (int i = 0; i < a.Length; i++)
        {
            for (int j = 0; j < b.Length; j++)
                gap = MathF.Min(gap, SegmentGap(a[i], a[(i + 1) % a.Length], b[j], b[(j + 1) % b.Length]));
        }
        return gap;
    }

    private static bool Encloses(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        int sides = 0;
        for (int i = 0; i < polygon.Length; i++)
            sides += Side(polygon[i], polygon[(i + 1) % polygon.Length], point) > 0 ? 1 : -1;
        // Sides all alike mean inside, whichever way round the points run.
        return polygon.Length >= 3 && Math.Abs(sides) == polygon.Length;
    }

    /// <summary>
    /// Segments that do not cross are nearest at an end of one of them. Ends that merely touch give
    /// a product of 0 and come out as distance 0 below.
    /// </summary>
    private static float SegmentGap(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Side(a, b, c) * Side(a, b, d) < 0 && Side(c, d, a) * Side(c, d, b) < 0
            ? 0
            : MathF.Min(
                MathF.Min(Distance(a, c, d), Distance(b, c, d)),
                MathF.Min(Distance(c, a, b), Distance(d, a, b))
            );

    private static float Side(Vector2 from, Vector2 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);

    private static float Distance(Vector2 point, Vector2 from, Vector2 to)
    {
        var run = to - from;
        // Clamping keeps to the segment: from (0, 0) to (4, 0), the point (7, 4) gives 1.75, held
        // to 1, and so distance 5. A run of no length would divide by zero.
        float along = run == default ? 0 : Math.Clamp(Vector2.Dot(point - from, run) / run.LengthSquared(), 0, 1);
        return Vector2.Distance(point, from + run * along);
    }
}
