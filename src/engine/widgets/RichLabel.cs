/*
 * Turns link markup into plain text for the base label to lay out, and keeps each link as a range
 * of indexes into that text. Drawing, clicking and finding a link walk the arranged letters and
 * look up each one's index in those ranges. The ranges are rebuilt only when the markup is set, so
 * change the text through it and not directly.
 */
using System.Text.RegularExpressions;

namespace Tillbrook.Engine;

/// <summary>A label whose text may hold links, written <c>[words](id)</c>.</summary>
public sealed partial class RichLabel : Label, IClickHandler
{
    // As shares of the font size.
    private const float UnderlineDrop = 0.12f;
    private const float UnderlineThickness = 0.07f;

    private readonly List<(int Start, int End, string Id)> links = [];

    public event Action<string>? LinkClicked;

    public Color LinkColor { get; set; } = Color.Parse("#1F78C8");

    public string Markup
    {
        get;
        set
        {
            field = value;
            links.Clear();
            int dropped = 0;
            Text = LinkPattern()
                .Replace(
                    value,
                    link =>
                    {
                        string words = link.Groups["words"].Value;
                        // Match positions count in the markup, so what earlier links lost is taken
                        // off. In "[a](x) [b](y)" the first link drops 5 characters, so the second
                        // starts at 7 - 5 = 2 in "a b".
                        int start = link.Index - dropped;
                        links.Add((start, start + words.Length, link.Groups["id"].Value));
                        dropped += link.Length - words.Length;
                        return words;
                    }
                );
        }
    } = "";

    /// <summary>A world point on a link, or null if there is no such link.</summary>
    public Vector2? PointOf(string id)
    {
        foreach (var letter in Layout.Letters)
        {
            if (LinkAt(letter.Index) == id)
                return Node.ToWorld(CellOf(letter).Centre);
        }
        return null;
    }

    public void OnClick(PointerEvent pointer)
    {
        var point = Node.ToLocal(pointer.World);
        foreach (var letter in Layout.Letters)
        {
            if (LinkAt(letter.Index) is { } id && CellOf(letter).Contains(point))
            {
                // Stops after the event, because a handler may set new markup and so change the
                // letters being walked.
                LinkClicked?.Invoke(id);
                return;
            }
        }
    }

    protected override void OnCreate() => Node.CatchesPointer = true;

    protected override Color ColorAt(int index) => LinkAt(index) is null ? Color : LinkColor;

    protected internal override void Draw(DrawList list)
    {
        base.Draw(list);
        float size = Layout.FontSize;
        foreach (var letter in Layout.Letters)
        {
            if (LinkAt(letter.Index) is null)
                continue;
            var (x, y) = (letter.Origin.X, letter.Origin.Y + size * UnderlineDrop);
            list.Add(
                Picture.Solid,
                Picture.Solid.Bounds,
                Rect.At(x, y, letter.Advance, size * UnderlineThickness),
                LinkColor
            );
        }
    }

    /// <summary>
    /// Both parts need at least one character and neither may hold its own kind of bracket;
    /// whatever does not match stays in the text as written.
    /// </summary>
    [GeneratedRegex(@"\[(?<words>[^\[\]]+)\]\((?<id>[^()]+)\)")]
    private static partial Regex LinkPattern();

    private Rect CellOf(PlacedLetter letter) =>
        Rect.At(
            letter.Origin.X,
            letter.Origin.Y - Layout.FontSize,
            letter.Advance,
            Layout.FontSize * TextLayout.LineHeight
        );

    /// <summary>
    /// The end is exclusive, so two links that touch do not share a letter.
    /// </summary>
    private string? LinkAt(int index)
    {
        foreach (var link in links)
        {
            if (index >= link.Start && index < link.End)
                return link.Id;
        }
        return null;
    }
}
