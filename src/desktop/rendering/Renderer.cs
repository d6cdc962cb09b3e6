using Microsoft.Xna.Framework.Graphics;

namespace Tillbrook.Desktop;

/// <summary>Draws a <see cref="DrawList"/> on a graphics device.</summary>
internal sealed class Renderer : IPreloader, IDisposable
{
    // About what the map and the icons are seen at in a window of the standard size.
    private const float PreloadDetail = 0.45f;

    // Enough for the map at a few zooms and the dialogs over it.
    private const int WindowsOfRasters = 8;

    // The pages hold what the frames of the last while have drawn: the map around the view and the dialogs over it.
    private const int WindowsOfPages = 6;

    // A letter within this share of its size at rest is taken to be at rest.
    private const float RestTolerance = 0.002f;

    private readonly GraphicsDevice graphics;
    private readonly RasterCache rasters;
    private readonly Atlas atlas;
    private readonly QuadBatch batch;
    private readonly Queue<IEnumerable<Picture>> toPreload = new();
    private readonly List<(int Quad, Tile Tile, Rect Area)> shown = [];
    private readonly List<Tile> found = [];
    private long frames;
    private AtlasPage? lastPage;

    public Renderer(GraphicsDevice graphics, RasterCache rasters)
    {
        this.graphics = graphics;
        this.rasters = rasters;
        atlas = new Atlas(() => new PageTexture(graphics));
        batch = new QuadBatch(graphics);
    }

    /// <summary>How many tiles the last frame looked at to find those it shows.</summary>
    public int TilesLookedAt { get; private set; }

    public void Preload(IEnumerable<Picture> pictures) => toPreload.Enqueue(pictures);

    /// <param name="frame">What to draw.</param>
    /// <param name="exact">Wait for every picture at its right detail.</param>
    public void Draw(DrawList frame, bool exact)
    {
        frames++;
        long window = (long)graphics.Viewport.Width * graphics.Viewport.Height * sizeof(uint);
        rasters.Budget = window * WindowsOfRasters;
        atlas.Budget = window * WindowsOfPages;
        var quads = frame.Quads;
        var chosen = rasters.Resolve(quads, exact);
        atlas.Sweep();
        // It may have been let go with the pages that held nothing.
        lastPage = null;
        FindShownTiles(quads, chosen);

        graphics.Clear(Premultiply(frame.Background with { A = byte.MaxValue }));
        batch.Blends = false;
        foreach (var (index, tile, area) in shown)
            Draw(quads[index], tile, area);
        batch.Flush();
        atlas.Trim(frames);
        rasters.Forget(atlas.TakeLost());

        // Only now, so that it does not hold up the frame that shows the loading bar.
        while (toPreload.TryDequeue(out var pictures))
            rasters.Preload(pictures, PreloadDetail * graphics.Viewport.Height / Canvas.StandardSize.Y);
    }

    public void Dispose()
    {
        batch.Dispose();
        atlas.Dispose();
    }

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

    /// <summary>
    /// Finds, once a frame, the tiles that each quad shows in the window and the part of each, and marks the pages that
    /// they are on, so that the frame empties none of them. The window is brought into each drawable's own space, where
    /// the tiles under it are found without looking at the others.
    /// </summary>
    private void FindShownTiles(ReadOnlySpan<Quad> quads, ReadOnlySpan<Raster> chosen)
    {
        shown.Clear();
        TilesLookedAt = 0;
        for (int i = 0; i < quads.Length; i++)
        {
            ref readonly var quad = ref quads[i];
            if (quad.Clip.IsEmpty || !Matrix3x2.Invert(Placement(quad), out var toImage))
                continue;
            // The window's part of the drawable; a picture drawn in part is drawn no further than that part.
            bool whole = quad.Source == quad.Image.Bounds;
            var seen = quad.Clip.Transform(toImage);
            found.Clear();
            TilesLookedAt += chosen[i].FindTilesOver(whole ? seen : seen.Intersect(quad.Source), found);
            foreach (var tile in found)
            {
                var area = whole ? tile.Area : tile.Area.Intersect(quad.Source);
                if (area.IsEmpty)
                    continue;
                if (tile.Page is { } page)
                    page.LastDrawn = frames;
                shown.Add((i, tile, area));
            }
        }
    }

    private void Draw(in Quad quad, Tile tile, Rect area)
    {
        // A tile that went with an emptied page is painted again for the next frame.
        if (!atlas.TryHold(tile, frames, near: lastPage))
            return;
        batch.Clip = quad.Clip;
        lastPage = tile.Page;
        batch.Texture = ((PageTexture)lastPage!.Surface).Texture;
        // The ground or backdrop that a frame begins with covers the window, and is cheaper unblended.
        if (!batch.Blends)
            batch.Blends = !tile.IsOpaque || quad.Tint.A < byte.MaxValue;
        bool whole = area == tile.Area;
        batch.Add(area, Placement(quad), whole ? tile.InAtlas : Texels(tile, area), Premultiply(quad.Tint));
    }
}
