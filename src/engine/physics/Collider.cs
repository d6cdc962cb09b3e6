namespace Tillbrook.Engine;

/// <summary>Told on fixed steps about the colliders that touch one on its node. One of each pair is a sensor.</summary>
public interface IContactHandler
{
    void OnContact(Collider other);

    void OnContactEnd(Collider other) { }
}

/// <summary>A shape on a node that presses, sensors and rays can find.</summary>
public sealed class Collider(Shape shape) : Component
{
    private readonly Vector2[] points = new Vector2[shape.Points.Length];
    private Matrix3x2 placedWith;
    private Rect bounds;
    private float radius;

    /// <summary>Whether presses find it. The least deep one under the pointer wins.</summary>
    public bool Tappable { get; init; } = true;

    /// <summary>A sensor looks for contacts; others only get found. A round one also finds what it swept over.</summary>
    public bool IsSensor
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Game.Current.Contacts.Update(this);
        }
    }

    /// <summary>The physics layer, by which rays choose what they hit.</summary>
    public string Layer { get; init; } = "";

    /// <summary>Its node's tag.</summary>
    public string Tag => Node.Tag;

    public Rect Bounds
    {
        get
        {
            Place();
            return bounds;
        }
    }

    internal ReadOnlySpan<Vector2> Points
    {
        get
        {
            Place();
            return points;
        }
    }

    internal float Radius
    {
        get
        {
            Place();
            return radius;
        }
    }

    /// <summary>
    /// Moves its node to a world point. A round sensor moved so finds, on the next fixed step, all that it passed over
    /// on the way since the last, however often it moved between.
    /// </summary>
    public void SweepTo(Vector2 world)
    {
        if (IsRunning && IsSensor)
            Game.Current.Contacts.Pass(this);
        Node.Position = world;
    }

    public bool Contains(Vector2 world) => Bounds.Contains(world) && Touches([world], 0);

    /// <summary>Whether the two shapes overlap now, enabled or not.</summary>
    public bool Overlaps(Collider other) => Bounds.Overlaps(other.Bounds) && Touches(other.Points, other.Radius);

    internal bool Touches(ReadOnlySpan<Vector2> outline, float reach) =>
        Geometry.Gap(Points, outline) <= Radius + reach;

    private protected override void OnRunningChanged(Game game) => game.Contacts.Update(this);

    private void Place()
    {
        ref readonly var matrix = ref Node.WorldMatrix;
        if (matrix == placedWith)
            return;
        placedWith = matrix;
        for (int i = 0; i < points.Length; i++)
        {
            var point = points[i] = Vector2.Transform(shape.Points[i], matrix);
            bounds = i == 0 ? new Rect(point, point) : bounds.Union(new Rect(point, point));
        }
        radius = shape.Radius * Node.RestScale;
        bounds = bounds.Grow(radius);
    }
}
