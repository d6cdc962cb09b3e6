using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Tillbrook.Desktop;

/// <summary>Draws a <see cref="DrawList"/> on a graphics device.</summary>
internal sealed class Renderer : IPreloader, IDisposable
{
    // Half what the map and the icons are seen at in a window of the standard size: the preloaded level stands in only
    // for the few frames until the right one is painted, and at this detail it takes a quarter of the pixels.
    private const float PreloadDetail = 0.225f;

    // A letter within this share of its size at rest is taken to be at rest.
    private const float RestTolerance = 0.002f;

    private readonly GraphicsDevice graphics;
    private readonly RasterCache rasters;
    private readonly Atlas atlas;
    private readonly QuadBatch batch;
    private readonly Queue<IEnumerable<Picture>> toPreload = new();
    private readonly PixelBudget budget = new();
    private readonly long started = Stopwatch.GetTimestamp();
    private long frames;
    private long needed;
    private long released;
    private long copies;
    private AtlasPage? lastPage;

    public Renderer(GraphicsDevice graphics, RasterCache rasters)
    {
        this.graphics = graphics;
        this.rasters = rasters;
        atlas = new Atlas(() => new PageTexture(graphics));
        batch = new QuadBatch(graphics);
    }

    public void Preload(IEnumerable<Picture> pictures) => toPreload.Enqueue(pictures);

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
        var quads = frame.Quads;
        var chosen = rasters.Resolve(quads, exact);
        atlas.Begin(frames, now);
        FitPages();
        atlas.Sweep();
        // It may have been let go with the pages that held nothing.
        lastPage = null;
        needed = 0;
        for (int i = 0; i < quads.Length; i++)
            Reserve(quads[i], chosen[i]);
        budget.Weigh(needed + rasters.CopyBytes, now);

        graphics.Clear(Premultiply(frame.Background with { A = byte.MaxValue }));
        batch.Blends = false;
        for (int i = 0; i < quads.Length; i++)
        {
            if (!quads[i].Clip.IsEmpty)
                Draw(quads[i], chosen[i]);
        }
        batch.Flush();
        // Over the budget, the levels that no frame draws now go first: they cost nothing to see again.
        rasters.LetGo(PixelsHeld - budget.Bytes);
        FitPages();
        atlas.Trim();
        if (PixelsHeld > budget.Bytes)
            Atlas.LetGoUnseen(chosen, frames, PixelsHeld - budget.Bytes);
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
    }

    public void Dispose()
    {
        batch.Dispose();
        atlas.Dispose();
    }

    /// <summary>Gives the pages what the copies not yet on them leave of the budget.</summary>
    private void FitPages() => atlas.Budget = Math.Max(0, budget.Bytes - rasters.CopyBytes);

    private static Xna.Color Premultiply(Color color) =>
        Xna.Color.FromNonPremultiplied(color.R, color.G, color.B, color.A);

    /// <summary>The quad's transform; upright text is moved onto a row of pixels, which keeps it crisp.</summary>
    private static Matrix3x2 Placement(in Quad quad)
    {
        var toScreen = quad.ToScreen;
        if (quad.Image is Glyph && toScreen.M12 == 0 && MathF.Abs(toScreen.M22 / quad.Detail - 1) < RestTolerance)
            toScreen.M32 = MathF.Round(toScreen.M32 + RestTolerance);
        return toScreen;
    }

    /// <summary>The texture coordinates of a part of a tile.</summary>
    private static Rect Texels(Tile tile, Rect part) =>
        new(
            tile.InAtlas.PointAt((part.Min - tile.Area.Min) / tile.Area.Size),
            tile.InAtlas.PointAt((part.Max - tile.Area.Min) / tile.Area.Size)
        );

    /// <summary>The part of a tile that a quad shows in the window, or an empty one.</summary>
    private static Rect Shown(in Quad quad, in Matrix3x2 toScreen, Tile tile)
    {
        var area = quad.Source == quad.Image.Bounds ? tile.Area : tile.Area.Intersect(quad.Source);
        return area.IsEmpty || !area.Transform(toScreen).Overlaps(quad.Clip) ? default : area;
    }

    /// <summary>
    /// Marks the pages that a quad will draw from, so that the frame empties none of them, and counts the pixels of
    /// the tiles it shows.
    /// </summary>
    private void Reserve(in Quad quad, Raster raster)
    {
        if (quad.Clip.IsEmpty)
            return;
        var toScreen = Placement(quad);
        foreach (var tile in raster.Tiles)
        {
            if (Shown(quad, toScreen, tile).IsEmpty || tile.LastCounted == frames)
                continue;
            tile.LastCounted = frames;
            needed += tile.Bytes;
            atlas.Count(tile);
        }
    }

    private void Draw(in Quad quad, Raster raster)
    {
        batch.Clip = quad.Clip;
        var toScreen = Placement(quad);
        var tint = Premultiply(quad.Tint);
        bool whole = quad.Source == quad.Image.Bounds;
        foreach (var tile in raster.Tiles)
        {
            var area = Shown(quad, toScreen, tile);
            if (area.IsEmpty)
                continue;
            // A tile that went with an emptied page is painted again for the next frame.
            if (!atlas.TryHold(tile, near: lastPage))
                continue;
            lastPage = tile.Page;
            batch.Texture = ((PageTexture)lastPage!.Surface).Texture;
            // The ground or backdrop that a frame begins with covers the window, and is cheaper unblended.
            if (!batch.Blends)
                batch.Blends = !tile.IsOpaque || quad.Tint.A < byte.MaxValue;
            batch.Add(area, toScreen, whole ? tile.InAtlas : Texels(tile, area), tint);
        }
    }
}
