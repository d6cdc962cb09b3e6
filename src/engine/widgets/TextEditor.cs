using System.Globalization;
using System.Text;

namespace Tillbrook.Engine;

/// <summary>One line of text with a caret and a selection. It moves by whole letters, accents included.</summary>
internal sealed class TextEditor
{
    private int anchor;

    public string Text { get; private set; } = "";
    public int Caret { get; private set; }
    public int SelectionStart => Math.Min(anchor, Caret);
    public int SelectionEnd => Math.Max(anchor, Caret);
    public bool HasSelection => anchor != Caret;
    public string Selection => Text[SelectionStart..SelectionEnd];

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length);
    }

    public void MoveTo(int index, bool selecting = false)
    {
        Caret = index;
        if (!selecting)
            anchor = index;
    }

    public void Select(int from, int to) => (anchor, Caret) = (from, to);

    /// <summary>Replaces the selection. An accent that arrives by itself joins the letter before it.</summary>
    public void Insert(string typed, int maxLength)
    {
        string printable = string.Concat(typed.EnumerateRunes().Where(letter => !Rune.IsControl(letter)));
        string before = (Text[..SelectionStart] + printable).Normalize();
        string after = Text[SelectionEnd..];
        while (before.Length > SelectionStart && before.Length + after.Length > maxLength)
            before = before[..StringInfo.ParseCombiningCharacters(before)[^1]];
        Text = before + after;
        MoveTo(before.Length);
    }

    /// <summary>Deletes the selection or, without one, from the caret to an index.</summary>
    public void DeleteTo(int index)
    {
        if (!HasSelection)
            anchor = index;
        Text = Text.Remove(SelectionStart, SelectionEnd - SelectionStart);
        MoveTo(SelectionStart);
    }

    /// <summary>The places where the caret can stand.</summary>
    public int[] Stops() => [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];

    public int StopBefore(int index, bool byWord) =>
        Stops().LastOrDefault(stop => stop < index && (!byWord || (InWord(stop) && !InWord(stop - 1))));

    public int StopAfter(int index, bool byWord) =>
        Stops().FirstOrDefault(stop => stop > index && (!byWord || (InWord(stop - 1) && !InWord(stop))), Text.Length);

    private bool InWord(int index) => index >= 0 && index < Text.Length && char.IsLetterOrDigit(Text[index]);
}
