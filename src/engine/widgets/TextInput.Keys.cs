/*
 * Turns typed text and key presses into edits, caret moves, clipboard use and changes of focus.
 * Both entry points first check that the field may take keys. Changes to the text go through one
 * method that runs the edit, shows the result and raises the event, while caret moves act on the
 * editor directly and only restart the blink.
 */
namespace Tillbrook.Engine;

public sealed partial class TextInput
{
    public void OnText(string text)
    {
        // Text of control characters alone, or none, is dropped here; inserting it would still
        // delete the selection.
        if (TakesKeys() && !text.All(char.IsControl))
            Edit(() => editor.Insert(text, MaxLength));
    }

    public void OnKey(Key key, KeyModifiers modifiers)
    {
        if (!TakesKeys())
            return;
        blinkStart = Time.UnscaledNow;
        bool shift = modifiers.HasFlag(KeyModifiers.Shift);
        bool control = modifiers.HasFlag(KeyModifiers.Control);
        switch (key)
        {
            // With a selection, a plain arrow only collapses it to the edge on that side. This
            // case must stand before the general arrow case.
            case Key.Left or Key.Right when editor.HasSelection && !shift:
                editor.MoveTo(key == Key.Left ? editor.SelectionStart : editor.SelectionEnd);
                break;
            case Key.Left or Key.Right:
                editor.MoveTo(NextStop(forward: key == Key.Right, byWord: control), shift);
                break;
            case Key.Home or Key.End:
                editor.MoveTo(key == Key.Home ? 0 : Text.Length, shift);
                break;
            case Key.Backspace or Key.Delete:
                // The index counts only without a selection; otherwise the editor deletes the
                // selection.
                Edit(() => editor.DeleteTo(NextStop(forward: key == Key.Delete, byWord: control)));
                break;
            case Key.A when control:
                SelectAll();
                break;
            case Key.C or Key.X when control && editor.HasSelection && !IsPassword:
                Device.Clipboard = editor.Selection;
                if (key == Key.X)
                    Edit(() => editor.DeleteTo(editor.Caret));
                break;
            case Key.V when control:
                // Pasting takes the path of typing, so control characters are stripped and the
                // maximum length holds.
                OnText(Device.Clipboard);
                break;
            case Key.Tab:
                FocusNeighbour(shift ? -1 : 1);
                break;
            case Key.Enter:
                Submitted?.Invoke();
                break;
        }
    }

    /// <summary>What refuses the pointer refuses the keyboard too.</summary>
    private bool TakesKeys()
    {
        var node = Node;
        while (node is { Interactable: true })
            node = node.Parent;
        // Null means the climb passed the root without meeting a node that is not interactable.
        return node is null;
    }

    // Word steps would give away the shape of a password.
    private int NextStop(bool forward, bool byWord) =>
        byWord && IsPassword ? (forward ? Text.Length : 0)
        : forward ? editor.StopAfter(editor.Caret, byWord)
        : editor.StopBefore(editor.Caret, byWord);

    private void Edit(Action change)
    {
        string before = Text;
        change();
        blinkStart = Time.UnscaledNow;
        ShowText();
        // An edit may alter nothing, such as Backspace at the start, and then raises no event.
        if (Text != before)
            Changed?.Invoke();
    }

    /// <summary>Goes round the fields that the pointer could reach, which leaves out those under a dialog.</summary>
    private void FocusNeighbour(int step)
    {
        var fields = (Node.Canvas?.Node ?? Node)
            .FindAll<TextInput>()
            .Where(other => other == this || Canvas.WidgetAt(other.Node.WorldBox.Centre) == other.Node)
            .ToList();
        // Adding the count keeps the index from going negative: from field 0 of 3, a step of -1
        // gives 2. This field stays in the list even when covered, so its index can be found.
        var next = fields[(fields.IndexOf(this) + step + fields.Count) % fields.Count];
        next.Focus();
        next.SelectAll();
    }
}
