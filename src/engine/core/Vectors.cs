namespace Tillbrook.Engine;

public static class Vectors
{
    /// <summary>A step of at most <paramref name="distance"/> that ends exactly on the target once it is in reach.</summary>
    public static Vector2 MoveTowards(this Vector2 from, Vector2 target, float distance)
    {
        float left = Vector2.Distance(from, target);
        return left <= distance ? target : from + (target - from) * (distance / left);
    }
}
