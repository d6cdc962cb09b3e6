using System.Collections.Frozen;
using SkiaSharp;

namespace Tillbrook.Engine;

/// <summary>A picture; docs/art.md describes the files.</summary>
public abstract class Picture(string name) : Drawable, IAsset
{
    public const float PixelsPerUnit = 160;

    /// <summary>Plain white, to be stretched and tinted.</summary>
    public static readonly Picture Solid = new SolidPicture();

    public string Name { get; } = name;

    /// <summary>The middle that stretches while the margins keep their size, or null.</summary>
    public virtual Rect? Stretch => null;

    /// <summary>The joints of a figure, back to front.</summary>
    public virtual IReadOnlyList<FigurePart> Parts => [];

    public virtual IReadOnlyDictionary<string, Clip> Clips => FrozenDictionary<string, Clip>.Empty;

    /// <summary>About how much memory it keeps between draws, once loaded.</summary>
    public virtual long KeptBytes => 0;

    /// <summary>One part of a figure as a picture of its own, hanging by the same point as the whole.</summary>
    public Picture Part(string id) =>
        Parts.FirstOrDefault(part => part.Id == id)?.Picture
        ?? throw new ContentException($"{Name} has no part '{id}'.");

    public Clip Clip(string clip) =>
        Clips.GetValueOrDefault(clip) ?? throw new ContentException($"{Name} has no clip '{clip}'.");

    public override string ToString() => Name;

    private sealed class SolidPicture() : Picture("solid")
    {
        public override Rect Bounds { get; } = Rect.Around(default, new Vector2(4));

        // Painted past its bounds, so that filtering never softens the edge.
        public override void Paint(SKCanvas canvas) => canvas.DrawColor(SKColors.White);
    }
}

/// <summary>A joint of a figure.</summary>
/// <param name="Id">The name its clips know it by.</param>
/// <param name="Picture">The part alone.</param>
/// <param name="Pivot">The point it turns about.</param>
/// <param name="Parent">Index of the part it follows, or -1.</param>
/// <param name="Hidden">Seen only while a clip sets its opacity.</param>
public sealed record FigurePart(string Id, Picture Picture, Vector2 Pivot, int Parent, bool Hidden);
