namespace Tillbrook.Engine;

/// <summary>Shows a larger content node through its own box, moved by dragging, the wheel and inertia.</summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    // Share of the speed that is left after a second of coasting.
    private const float Friction = 0.05f;
    private const float RestSpeed = 5;
    private const float WheelSpeed = 420;
    private const float SpeedSmoothing = 0.4f;
    private const float ShortestThumb = 36;

    private bool dragging;
    private float draggedThisFrame;

    /// <summary>The player moved it.</summary>
    public event Action? Scrolled;

    /// <summary>A child of the view. Set its size to that of what it holds; the view places it.</summary>
    public required Node Content { get; init; }
    public bool Horizontal { get; init; }

    /// <summary>An optional child of the view that shows how far it is scrolled.</summary>
    public Node? Thumb { get; init; }

    /// <summary>The content's speed in pixels a second; negative carries it towards its end.</summary>
    public float Velocity { get; set; }

    /// <summary>Pixels of content scrolled past the start.</summary>
    public float Offset
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Range);
            Content.LocalPosition = Axis * -field;
        }
    }

    /// <summary>The offset as a share of the range: 0 at the start, 1 at the end.</summary>
    public float Progress
    {
        get => Range > 0 ? Offset / Range : 0;
        set => Offset = value * Range;
    }

    public float Range => MathF.Max(0, Along(Content.Size - Node.Size));

    private Vector2 Axis => Horizontal ? Vector2.UnitX : Vector2.UnitY;

    public void OnBeginDrag(PointerEvent pointer)
    {
        dragging = true;
        Velocity = 0;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!dragging)
            return;
        var before = Camera.Main.ToWorld(pointer.Screen - pointer.Delta);
        float moved = Along(Node.ToLocal(pointer.World) - Node.ToLocal(before));
        draggedThisFrame += moved;
        Offset -= moved;
        Scrolled?.Invoke();
    }

    public void OnEndDrag(PointerEvent pointer) => dragging = false;

    public void OnWheel(float notches)
    {
        Velocity += notches * WheelSpeed;
        Scrolled?.Invoke();
    }

    protected override void OnCreate()
    {
        Node.CatchesPointer = Node.ClipsChildren = true;
        Content.Anchor = Content.Pivot = Horizontal ? Corner.Left : Corner.Top;
    }

    protected override void OnDisable()
    {
        dragging = false;
        Velocity = 0;
    }

    protected internal override void OnLateUpdate()
    {
        float seconds = Time.UnscaledDelta;
        if (!dragging)
            Coast(seconds);
        else if (seconds > 0)
            Velocity = float.Lerp(Velocity, draggedThisFrame / seconds, SpeedSmoothing);
        draggedThisFrame = 0;
        PlaceThumb();
    }

    private void Coast(float seconds)
    {
        float wanted = Offset - Velocity * seconds;
        Offset = wanted;
        Velocity = Offset != wanted || MathF.Abs(Velocity) < RestSpeed ? 0 : Velocity * MathF.Pow(Friction, seconds);
    }

    private void PlaceThumb()
    {
        if (Thumb is null)
            return;
        Thumb.Active = Range > 0;
        float track = Along(Node.Size);
        float length = MathF.Max(ShortestThumb, track * track / (track + Range));
        Thumb.Anchor = Thumb.Pivot = Horizontal ? Corner.BottomLeft : Corner.TopRight;
        Thumb.Size = Thumb.Size * (Vector2.One - Axis) + Axis * length;
        Thumb.LocalPosition = Axis * (track - length) * Progress;
    }

    private float Along(Vector2 vector) => Vector2.Dot(vector, Axis);
}
