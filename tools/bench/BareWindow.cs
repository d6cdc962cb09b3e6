using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Tillbrook.Bench;

/// <summary>
/// The yardstick: a plain game of the same library that draws the same quads with a sprite batch, from one texture of
/// the size of the game's atlas, at one texel a pixel as the game's rasters are.
/// </summary>
internal sealed class BareWindow : Xna.Game
{
    private const int TextureSide = 2048;

    private readonly List<Rect> quads;
    private readonly int frames;
    private readonly List<double> frameSeconds = [];
    private readonly Stopwatch frame = new();
    private SpriteBatch? batch;
    private Texture2D? texture;
    private double firstFrameMs;

    private BareWindow(List<Rect> quads, int frames)
    {
        this.quads = quads;
        this.frames = frames;
        IsFixedTimeStep = false;
        _ = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = (int)Canvas.StandardSize.X,
            PreferredBackBufferHeight = (int)Canvas.StandardSize.Y,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = false,
        };
    }

    /// <summary>Opens the window, draws the quads for a number of frames and measures them.</summary>
    public static Figures Measure(List<Rect> quads, int frames)
    {
        using var window = new BareWindow(quads, frames);
        window.Run();
        var figures = new Figures();
        figures.Add("bare_first_frame_ms", window.firstFrameMs);
        figures.Add("bare_frame_ms", Figures.Median(window.frameSeconds) * 1000);
        figures.Add("bare_frame_p99_ms", Figures.Percentile(window.frameSeconds, 0.99) * 1000);
        figures.Add("bare_memory_mb", Memory.WorkingSetMb());
        figures.Add("bare_quads", quads.Count);
        return figures;
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        texture = new Texture2D(GraphicsDevice, TextureSide, TextureSide);
        texture.SetData(Pattern());
    }

    protected override bool BeginDraw()
    {
        frame.Restart();
        return base.BeginDraw();
    }

    protected override void Draw(Xna.GameTime gameTime)
    {
        GraphicsDevice.Clear(Xna.Color.CornflowerBlue);
        batch!.Begin(blendState: BlendState.AlphaBlend, samplerState: SamplerState.LinearClamp);
        for (int i = 0; i < quads.Count; i++)
        {
            var quad = quads[i];
            var size = Vector2.Min(quad.Size, new Vector2(TextureSide));
            var corner = new Vector2(i * 37 % TextureSide, i * 91 % TextureSide);
            corner = Vector2.Min(corner, new Vector2(TextureSide) - size);
            var source = new Xna.Rectangle(
                (int)corner.X,
                (int)corner.Y,
                Math.Max(1, (int)size.X),
                Math.Max(1, (int)size.Y)
            );
            var scale = quad.Size / new Vector2(source.Width, source.Height);
            batch.Draw(
                texture,
                new Xna.Vector2(quad.Min.X, quad.Min.Y),
                source,
                Xna.Color.White,
                0,
                Xna.Vector2.Zero,
                new Xna.Vector2(scale.X, scale.Y),
                SpriteEffects.None,
                0
            );
        }
        batch.End();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        Gl.Finish();
        if (firstFrameMs == 0)
            firstFrameMs = Memory.SinceStartMs();
        else
            frameSeconds.Add(frame.Elapsed.TotalSeconds);
        if (frameSeconds.Count >= frames)
            Exit();
    }

    protected override void UnloadContent()
    {
        batch?.Dispose();
        texture?.Dispose();
    }

    /// <summary>Soft round blots on a clear ground, so that blending has work to do, as it has on the farm.</summary>
    private static Xna.Color[] Pattern()
    {
        const int Blot = 64;
        var pixels = new Xna.Color[TextureSide * TextureSide];
        for (int y = 0; y < TextureSide; y++)
        {
            for (int x = 0; x < TextureSide; x++)
            {
                var away = new Vector2(x % Blot, y % Blot) - new Vector2(Blot / 2f);
                float alpha = Math.Clamp(1.2f - away.Length() / (Blot / 2f), 0, 1);
                pixels[y * TextureSide + x] = new Xna.Color(x % 256, y % 256, 128) * alpha;
            }
        }
        return pixels;
    }
}
