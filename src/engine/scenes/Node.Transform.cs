namespace Tillbrook.Engine;

// The world has y up and is measured in units. Inside a canvas y runs down and is measured in design pixels; the
// canvas maps that onto the world, so every node, widget or not, has a world Position.
public sealed partial class Node
{
    private bool stale = true;
    private Matrix3x2 toWorld;
    private Matrix3x2 pressToWorld;
    private float worldAlpha;
    private float restScale;

    /// <summary>The offset from the parent's origin, or from the <see cref="Anchor"/> if the parent has a size.</summary>
    public Vector2 LocalPosition
    {
        get;
        set => Change(ref field, value);
    }

    public Vector2 Scale
    {
        get;
        set => Change(ref field, value);
    } = Vector2.One;

    /// <summary>Degrees from the x axis towards the y axis: anticlockwise in the world, clockwise in a canvas.</summary>
    public float Rotation
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Degrees about the x and y axes. Seen from the front, a tilted node is foreshortened.</summary>
    public Vector2 Tilt
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Opacity of this node and all under it.</summary>
    public float Alpha
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>What an animator adds to the place set by code, so that the two never fight.</summary>
    public Pose Pose
    {
        get;
        set => Change(ref field, value);
    } = Pose.Rest;

    /// <summary>The size of a widget's box.</summary>
    public Vector2 Size
    {
        get => FillsParent && Parent is not null ? Parent.Size : field;
        set => Change(ref field, value);
    }

    public bool FillsParent
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The point of its own box that is the node's origin; see <see cref="Corner"/>.</summary>
    public Vector2 Pivot
    {
        get;
        set => Change(ref field, value);
    } = Corner.Middle;

    /// <summary>The point of the parent's box that the node is placed from; see <see cref="Corner"/>.</summary>
    public Vector2 Anchor
    {
        get;
        set => Change(ref field, value);
    } = Corner.Middle;

    /// <summary>Among things of equal sorting order the least deep is in front; it also gets the press.</summary>
    public float Depth { get; set; }

    /// <summary>The scale along z: it multiplies the depths of the children.</summary>
    public float DepthScale { get; set; } = 1;

    /// <summary>In a canvas: presses inside the box stop here.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>In a canvas: when false, the pointer passes through this node and all under it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>In a canvas: what lies under this node is cut off at its box.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>The canvas this node is laid out in, or null in the world.</summary>
    public Canvas? Canvas { get; private set; }

    /// <summary>The place in the world.</summary>
    public Vector2 Position
    {
        get => Parent?.ToWorld(AnchorPoint + LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent is null ? value : Parent.ToLocal(value) - AnchorPoint;
    }

    public float WorldDepth => Parent is null ? Depth : Depth * Parent.DepthScale + Parent.WorldDepth;

    /// <summary>The widget's box about its origin.</summary>
    public Rect Box => new(-Pivot * Size, (Vector2.One - Pivot) * Size);

    public Rect WorldBox => Box.Transform(WorldMatrix);

    public ref readonly Matrix3x2 WorldMatrix
    {
        get
        {
            Recompute();
            return ref toWorld;
        }
    }

    /// <summary>
    /// Where presses find the node: where its animations have moved it, but at its full size. A widget that is
    /// popping in or swelling is pressed anywhere it will stand, so the press never slips past it to what lies
    /// beneath, while one that has slid away is pressed only where it has gone.
    /// </summary>
    public ref readonly Matrix3x2 PressMatrix
    {
        get
        {
            Recompute();
            return ref pressToWorld;
        }
    }

    public float WorldAlpha
    {
        get
        {
            Recompute();
            return worldAlpha;
        }
    }

    /// <summary>World units per local unit, poses left out: pictures are rasterised for this, not for every frame of a pop.</summary>
    internal float RestScale
    {
        get
        {
            Recompute();
            return restScale;
        }
    }

    /// <summary>Local units per picture pixel.</summary>
    internal Vector2 PixelSize => Canvas is null ? new Vector2(1, -1) / Picture.PixelsPerUnit : Vector2.One;

    private Vector2 AnchorPoint => Parent?.Box.PointAt(Anchor) ?? default;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var toLocal)
            ? Vector2.Transform(world, toLocal)
            : new Vector2(float.MaxValue);

    /// <summary>A world point in the node's own units as presses find it; see <see cref="PressMatrix"/>.</summary>
    public Vector2 ToPressLocal(Vector2 world) =>
        Matrix3x2.Invert(PressMatrix, out var toLocal)
            ? Vector2.Transform(world, toLocal)
            : new Vector2(float.MaxValue);

    private void Change<T>(ref T slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot, value))
            return;
        slot = value;
        Invalidate();
    }

    private void Invalidate()
    {
        if (stale)
            return;
        stale = true;
        foreach (var child in children)
            child.Invalidate();
    }

    private void Recompute()
    {
        if (!stale)
            return;
        stale = false;
        var pixel = PixelSize;
        float degrees = Rotation + Pose.Rotation * MathF.Sign(pixel.Y);
        var offset = Pose.Offset * pixel;
        toWorld = Place(Scale * Pose.Scale, degrees, offset);
        pressToWorld = Pose.Scale == Vector2.One ? toWorld : Place(Scale, degrees, offset);
        worldAlpha = Alpha * Pose.Alpha;
        restScale = MathF.Max(MathF.Abs(Scale.X), MathF.Abs(Scale.Y));
        if (Parent is null)
            return;
        toWorld *= Parent.WorldMatrix;
        pressToWorld *= Parent.PressMatrix;
        worldAlpha *= Parent.worldAlpha;
        restScale *= Parent.restScale;
    }

    private Matrix3x2 Place(Vector2 scale, float degrees, Vector2 offset)
    {
        var place = Matrix3x2.CreateScale(scale);
        if (Tilt != default)
            place *= Matrix3x2.CreateScale(Vector2.Cos(Vector2.DegreesToRadians(new(Tilt.Y, Tilt.X))));
        if (degrees != 0)
            place *= Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
        place.Translation = AnchorPoint + LocalPosition + offset;
        return place;
    }

    private void RefreshCanvas()
    {
        Canvas = Get<Canvas>() ?? Parent?.Canvas;
        foreach (var child in children)
            child.RefreshCanvas();
    }
}
