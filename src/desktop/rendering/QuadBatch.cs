using Microsoft.Xna.Framework.Graphics;

namespace Tillbrook.Desktop;

/// <summary>
/// Gathers quads of the atlas's pages into as few draw calls as their clips and pages allow. Unlike a sprite batch, it
/// can shear.
/// </summary>
internal sealed class QuadBatch(GraphicsDevice graphics) : IDisposable
{
    private const int Capacity = 4096;
    private const int Corners = 4;

    private static readonly short[] TwoTriangles = [0, 1, 2, 1, 3, 2];
    private static readonly short[] Indices =
    [
        .. Enumerable
            .Range(0, Capacity)
            .SelectMany(_ => TwoTriangles, (quad, corner) => (short)(quad * Corners + corner)),
    ];

    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[Capacity * Corners];
    private readonly SpriteEffect effect = new(graphics);
    private readonly RasterizerState scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private int count;

    /// <summary>The window pixels that the coming quads are confined to.</summary>
    public Rect Clip
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The texture that the coming quads are drawn from.</summary>
    public Texture2D? Texture
    {
        get;
        set
        {
            if (ReferenceEquals(field, value))
                return;
            Flush();
            field = value;
        }
    }

    /// <summary>Whether the coming quads let through what is behind them.</summary>
    public bool Blends
    {
        get;
        set => Change(ref field, value);
    }

    /// <param name="area">A rectangle of the drawable.</param>
    /// <param name="toScreen">From the drawable to window pixels.</param>
    /// <param name="texels">The same rectangle in texture coordinates.</param>
    /// <param name="tint">Premultiplied.</param>
    public void Add(Rect area, in Matrix3x2 toScreen, Rect texels, Xna.Color tint)
    {
        if (count == Capacity)
            Flush();
        var quad = vertices.AsSpan(count++ * Corners, Corners);
        for (int corner = 0; corner < Corners; corner++)
        {
            var point = Vector2.Transform(CornerOf(area, corner), toScreen);
            quad[corner] = new(new Xna.Vector3(point.X, point.Y, 0), tint, CornerOf(texels, corner));
        }
    }

    public void Flush()
    {
        if (count == 0)
            return;
        var (min, max) = (Vector2.Round(Clip.Min), Vector2.Round(Clip.Max));
        var scissor = new Xna.Rectangle((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
        graphics.RasterizerState = scissor == graphics.Viewport.Bounds ? RasterizerState.CullNone : scissored;
        graphics.ScissorRectangle = scissor;
        graphics.BlendState = Blends ? BlendState.AlphaBlend : BlendState.Opaque;
        graphics.DepthStencilState = DepthStencilState.None;
        graphics.SamplerStates[0] = SamplerState.LinearClamp;
        effect.CurrentTechnique.Passes[0].Apply();
        graphics.Textures[0] = Texture;
        graphics.DrawUserIndexedPrimitives(
            PrimitiveType.TriangleList,
            vertices,
            0,
            count * Corners,
            Indices,
            0,
            count * 2
        );
        count = 0;
    }

    public void Dispose()
    {
        effect.Dispose();
        scissored.Dispose();
    }

    private static Vector2 CornerOf(Rect rect, int corner) =>
        new(corner % 2 == 0 ? rect.Min.X : rect.Max.X, corner < 2 ? rect.Min.Y : rect.Max.Y);

    private void Change<T>(ref T slot, T value)
        where T : IEquatable<T>
    {
        if (slot.Equals(value))
            return;
        Flush();
        slot = value;
    }
}
