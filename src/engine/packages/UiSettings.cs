namespace Tillbrook.Engine;

/// <summary>What all packaged screens have in common.</summary>
public sealed class UiSettings
{
    private static readonly PerRun<UiSettings> current = new(() => new());

    public static UiSettings Current => current.Value;

    /// <summary>The font of the texts that name none.</summary>
    public string DefaultFont { get; set; } = nameof(Font.Bold);
    public Color ModalColor { get; set; } = Color.Black.Fade(0.5f);

    /// <summary>The colour of selected text; null leaves each field its own.</summary>
    public Color? InputHighlight { get; set; }
}
