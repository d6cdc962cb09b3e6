namespace Tillbrook.Engine;

/// <summary>A button that shows one of several options and unfolds its list "options" to choose another.</summary>
public sealed class UiDropdown : UiButton
{
    public UiDropdown() => Clicked += Toggle;

    /// <summary>The player chose an option.</summary>
    public event Action? Changed;

    public IReadOnlyList<string> Options { get; set; } = [];

    public int SelectedIndex
    {
        get;
        set => (Text, field) = (Options[value], value);
    }

    private protected override void Apply(UiLayout layout)
    {
        base.Apply(layout);
        if (layout.Options is [_, ..] options)
            (Options, SelectedIndex) = (options, 0);
    }

    private void Toggle()
    {
        var list = Require<UiList>("options");
        list.Visible = !list.Visible;
        list.ItemRenderer = (index, item) =>
        {
            item.Text = Options[index];
            item.SetClick(() =>
            {
                (SelectedIndex, list.Visible) = (index, false);
                Changed?.Invoke();
            });
        };
        list.Count = Options.Count;
        Parent?.BringToFront(this);
    }
}
