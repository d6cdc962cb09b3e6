namespace Tillbrook.Engine;

public abstract partial class Tween
{
    /// <summary>The general form: <paramref name="begin"/> runs when it starts and returns what applies the progress.</summary>
    public static Tween Over(float seconds, Func<Action<float>> begin, object? target = null) =>
        new Timed(seconds, begin, target);

    /// <summary>Only takes time and carries callbacks.</summary>
    public static Tween Pause(float seconds, object? target = null) => Value(0, 1, seconds, static _ => { }, target);

    public static TweenSequence Sequence(object? target = null) => new(target);

    public static Tween Value(float from, float to, float seconds, Action<float> set, object? target = null) =>
        Over(seconds, () => t => set(float.Lerp(from, to, t)), target);

    public static Tween Value(Vector2 from, Vector2 to, float seconds, Action<Vector2> set, object? target = null) =>
        Over(seconds, () => t => set(Vector2.Lerp(from, to, t)), target);

    /// <summary>Moves a node to a world position.</summary>
    public static Tween Move(Node node, Vector2 to, float seconds) =>
        Value(node.Position, to, seconds, at => node.Position = at, node);

    /// <summary>Moves the camera, in place of any move it was making.</summary>
    public static Tween Move(Camera camera, Vector2 to, float seconds)
    {
        KillAll(camera);
        return Value(camera.Position, to, seconds, at => camera.Position = at, camera);
    }

    public static Tween Scale(Node node, Vector2 to, float seconds) =>
        Value(node.Scale, to, seconds, scale => node.Scale = scale, node);

    /// <summary>Follows a route that is laid out when the tween starts.</summary>
    public static Tween Along(Func<Route> lay, float seconds, Action<Vector3> set, object? target = null) =>
        Over(
            seconds,
            () =>
            {
                var route = lay();
                return t => set(route.At(t));
            },
            target
        );
}
