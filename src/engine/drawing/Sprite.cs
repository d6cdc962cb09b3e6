namespace Tillbrook.Engine;

/// <summary>A picture at its own size, hung on the node: in the world, or in a canvas pixel for pixel.</summary>
public class Sprite : Visual
{
    public Picture? Picture { get; set; }

    /// <summary>What the picture covers in the node's own space.</summary>
    public Rect LocalBounds => Picture?.Bounds.Transform(Matrix3x2.CreateScale(Node.PixelSize)) ?? default;

    public Rect WorldBounds => LocalBounds.Transform(Node.WorldMatrix);

    protected internal override void Draw(DrawList list)
    {
        if (Picture is not null)
            list.Add(Picture, Picture.Bounds, Matrix3x2.CreateScale(Node.PixelSize), Color, Node.PixelSize.X);
    }

    internal override bool MayBeSeen(Rect view) => Picture is not null && WorldBounds.Overlaps(view);
}
