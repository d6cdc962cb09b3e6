/*
 * Draws the node's box as a fill with four outline strips laid over its inner edges, reading
 * colours and width on each draw, so setting a property needs no further call.
 */
namespace Tillbrook.Engine;

/// <summary>A plain rectangle, filled and framed.</summary>
public sealed class UiShape : UiObject
{
    public UiShape() => Node.Add(new Paint(this));

    public Color Color { get; set; } = Color.Clear;
    public Color OutlineColor { get; set; } = Color.Clear;
    public float OutlineWidth { get; set; } = 2;

    private protected override void Apply(UiLayout layout)
    {
        Color = ColorOr(layout.Color, Color);
        OutlineColor = ColorOr(layout.Outline, OutlineColor);
    }

    private sealed class Paint(UiShape shape) : Visual
    {
        protected internal override void Draw(DrawList list)
        {
            var box = Node.Box;
            var inner = box.Grow(-shape.OutlineWidth);
            Fill(box, shape.Color);
            Fill(new(box.Min, new(box.Max.X, inner.Min.Y)), shape.OutlineColor);
            Fill(new(new(box.Min.X, inner.Max.Y), box.Max), shape.OutlineColor);
            // The sides span only the inner height, so that a translucent outline is not painted
            // twice at the corners: a 100 by 40 box with width 2 gets sides of 2 by 36.
            Fill(Rect.At(box.Min.X, inner.Min.Y, shape.OutlineWidth, inner.Height), shape.OutlineColor);
            Fill(Rect.At(inner.Max.X, inner.Min.Y, shape.OutlineWidth, inner.Height), shape.OutlineColor);

            void Fill(Rect area, Color color) => list.Add(Picture.Solid, Picture.Solid.Bounds, area, color);
        }
    }
}
