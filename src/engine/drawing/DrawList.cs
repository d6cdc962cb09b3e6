using System.Runtime.InteropServices;

namespace Tillbrook.Engine;

/// <summary>One textured rectangle on the screen.</summary>
/// <param name="Image">What it shows.</param>
/// <param name="Source">The part of the image, in the image's coordinates.</param>
/// <param name="ToScreen">From the image's coordinates to window pixels.</param>
/// <param name="Tint">Multiplies the image.</param>
/// <param name="Clip">The window pixels it is confined to.</param>
/// <param name="Detail">Window pixels per image pixel at rest: the scale to rasterise the image at.</param>
public readonly record struct Quad(
    Drawable Image,
    Rect Source,
    Matrix3x2 ToScreen,
    Color Tint,
    Rect Clip,
    float Detail
);

/// <summary>A frame's quads, back to front.</summary>
public sealed class DrawList
{
    private readonly List<Quad> quads = [];
    private Matrix3x2 nodeToScreen;
    private float nodeAlpha;
    private float nodeDetail;

    public Color Background { get; private set; }
    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);

    internal Camera Camera { get; private set; } = null!;
    internal Rect Clip { get; set; }

    /// <summary>Adds part of an image, given its transform into the space of the node being drawn.</summary>
    /// <param name="image">What to draw.</param>
    /// <param name="source">The part of it.</param>
    /// <param name="toLocal">From the image's coordinates to the node's.</param>
    /// <param name="tint">Multiplies the image.</param>
    /// <param name="scale">Local units per image pixel, leaving out any stretching or posing.</param>
    public void Add(Drawable image, Rect source, in Matrix3x2 toLocal, Color tint, float scale)
    {
        var toScreen = toLocal * nodeToScreen;
        tint = tint.Fade(nodeAlpha);
        if (tint.A > 0 && !source.IsEmpty && source.Transform(toScreen).Overlaps(Clip))
            quads.Add(new Quad(image, source, toScreen, tint, Clip, scale * nodeDetail));
    }

    /// <summary>Adds part of an image stretched over a rectangle of the node being drawn.</summary>
    public void Add(Drawable image, Rect source, Rect target, Color tint, float scale = 1)
    {
        if (source.IsEmpty || target.IsEmpty)
            return;
        var stretch = target.Size / source.Size;
        var toLocal = Matrix3x2.CreateScale(stretch);
        toLocal.Translation = target.Min - source.Min * stretch;
        Add(image, source, toLocal, tint, scale);
    }

    internal void Begin(Camera camera)
    {
        quads.Clear();
        Camera = camera;
        Background = camera.Background;
        Clip = new Rect(default, camera.ScreenSize);
    }

    internal void Draw(Visual visual)
    {
        var node = visual.Node;
        nodeToScreen = node.WorldMatrix * Camera.ToScreenMatrix;
        nodeAlpha = node.WorldAlpha;
        nodeDetail = node.RestScale * Camera.PixelsPerUnit;
        if (nodeAlpha > 0)
            visual.Draw(this);
    }
}
