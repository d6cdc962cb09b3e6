namespace Tillbrook.Engine;

/// <summary>A text field the player types in. It turns its parent's controller "focus", if any, to "yes" and "no".</summary>
public sealed class UiInput : UiText
{
    private const float PromptOpacity = 0.8f;

    public UiInput()
        : this(new TextInput()) { }

    private UiInput(TextInput field)
        : base(field.Label)
    {
        Field = Node.Add(field);
        field.FocusGained += () =>
        {
            field.HighlightColor = UiSettings.Current.InputHighlight ?? field.HighlightColor;
            Parent?.Controller("focus")?.Page = "yes";
        };
        field.FocusLost += () => Parent?.Controller("focus")?.Page = "no";
        field.Submitted += SubmitForm;
    }

    /// <summary>Has the events and the password switch.</summary>
    public TextInput Field { get; }

    public override string Text
    {
        get => Field.Text;
        set => Field.Text = value;
    }

    public string Prompt
    {
        get => Field.Prompt.Text;
        set => Field.Prompt.Text = value;
    }

    public override void RefreshFont()
    {
        base.RefreshFont();
        // The base class asks before there is a field.
        Field?.Prompt.Font = Label.Font;
    }

    /// <summary>Clicks the submit button of the nearest component that names one.</summary>
    private void SubmitForm()
    {
        for (var form = Parent; form is not null; form = form.Parent)
        {
            if (form.SubmitButton is { } path)
            {
                form.Find(path)?.PerformClick();
                return;
            }
        }
    }

    private protected override void Apply(UiLayout layout)
    {
        base.Apply(layout);
        Prompt = layout.Prompt ?? Prompt;
        Field.IsPassword = layout.Password ?? Field.IsPassword;
        Field.MaxLength = layout.MaxLength ?? Field.MaxLength;
        Field.Prompt.FontSize = Label.FontSize;
        Field.Prompt.Color = Color.Fade(PromptOpacity);
    }
}
