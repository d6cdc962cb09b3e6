/*
 * Keeps the text, caret and selection in a TextEditor and draws them with four child parts:
 * highlight, prompt, label and caret. Presses and drags become text indices through IndexAt and
 * change the editor, not the parts. OnLateUpdate then reads the editor, settles the scroll and
 * moves the parts to match. The Text setter refills the label through ShowText, since caret,
 * highlight and scroll are measured from the label's laid-out letters.
 */
namespace Tillbrook.Engine;

/// <summary>A line of editable text in its node's box, which scrolls sideways to keep the caret in sight.</summary>
public sealed partial class TextInput : Component, IKeyHandler, IPressHandler, IDragHandler
{
    private const char Dot = '•';
    private const int DefaultMaxLength = 256;
    private const float CaretWidth = 2;
    private const double BlinkSeconds = 0.53;
    private const double DoubleClickSeconds = 0.4;
    private const float HighlightOpacity = 0.35f;

    private readonly TextEditor editor = new();
    private readonly Image highlight = Part("highlight").Add(new Image { Picture = Picture.Solid });
    private readonly Image caret = Part("caret").Add(new Image { Picture = Picture.Solid });
    private double blinkStart;
    private (double Time, int Index)? lastPress;
    private float scroll;

    /// <summary>The player changed the text.</summary>
    public event Action? Changed;

    /// <summary>The player pressed Enter.</summary>
    public event Action? Submitted;
    public event Action? FocusGained;
    public event Action? FocusLost;

    /// <summary>Shows the text; set its font and colour here.</summary>
    public Label Label { get; } = Part("text").Add(new Label { Align = Corner.Left });

    /// <summary>Shows while the text is empty.</summary>
    public Label Prompt { get; } = Part("prompt").Add(new Label { Align = Corner.Left });

    public int MaxLength { get; set; } = DefaultMaxLength;
    public Color HighlightColor { get; set; } = Color.Parse("#3D8FE0");
    public bool HasFocus => Input.Focus == this;

    public string Text
    {
        get => editor.Text;
        set
        {
            // An equal value leaves the editor, and with it the caret and selection, untouched.
            if (value != editor.Text)
                editor.Reset(value);
            ShowText();
        }
    }

    /// <summary>Shows dots, and keeps the text off the clipboard.</summary>
    public bool IsPassword
    {
        get;
        set
        {
            field = value;
            ShowText();
        }
    }

    public void Focus() => Input.Focus = this;

    public void OnFocusChanged(bool focused)
    {
        blinkStart = Time.UnscaledNow;
        (focused ? FocusGained : FocusLost)?.Invoke();
    }

    public void OnPress(PointerEvent pointer)
    {
        Focus();
        int index = IndexAt(pointer);
        bool second = lastPress is { } last && last.Index == index && pointer.Time - last.Time < DoubleClickSeconds;
        // Replaced on a double press too, so presses on one index at 0, 0.3 and 0.6 seconds make
        // both the second and the third count as double.
        lastPress = (pointer.Time, index);
        blinkStart = Time.UnscaledNow;
        if (!second)
            editor.MoveTo(index);
        else if (IsPassword)
            SelectAll();
        else
        {
            // Searching back from index + 1 lets a word that starts right at the index be found,
            // not the one before it.
            int start = editor.StopBefore(index + 1, byWord: true);
            editor.Select(start, editor.StopAfter(start, byWord: true));
        }
    }

    public void OnDrag(PointerEvent pointer) => editor.MoveTo(IndexAt(pointer), selecting: true);

    protected override void OnCreate()
    {
        Node.CatchesPointer = Node.ClipsChildren = true;
        foreach (var part in (Visual[])[highlight, Prompt, Label, caret])
            Node.Add(part.Node);
        Prompt.Node.FillsParent = true;
        OnLateUpdate();
    }

    protected override void OnDisable()
    {
        // Gives up only its own focus; another widget's stays.
        if (HasFocus)
            Input.Focus = null;
    }

    protected internal override void OnLateUpdate()
    {
        bool focused = HasFocus;
        float caretAt = OffsetOf(editor.Caret);
        // Leaves space for the caret at the right edge. The floor of 0 keeps Clamp's lower bound
        // from passing its upper one, which would throw.
        float room = MathF.Max(Node.Size.X - CaretWidth, 0);
        // Pulls the text back after it gets shorter: with 120 of text and 98 of room, scroll is at
        // most 22.
        scroll = MathF.Min(scroll, MathF.Max(OffsetOf(Text.Length) - room, 0));
        // Scrolls just far enough to show the caret: with 98 of room and the caret at 150, a
        // scroll of 0 becomes 52. Without focus the text returns to its start.
        scroll = focused ? Math.Clamp(scroll, caretAt - room, caretAt) : 0;
        Label.Node.LocalPosition = new Vector2(-scroll, 0);

        Prompt.Enabled = Text == "";
        // Lit for the first 0.53 seconds after blinkStart, dark until 1.06, and so on; a press or
        // focus change restarts it lit.
        caret.Enabled = focused && (int)((Time.UnscaledNow - blinkStart) / BlinkSeconds) % 2 == 0;
        highlight.Enabled = focused && editor.HasSelection;
        Mark(caret, caretAt, caretAt + CaretWidth, Label.Color);
        Mark(
            highlight,
            OffsetOf(editor.SelectionStart),
            OffsetOf(editor.SelectionEnd),
            HighlightColor.Fade(HighlightOpacity)
        );
    }

    private static Node Part(string name) => new(name) { Anchor = Corner.Left, Pivot = Corner.Left };

    /// <summary>
    /// One dot per UTF-16 unit, so the editor's indices fit the dots as well.
    /// </summary>
    private void ShowText() => Label.Text = IsPassword ? new string(Dot, Text.Length) : Text;

    private void SelectAll() => editor.Select(0, Text.Length);

    /// <summary>
    /// The marks are siblings of the label and don't move with it, so scroll is subtracted here and
    /// must be settled first.
    /// </summary>
    private void Mark(Image mark, float from, float to, Color color)
    {
        mark.Color = color;
        mark.Node.LocalPosition = new Vector2(from - scroll, 0);
        mark.Node.Size = new Vector2(to - from, Label.FontSize * TextLayout.LineHeight);
    }

    private float OffsetOf(int index)
    {
        float offset = 0;
        foreach (var letter in Label.Layout.Letters)
            offset += letter.Index < index ? letter.Advance : 0;
        return offset;
    }

    private int IndexAt(PointerEvent pointer)
    {
        // The label is already shifted by the scroll, so x compares directly with unscrolled
        // offsets.
        float x = Label.Node.ToLocal(pointer.World).X;
        return editor.Stops().MinBy(stop => MathF.Abs(OffsetOf(stop) - x));
    }
}
