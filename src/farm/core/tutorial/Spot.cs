namespace Tillbrook.Farm;

/// <summary>A place the tutorial points at: a map object, a widget, or something that is still to appear.</summary>
public sealed class Spot
{
    private readonly Func<Node?> find;
    private readonly Vector2 offset;

    private Spot(Func<Node?> find, Vector2 offset) => (this.find, this.offset) = (find, offset);

    /// <summary>A node, so far from its middle in world units.</summary>
    public static Spot On(Node node, Vector2 offset = default) => new(() => node, offset);

    /// <summary>A node that may not exist yet, looked for anew every frame.</summary>
    public static Spot Find(Func<Node?> find, Vector2 offset = default) => new(find, offset);

    /// <summary>The node, if it is there and showing.</summary>
    public Node? Node => find() is { IsLive: true, IsDestroyed: false } node ? node : null;

    /// <summary>The world point, if the node is there.</summary>
    public Vector2? World => Node is { } node ? Middle(node) + offset : null;

    /// <summary>Whether it is a widget, which is always in view, rather than something on the map.</summary>
    public bool IsWidget => Node?.FindAbove<Canvas>() is not null;

    private static Vector2 Middle(Node node) => node.FindAbove<Canvas>() is null ? node.Position : node.WorldBox.Centre;
}
