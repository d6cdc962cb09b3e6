namespace Tillbrook.Engine;

/// <summary>A departure from the rest place: picture pixels with y down, degrees clockwise.</summary>
public readonly record struct Pose(Vector2 Offset, float Rotation, Vector2 Scale, float Alpha)
{
    public static readonly Pose Rest = new(default, 0, Vector2.One, 1);

    public static Pose Lerp(Pose from, Pose to, float t) =>
        new(
            Vector2.Lerp(from.Offset, to.Offset, t),
            from.Rotation + MathF.IEEERemainder(to.Rotation - from.Rotation, 360) * t,
            Vector2.Lerp(from.Scale, to.Scale, t),
            float.Lerp(from.Alpha, to.Alpha, t)
        );
}

/// <summary>Keyframes for the parts of a figure or the named children of a node; docs/art.md has the format.</summary>
public sealed class Clip
{
    /// <summary>The part that stands for the whole figure or the animated node itself.</summary>
    public const string Whole = ".";

    public string Name { get; private set; } = "";
    public required float Seconds { get; init; }
    public bool Loop { get; init; }
    public required Dictionary<string, Track> Parts { get; init; }

    /// <summary>Where in the clip one is after playing it for so long.</summary>
    public float TimeAt(double elapsed) => (float)(Loop ? elapsed % Seconds : Math.Min(elapsed, Seconds));

    internal static Dictionary<string, Clip> Load(string file)
    {
        var clips = Content.Json<Dictionary<string, Clip>>(file);
        foreach (var (name, clip) in clips)
            clip.Name = name;
        return clips;
    }
}

/// <summary>One part's channels. A key is (seconds, value).</summary>
public sealed class Track
{
    public bool Linear { get; init; }
    public Vector2[]? X { get; init; }
    public Vector2[]? Y { get; init; }
    public Vector2[]? Rotation { get; init; }
    public Vector2[]? Scale { get; init; }
    public Vector2[]? ScaleX { get; init; }
    public Vector2[]? ScaleY { get; init; }
    public Vector2[]? Alpha { get; init; }

    public Pose At(float time, float restAlpha = 1) =>
        new(
            new Vector2(Sample(X, time, 0), Sample(Y, time, 0)),
            Sample(Rotation, time, 0),
            new Vector2(Sample(ScaleX, time, 1), Sample(ScaleY, time, 1)) * Sample(Scale, time, 1),
            Sample(Alpha, time, restAlpha)
        );

    private float Sample(Vector2[]? keys, float time, float rest)
    {
        if (keys is null or [])
            return rest;
        int next = 0;
        while (next < keys.Length && keys[next].X <= time)
            next++;
        if (next == 0 || next == keys.Length)
            return keys[Math.Max(next - 1, 0)].Y;
        var (from, to) = (keys[next - 1], keys[next]);
        float t = (time - from.X) / (to.X - from.X);
        return float.Lerp(from.Y, to.Y, Linear ? t : t * t * (3 - 2 * t));
    }
}
