using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Tillbrook.Desktop;

/// <summary>Draws a <see cref="DrawList"/> on a graphics device.</summary>
internal sealed class Renderer : IPreloader, IDisposable
{
    // Half what the map and the icons are seen at in a window of the standard size: the preloaded level stands in only
    // for the few frames until the right one is painted, and at this detail it takes a quarter of the pixels.
    private const float PreloadDetail = 0.225f;

    // What a frame may put onto the pages of a zoom's new level, while another stands in: a new window's worth
    // over four frames, each slowed by no more than a part of what drawing the window costs.
    private const float WindowsOfUploadPerFrame = 0.25f;

    private readonly GraphicsDevice graphics;
    private readonly RasterCache rasters;
    private readonly Atlas atlas;
    private readonly QuadBatch batch;
    private readonly Queue<IEnumerable<Picture>> toPreload = new();
    private readonly ConcurrentQueue<FirstView.Drawn[]> toPrepare = new();
    private readonly FramePlan plan;
    private readonly PixelBudget budget = new();
    private readonly long started = Stopwatch.GetTimestamp();
    private long frames;
    private long released;
    private long copies;
    private AtlasPage? lastPage;

    public Renderer(GraphicsDevice graphics, RasterCache rasters)
    {
        this.graphics = graphics;
        this.rasters = rasters;
        atlas = new Atlas(() => new PageTexture(graphics));
        batch = new QuadBatch(graphics);
        plan = new FramePlan(atlas, rasters);
    }

    public void Preload(IEnumerable<Picture> pictures) => toPreload.Enqueue(pictures);

    /// <summary>Names what a coming frame will draw, to be painted ahead of it. It may be called from any thread.</summary>
    public void Prepare(FirstView.Drawn[] coming) => toPrepare.Enqueue(coming);

    /// <summary>The pixels that frames draw from: the pages, and the copies not yet on them.</summary>
    public long PixelsHeld => atlas.Bytes + rasters.CopyBytes;

    /// <param name="frame">What to draw.</param>
    /// <param name="exact">Wait for every picture at its right detail.</param>
    public void Draw(DrawList frame, bool exact)
    {
        frames++;
        double now = Stopwatch.GetElapsedTime(started).TotalSeconds;
        budget.Fit(graphics.Viewport.Width, graphics.Viewport.Height);
        rasters.FarCoarsening = budget.FarCoarsening;
        plan.UploadShare = (long)(
            (long)graphics.Viewport.Width * graphics.Viewport.Height * sizeof(uint) * WindowsOfUploadPerFrame
        );
        var quads = frame.Quads;
        var chosen = rasters.Resolve(quads, exact);
        atlas.Begin(frames, now);
        FitPages();
        atlas.Sweep();
        // It may have been let go with the pages that held nothing.
        lastPage = null;
        plan.Make(quads, chosen, frames, exact);
        budget.Weigh(plan.BytesShown + rasters.CopyBytes, now);

        graphics.Clear(Premultiply(frame.Background with { A = byte.MaxValue }));
        batch.Blends = false;
        foreach (var (index, tile, area) in plan.Shown)
            Draw(quads[index], tile, area);
        batch.Flush();
        // Over the budget, the levels that no frame draws now go first: they cost nothing to see again.
        rasters.LetGo(PixelsHeld - budget.Bytes);
        FitPages();
        atlas.Trim();
        rasters.Forget(atlas.TakeLost());
        // Tiles free their copies as they go onto pages, and pages go: either leaves memory to give back.
        if (atlas.Released != released || rasters.CopyBytes < copies)
        {
            released = atlas.Released;
            SpareMemory.ReturnSoon();
        }
        copies = rasters.CopyBytes;

        // Only now, so that it does not hold up the frame that shows the loading bar.
        while (toPreload.TryDequeue(out var pictures))
            rasters.Preload(pictures, PreloadDetail * graphics.Viewport.Height / Canvas.StandardSize.Y);
        while (toPrepare.TryDequeue(out var coming))
            rasters.Prepare(coming);
    }

    public void Dispose()
    {
        batch.Dispose();
        atlas.Dispose();
    }

    private static Xna.Color Premultiply(Color color) =>
        Xna.Color.FromNonPremultiplied(color.R, color.G, color.B, color.A);

    /// <summary>The texture coordinates of a part of a tile.</summary>
    private static Rect Texels(Tile tile, Rect part) =>
        new(
            tile.InAtlas.PointAt((part.Min - tile.Area.Min) / tile.Area.Size),
            tile.InAtlas.PointAt((part.Max - tile.Area.Min) / tile.Area.Size)
        );

    /// <summary>Gives the pages what the copies not yet on them leave of the budget.</summary>
    private void FitPages() => atlas.Budget = Math.Max(0, budget.Bytes - rasters.CopyBytes);

    private void Draw(in Quad quad, Tile tile, Rect area)
    {
        // A tile that went with an emptied page is painted again for the next frame.
        if (!atlas.TryHold(tile, near: lastPage))
            return;
        batch.Clip = quad.Clip;
        lastPage = tile.Page;
        batch.Texture = ((PageTexture)lastPage!.Surface).Texture;
        // The ground or backdrop that a frame begins with covers the window, and is cheaper unblended.
        if (!batch.Blends)
            batch.Blends = !tile.IsOpaque || quad.Tint.A < byte.MaxValue;
        bool whole = area == tile.Area;
        batch.Add(area, FramePlan.Placement(quad), whole ? tile.InAtlas : Texels(tile, area), Premultiply(quad.Tint));
    }
}
