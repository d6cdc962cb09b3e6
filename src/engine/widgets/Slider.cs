/*
 * Turns a pointer position along the box into a clamped value, whose setter moves the bar and the
 * knob and raises the event only on a change.
 */
namespace Tillbrook.Engine;

/// <summary>A value from 0 to 1, set by pressing or dragging along the node's box.</summary>
public sealed class Slider : Component, IPressHandler, IDragHandler
{
    public event Action? Changed;

    public required Image Bar { get; init; }

    /// <summary>A child of the slider's node.</summary>
    public required Node Knob { get; init; }

    public float Value
    {
        get;
        set
        {
            value = Math.Clamp(value, 0, 1);
            bool changed = value != field;
            Bar.Fill = field = value;
            Knob.LocalPosition = new Vector2((value - 0.5f) * Travel, 0);
            if (changed)
                Changed?.Invoke();
        }
    }

    /// <summary>
    /// Keeps the knob within the box: a width of 200 and a knob of 20 leave 180, so a value of 1
    /// puts it at X = 90.
    /// </summary>
    private float Travel => Node.Size.X - Knob.Size.X;

    public void OnPress(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer) =>
        Value = (Node.ToLocal(pointer.World).X - Node.Box.Centre.X) / Travel + 0.5f;

    protected override void OnCreate()
    {
        Node.CatchesPointer = true;
        // Runs the setter to place bar and knob for the starting value; the value is the same, so
        // no event follows.
        Value = Value;
    }
}
