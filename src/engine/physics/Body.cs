namespace Tillbrook.Engine;

/// <summary>Moves its node on the fixed steps, so that contacts are found at every place it is put.</summary>
public sealed class Body : Component
{
    private Vector3? destination;

    /// <summary>The place in the world, with the node's depth as z.</summary>
    public Vector3 Position => new(Node.Position, Node.Depth);

    /// <summary>Takes effect on the next fixed step.</summary>
    public void MovePosition(Vector3 to) => destination = to;

    protected internal override void OnFixedUpdate()
    {
        if (destination is { } to && Physics.Simulates)
            (Node.Position, Node.Depth, destination) = (new Vector2(to.X, to.Y), to.Z, null);
    }
}
