using System.Runtime.InteropServices;
using System.Text;

namespace Tillbrook.Engine;

/// <summary>A letter at its place in the box.</summary>
/// <param name="Letter">The character.</param>
/// <param name="Index">Where it starts in the text.</param>
/// <param name="Origin">The start of its baseline.</param>
/// <param name="Advance">Its width.</param>
public readonly record struct PlacedLetter(Rune Letter, int Index, Vector2 Origin, float Advance);

/// <summary>Breaks a text into lines and aligns them in a box.</summary>
public sealed class TextLayout
{
    /// <summary>Line spacing over font size; it leaves room for stacked Vietnamese accents.</summary>
    public const float LineHeight = 1.3f;

    // Puts the middle of capitals and digits on the middle of the line.
    private const float Baseline = 1.01f;

    private readonly List<PlacedLetter> letters = [];
    private readonly List<(int Start, float Width)> lines = [];

    public ReadOnlySpan<PlacedLetter> Letters => CollectionsMarshal.AsSpan(letters);
    public float FontSize { get; private set; }

    /// <summary>What the text covers.</summary>
    public Rect Bounds { get; private set; }

    public void Arrange(string text, Font font, float fontSize, Rect box, Vector2 align, bool wrap)
    {
        FontSize = fontSize;
        BreakLines(text, font, wrap && box.Width > 0 ? box.Width : float.MaxValue);

        var size = new Vector2(0, lines.Count * fontSize * LineHeight);
        foreach (var line in lines)
            size.X = MathF.Max(size.X, line.Width);
        var corner = box.PointAt(align) - size * align;
        Bounds = new Rect(corner, corner + size);

        for (int row = 0; row < lines.Count; row++)
        {
            var pen =
                corner + new Vector2((size.X - lines[row].Width) * align.X, (row * LineHeight + Baseline) * fontSize);
            int end = row + 1 < lines.Count ? lines[row + 1].Start : letters.Count;
            for (int i = lines[row].Start; i < end; i++)
            {
                letters[i] = letters[i] with { Origin = pen };
                pen.X += letters[i].Advance;
            }
        }
    }

    private void BreakLines(string text, Font font, float widest)
    {
        letters.Clear();
        lines.Clear();
        int index = 0;
        int lineStart = 0;
        float width = 0;
        (int Next, float Before, float After)? lastSpace = null;

        foreach (var letter in text.EnumerateRunes())
        {
            float advance = Rune.IsControl(letter) ? 0 : font.Glyph(letter).Advance * FontSize / Font.Em;
            if (letter.Value == '\n')
                EndLine(letters.Count, width, width);
            else if (letter.Value == ' ')
                lastSpace = (letters.Count + 1, width, width + advance);
            else if (width + advance > widest && lastSpace is var (next, before, after))
                EndLine(next, before, after);

            if (!Rune.IsControl(letter))
                letters.Add(new PlacedLetter(letter, index, default, advance));
            width += advance;
            index += letter.Utf16SequenceLength;
        }
        lines.Add((lineStart, width));

        void EndLine(int next, float lineWidth, float consumed)
        {
            lines.Add((lineStart, lineWidth));
            lineStart = next;
            width -= consumed;
            lastSpace = null;
        }
    }
}
