namespace Tillbrook.Engine;

/// <summary>Questions about the enabled colliders.</summary>
public static class Physics
{
    /// <summary>While false, no contacts are reported.</summary>
    public static bool Simulates
    {
        get => Game.Current.Contacts.Simulates;
        set => Game.Current.Contacts.Simulates = value;
    }

    private static Roster<Collider> Colliders => Game.Current.Contacts.Colliders;

    /// <summary>The frontmost tappable collider at a world point, or null.</summary>
    public static Collider? TappableAt(Vector2 world)
    {
        Collider? front = null;
        foreach (var collider in Colliders)
        {
            if (collider.Tappable && collider.Contains(world) && !(collider.Node.WorldDepth > front?.Node.WorldDepth))
                front = collider;
        }
        return front;
    }

    /// <summary>Of the colliders of a layer that a ray meets, the one nearest its origin; or null.</summary>
    public static Collider? Raycast(Vector2 origin, Vector2 direction, float length, string layer)
    {
        var end = origin + Vector2.Normalize(direction) * length;
        var reach = new Rect(origin, origin).Union(new Rect(end, end));
        Collider? nearest = null;
        float nearestGap = float.MaxValue;
        foreach (var collider in Colliders)
        {
            if (collider.Layer != layer || !collider.Bounds.Overlaps(reach) || !collider.Touches([origin, end], 0))
                continue;
            float gap = Geometry.Gap(collider.Points, [origin]) - collider.Radius;
            if (gap < nearestGap)
                (nearest, nearestGap) = (collider, gap);
        }
        return nearest;
    }

    /// <summary>The enabled colliders that a collider overlaps now.</summary>
    public static List<Collider> Overlapping(Collider collider)
    {
        List<Collider> found = [];
        foreach (var other in Colliders)
        {
            if (other != collider && other.Overlaps(collider))
                found.Add(other);
        }
        return found;
    }
}
