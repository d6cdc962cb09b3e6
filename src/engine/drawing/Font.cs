/*
 * Turns letters into outlines that a host can paint at any scale. A font loads its typeface when
 * the first glyph is shaped, then caches each glyph by letter and outline width. Shaping takes the
 * path and advance from Skia, and the glyph derives its bounds from them once and later only
 * paints.
 */
using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Tillbrook.Engine;

/// <summary>A typeface and its glyphs, all measured at <see cref="Em"/>.</summary>
public sealed class Font
{
    public const float Em = 32;

    public static readonly Font Regular = new("Regular");
    public static readonly Font Bold = new("Bold");

    private readonly Lazy<SKTypeface> typeface;
    private readonly ConcurrentDictionary<(Rune Letter, int Outline), Glyph> glyphs = new();

    /// <summary>
    /// The file is read on first use, not when the static fonts are created; Lazy also keeps a
    /// failure and throws it again at each later use.
    /// </summary>
    private Font(string name) =>
        typeface = new(() =>
            Content.Read(
                $"fonts/{name}.ttf",
                static file => SKTypeface.FromData(SKData.Create(file)) ?? throw new FormatException("It is no font.")
            )
        );

    public static Font Named(string name) =>
        name switch
        {
            nameof(Regular) => Regular,
            nameof(Bold) => Bold,
            _ => throw new ContentException($"There is no font '{name}'."),
        };

    /// <summary>A letter, swollen all round by <paramref name="outline"/> pixels of the em.</summary>
    public Glyph Glyph(Rune letter, int outline = 0) =>
        glyphs.GetOrAdd((letter, outline), static (key, font) => font.Shape(key.Letter, key.Outline), this);

    private Glyph Shape(Rune letter, int outline)
    {
        using var font = new SKFont(typeface.Value, Em)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
        // A letter the typeface lacks is taken from a system font that has it; if none matches,
        // the typeface stays and supplies its own missing-glyph shape.
        if (!font.ContainsGlyph(letter.Value) && SKFontManager.Default.MatchCharacter(letter.Value) is { } fallback)
            font.Typeface = fallback;
        // With no path to be had, an empty one stands in: nothing is painted, but the advance
        // still moves the text along.
        return new Glyph(
            font.GetGlyphPath(font.GetGlyph(letter.Value)) ?? new SKPath(),
            font.MeasureText(letter.ToString()),
            outline
        );
    }
}

/// <summary>One white letter, hanging by the start of its baseline.</summary>
public sealed class Glyph : Drawable
{
    private readonly SKPath path;
    private readonly int outline;

    internal Glyph(SKPath path, float advance, int outline)
    {
        this.path = path;
        this.outline = outline;
        Advance = advance;
        var box = path.Bounds;
        // The outline reaches that far beyond the path, and one more pixel leaves room for soft
        // edges: an outline of 3 grows the box by 4.
        Bounds = path.IsEmpty ? default : Rect.At(box.Left, box.Top, box.Width, box.Height).Grow(outline + 1);
    }

    public float Advance { get; }
    public override Rect Bounds { get; }

    public override void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawPath(path, paint);
        if (outline == 0)
            return;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeJoin = SKStrokeJoin.Round;
        // A stroke is centred on the path, so half its width falls inside the letter; an outline
        // of 3 needs a stroke of 6.
        paint.StrokeWidth = outline * 2;
        canvas.DrawPath(path, paint);
    }
}
