namespace Tillbrook.Farm;

/// <summary>A line that rises and fades, perhaps with an icon.</summary>
public sealed class FloatingText : Component
{
    private static readonly Vector2 Padding = new(52, 24);

    public required Canvas Canvas { get; init; }
    public required Label Label { get; init; }
    public Image? Icon { get; init; }

    /// <summary>The box round the line, which is kept on the screen.</summary>
    public required Node Frame { get; init; }

    public void Show(string text, bool overDialogs)
    {
        Label.Text = text;
        Frame.Size = Label.Layout.Bounds.Size + Padding;
        if (overDialogs)
            Canvas.Layer = Layer.Canvas;
    }
}
