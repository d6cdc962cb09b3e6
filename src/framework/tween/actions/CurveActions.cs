namespace Master;

/// <summary>The space a path is meant for. It does not change the way the target takes.</summary>
public enum PathMode
{
    Ignore,
    Full3D,
    TopDown2D,
    Sidescroller2D,
}

internal sealed class TWPath(float duration, Vector3[] path, PathType pathType, int resolution, Ease ease)
    : TWAction(duration, ease)
{
    public const int DefaultResolution = 10;

    public PathMode Mode { get; init; }
    public Color? GizmoColor { get; init; }

    public override Tween ApplyTween(UiObject target) => Follow(Channel.Position(target), Lay);

    public override Tween ApplyTween(Node target) => Follow(Channel.WorldPosition(target), Lay);

    private Route Lay(Vector3 start) => Route.Through(start, path, pathType, Math.Max(resolution, 1));
}

internal sealed class TWShake(float duration, float strength, Ease ease) : TWAction(duration, ease)
{
    private const int SwingsPerSecond = 10;
    private const int FewestSwings = 2;
    private const float Randomness = 90;

    public override Tween ApplyTween(UiObject target) => Shake(Channel.Position(target), flat: true);

    public override Tween ApplyTween(Node target) => Shake(Channel.Position(target), flat: false);

    private Tween Shake(Channel channel, bool flat)
    {
        int swings = Math.Max((int)(SwingsPerSecond * _duration), FewestSwings);
        return Follow(channel, rest => Route.Shake(rest, strength, swings, Randomness, flat));
    }
}

/// <summary>Where a curve's two control points lie, as shares of its line: along it and off to the side.</summary>
internal readonly record struct Bend(float Length1, float Height1, float Length2, float Height2);

internal abstract class TWBezier(float duration, Vector3 start, Vector3 end, Bend bend) : TWAction(duration)
{
    /// <summary>A cubic curve, which never loops.</summary>
    /// <param name="channel">What follows the curve.</param>
    /// <param name="side">Turns the line by a right angle, to the side that the heights count towards.</param>
    protected Tween Curve(Channel channel, Func<Vector3, Vector3> side)
    {
        var line = end - start;
        var across = side(line);
        var control1 = start + bend.Length1 * line + bend.Height1 * across;
        var control2 = start + bend.Length2 * line + bend.Height2 * across;
        return Progress(channel.Target, t => channel.Set(Route.Bezier(start, control1, control2, end, t))).SetLoops(1);
    }
}

internal sealed class TWBezierFromTo(float duration, Vector3 start, Vector3 end, Bend bend, int dir)
    : TWBezier(duration, start, end, bend)
{
    public override Tween ApplyTween(UiObject target) =>
        Curve(Channel.Position(target), line => Vector3.Cross(Vector3.UnitZ, line) * (dir >= 0 ? 1 : -1));

    public override Tween? ApplyTween(Node target) => null;
}

internal sealed class TWBezierFromToXZY(float duration, Vector3 start, Vector3 end, Bend bend, int dir)
    : TWBezier(duration, start, end, bend)
{
    public override Tween? ApplyTween(UiObject target) => null;

    /// <summary>It bends within the plane of the screen, where the bend can be seen.</summary>
    public override Tween ApplyTween(Node target) =>
        Curve(
            Channel.Position(target),
            line =>
            {
                var across = Vector3.Cross(Vector3.UnitZ, line);
                return (across == default ? Vector3.UnitX : Vector3.Normalize(across))
                    * line.Length()
                    * (dir >= 1 ? -1 : 1);
            }
        );
}
