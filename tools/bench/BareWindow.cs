using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Tillbrook.Bench;

/// <summary>
/// The yardstick: a plain game of the same library, in a window of the same size, that draws the same quads with a
/// sprite batch at one texel a pixel, from one texture that holds as many pixels as the window shows, as the game's
/// atlas must at the least.
/// </summary>
internal sealed class BareWindow : Xna.Game
{
    private readonly List<Rect> quads;
    private readonly int frames;
    private readonly double idleSeconds;
    private readonly Vector2 size;
    private readonly List<double> frameSeconds = [];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private SpriteBatch? batch;
    private Texture2D? texture;
    private double firstFrameMs;
    private TimeSpan lastEnd;
    private TimeSpan due;
    private TimeSpan? idleUntil;
    private double idleCpu;

    private BareWindow(Vector2 size, List<Rect> quads, int frames, double idleSeconds)
    {
        this.size = size;
        this.quads = quads;
        this.frames = frames;
        this.idleSeconds = idleSeconds;
        IsFixedTimeStep = false;
        _ = new Xna.GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = (int)size.X,
            PreferredBackBufferHeight = (int)size.Y,
            PreferredDepthStencilFormat = DepthFormat.None,
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = false,
        };
    }

    /// <summary>
    /// Opens the window, draws the quads for a number of frames as fast as they come and then for a while at 60 a
    /// second, and measures them.
    /// </summary>
    public static Figures Measure(Vector2 size, List<Rect> quads, int frames, double idleSeconds)
    {
        using var window = new BareWindow(size, quads, frames, idleSeconds);
        window.Run();
        var figures = new Figures();
        figures.Add("first_frame_ms", window.firstFrameMs);
        figures.Add("frame_ms", Figures.Median(window.frameSeconds) * 1000);
        figures.Add("frame_p99_ms", Figures.Percentile(window.frameSeconds, 0.99) * 1000);
        if (idleSeconds > 0)
            figures.Add("idle_cpu_s", window.idleCpu);
        figures.Add("peak_mb", Memory.PeakMb());
        figures.Add("resident_mb", Memory.ResidentMb());
        figures.Add("quads", quads.Count);
        return figures;
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        texture = new Texture2D(GraphicsDevice, (int)Side(size.X), (int)Side(size.Y));
        // A strip at a time, so that no copy of the whole texture swells the process's memory.
        const int StripRows = 64;
        var strip = new Xna.Color[texture.Width * StripRows];
        for (int top = 0; top < texture.Height; top += StripRows)
        {
            Paint(strip, texture.Width, top);
            texture.SetData(0, new Xna.Rectangle(0, top, texture.Width, StripRows), strip, 0, strip.Length);
        }
    }

    protected override void Draw(Xna.GameTime gameTime)
    {
        var side = new Vector2(texture!.Width, texture.Height);
        GraphicsDevice.Clear(Xna.Color.CornflowerBlue);
        batch!.Begin(blendState: BlendState.AlphaBlend, samplerState: SamplerState.LinearClamp);
        for (int i = 0; i < quads.Count; i++)
        {
            var quad = quads[i];
            var area = Vector2.Min(quad.Size, side);
            var corner = Vector2.Min(new Vector2(i * 37 % side.X, i * 91 % side.Y), side - area);
            var source = new Xna.Rectangle(
                (int)corner.X,
                (int)corner.Y,
                Math.Max(1, (int)area.X),
                Math.Max(1, (int)area.Y)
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
        var end = clock.Elapsed;
        if (firstFrameMs == 0)
            firstFrameMs = Memory.SinceStartMs();
        else if (idleUntil is null)
            frameSeconds.Add((end - lastEnd).TotalSeconds);
        lastEnd = end;

        if (idleUntil is null && frameSeconds.Count >= frames)
        {
            idleUntil = end + TimeSpan.FromSeconds(idleSeconds);
            idleCpu = -Memory.ProcessorSeconds();
            due = end;
        }
        if (idleUntil is not { } until)
            return;
        if (end >= until)
        {
            idleCpu += Memory.ProcessorSeconds();
            Exit();
            return;
        }
        // As the game keeps to its frame rate.
        due += TimeSpan.FromSeconds(1.0 / 60);
        var spare = due - clock.Elapsed;
        if (spare > TimeSpan.Zero)
            Thread.Sleep(spare);
        else
            due = clock.Elapsed;
    }

    protected override void UnloadContent()
    {
        batch?.Dispose();
        texture?.Dispose();
    }

    /// <summary>The power of two that a side of the window fits in.</summary>
    private static float Side(float window) => MathF.Pow(2, MathF.Ceiling(MathF.Log2(window)));

    /// <summary>Soft round blots on a clear ground, so that blending has work to do, as it has on the farm.</summary>
    private static void Paint(Xna.Color[] strip, int width, int top)
    {
        const int Blot = 64;
        for (int i = 0; i < strip.Length; i++)
        {
            int x = i % width;
            int y = top + i / width;
            var away = new Vector2(x % Blot, y % Blot) - new Vector2(Blot / 2f);
            float alpha = Math.Clamp(1.2f - away.Length() / (Blot / 2f), 0, 1);
            strip[i] = new Xna.Color(x % 256, y % 256, 128) * alpha;
        }
    }
}
