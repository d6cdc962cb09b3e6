namespace Tillbrook.Engine;

// Points inside an object, and so the positions of its children, count from its top left corner.
public abstract partial class UiObject
{
    private readonly Dictionary<UiObject, Action<Vector2>> relations = [];
    private (UiSpot Anchor, Vector2 At, float?[]? Margin) placement;

    /// <summary>Tells by how much the size changed.</summary>
    public event Action<Vector2>? Resized;

    /// <summary>Where its top left corner is in its parent; or its pivot, with <see cref="PivotIsAnchor"/>.</summary>
    public Vector2 Position
    {
        get;
        set
        {
            field = value;
            Node.LocalPosition = PivotIsAnchor ? value : value + Pivot * Size;
        }
    }

    public Vector2 Size
    {
        get => Node.Size;
        set
        {
            var change = value - Node.Size;
            if (change == default)
                return;
            Node.Size = value;
            Position = Position;
            Resized?.Invoke(change);
        }
    }

    public Vector2 Scale
    {
        get => Node.Scale;
        set => Node.Scale = value;
    }

    /// <summary>Degrees clockwise.</summary>
    public float Rotation
    {
        get => Node.Rotation;
        set => Node.Rotation = value;
    }

    /// <summary>The point it scales and turns about, as a share of its size; the middle unless set.</summary>
    public Vector2 Pivot => Node.Pivot;
    public bool PivotIsAnchor { get; private set; }

    public void SetPivot(Vector2 pivot, bool asAnchor = false)
    {
        (Node.Pivot, PivotIsAnchor) = (pivot, asAnchor);
        Position = Position;
    }

    public Vector2 ToWorld(Vector2 local) => Node.ToWorld(Node.Box.Min + local);

    public Vector2 FromWorld(Vector2 world) => Node.ToLocal(world) - Node.Box.Min;

    /// <summary>A point of this object in the coordinates of another.</summary>
    public Vector2 Convert(Vector2 local, UiObject other) => other.FromWorld(ToWorld(local));

    /// <summary>A relation: when the target's size changes, this moves and grows by shares of the change.</summary>
    public void Follow(UiObject target, Vector2 move = default, Vector2 grow = default)
    {
        Unfollow(target);
        target.Resized += relations[target] = change =>
        {
            Position += change * move;
            Size += change * grow;
        };
    }

    public void Unfollow(UiObject target)
    {
        if (relations.Remove(target, out var relation))
            target.Resized -= relation;
    }

    /// <summary>Takes the target's size, now and whenever it changes.</summary>
    public void MatchSize(UiObject target)
    {
        Size = target.Size;
        Follow(target, grow: Vector2.One);
    }

    /// <summary>Goes to the middle of its parent, or future parent, and stays there.</summary>
    public void CentreIn(UiObject parent)
    {
        Position = (parent.Size - Size) / 2 + (PivotIsAnchor ? Pivot * Size : default);
        Follow(parent, move: Corner.Middle);
    }

    private void ApplyPlacement(UiLayout layout)
    {
        if (layout.Around is { } text)
            Node.Add(new TextBacking(this, text, layout.Padding ?? default));
        if (layout is { Size: null, At: null, Anchor: null, Margin: null })
            return;
        placement = (layout.Anchor ?? placement.Anchor, layout.At ?? placement.At, layout.Margin ?? placement.Margin);
        var size = layout.Size ?? Size;
        var room = Parent?.Size ?? size;
        var move = UiLayout.Share(placement.Anchor);
        var position = (room - size) * move + placement.At;
        var grow = Vector2.Zero;
        for (int axis = 0; axis < 2 && placement.Margin is [_, _, _, _] margin; axis++)
        {
            if (margin[axis] is { } before && margin[axis + 2] is { } after)
                (position[axis], size[axis], move[axis], grow[axis]) = (before, room[axis] - before - after, 0, 1);
        }
        (Size, Position) = (size, position);
        if (Parent is not null)
            Follow(Parent, move, grow);
    }

    /// <summary>Keeps an object just large enough to lie behind the letters of a sibling.</summary>
    private sealed class TextBacking(UiObject backing, string name, Vector2 padding) : Component
    {
        private UiText? text;

        protected internal override void OnLateUpdate()
        {
            text ??= backing.Parent!.Require<UiText>(name);
            var letters = text.Label.Layout.Bounds;
            backing.Size = letters.Size + padding * 2;
            backing.Position = text.Node.LocalPosition + letters.Min - padding;
        }
    }
}
