/*
 * Draws through an image component on its own node, which each applied layout can update.
 */
namespace Tillbrook.Engine;

/// <summary>A picture chosen by the layout.</summary>
public class UiImage : UiObject
{
    public UiImage() => Image = Node.Add(new Image());

    public Image Image { get; }

    private protected override void Apply(UiLayout layout)
    {
        // An omitted colour keeps the current one, so layouts stack.
        Image.Color = ColorOr(layout.Color, Image.Color);
        if (layout.Picture is { } name)
            Image.Picture = Content.Picture(name);
    }
}
