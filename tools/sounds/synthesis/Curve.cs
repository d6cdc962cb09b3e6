namespace Tillbrook.Sounds;

/// <summary>A value that glides through evenly spaced points in the course of a sound.</summary>
internal sealed class Curve(params double[] points)
{
    public static implicit operator Curve(double steady) => new(steady);

    /// <summary>The value at a progress from 0 to 1.</summary>
    public double this[double progress]
    {
        get
        {
            double place = Math.Clamp(progress, 0, 1) * (points.Length - 1);
            int from = (int)place;
            return double.Lerp(points[from], points[Math.Min(from + 1, points.Length - 1)], place - from);
        }
    }
}
