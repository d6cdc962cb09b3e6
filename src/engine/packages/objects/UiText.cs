using System.Text.RegularExpressions;

namespace Tillbrook.Engine;

/// <summary>A text field. Its text is a template: <c>{name}</c> stands for a variable, once that is set.</summary>
public partial class UiText : UiObject
{
    private readonly Dictionary<string, string> variables = [];
    private string template = "";
    private string? fontName;

    public UiText()
        : this(new Label()) => Node.Add(Label);

    private protected UiText(Label label)
    {
        Label = label;
        RefreshFont();
    }

    /// <summary>Shows the text; its size, alignment and outline are set here.</summary>
    public Label Label { get; }

    public Color Color
    {
        get => Label.Color;
        set => Label.Color = value;
    }

    public override string Text
    {
        get => template;
        set
        {
            template = value;
            Show(Variable().Replace(value, found => variables.GetValueOrDefault(found.Groups[1].Value, found.Value)));
        }
    }

    public void SetVariable(string name, string value)
    {
        variables[name] = value;
        Text = Text;
    }

    /// <summary>Takes up a change of <see cref="UiSettings.DefaultFont"/>, unless it names a font of its own.</summary>
    public virtual void RefreshFont() => Label.Font = Font.Named(fontName ?? UiSettings.Current.DefaultFont);

    private protected virtual void Show(string text) => Label.Text = text;

    private protected override void Apply(UiLayout layout)
    {
        Color = ColorOr(layout.Color, Color);
        Label.OutlineColor = ColorOr(layout.Outline, Label.OutlineColor);
        Label.FontSize = layout.FontSize ?? Label.FontSize;
        Label.Wraps = layout.Wraps ?? Label.Wraps;
        if (layout.Align is { } spot)
            Label.Align = UiLayout.Share(spot);
        fontName = layout.Font ?? fontName;
        RefreshFont();
    }

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Variable();
}

/// <summary>A text field with links; see <see cref="RichLabel"/>.</summary>
public sealed class UiRichText : UiText
{
    public UiRichText()
        : base(new RichLabel()) => Node.Add(Label);

    /// <summary>Tells the link's id.</summary>
    public event Action<string>? LinkClicked
    {
        add => Rich.LinkClicked += value;
        remove => Rich.LinkClicked -= value;
    }

    public RichLabel Rich => (RichLabel)Label;

    private protected override void Show(string text) => Rich.Markup = text;
}
