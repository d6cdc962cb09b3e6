namespace UserLogin;

/// <summary>One field of a form: its component, the input in it, the tip that explains a mistake, and its rule.</summary>
internal sealed record FormField(UiComponent Box, UiInput Input, UiObject? Tip, Func<string, bool> Rule)
{
    private const string State = "state";
    private const string Right = "ok";
    private const string Wrong = "no";

    public bool IsBlank => string.IsNullOrWhiteSpace(Input.Text);

    public bool IsMarked
    {
        get => LoginUIManager.IsControllerPage(Box, State, Wrong);
        set => LoginUIManager.ApplyControllerPage(Box, State, value ? Wrong : Right);
    }

    public bool Passes() => Rule(Input.Text);
}
