using Microsoft.Xna.Framework.Graphics;

namespace Tillbrook.Desktop;

/// <summary>A page of the atlas on the graphics device.</summary>
internal sealed class PageTexture(GraphicsDevice graphics) : IPageSurface
{
    public Texture2D Texture { get; } = new(graphics, Atlas.PageSide, Atlas.PageSide);

    public void Upload(Xna.Rectangle slot, uint[] pixels, int count) => Texture.SetData(0, slot, pixels, 0, count);

    public void Dispose() => Texture.Dispose();
}
