using System.Runtime.InteropServices;

namespace Tillbrook.Desktop;

/// <summary>
/// The tiles that a frame draws and the part of each, found once a frame. The window is brought into each drawable's
/// own space, where the tiles under it are found without looking at the others. A level that is new to the window is
/// put onto the atlas's pages a share at a time, while another level that is there, or that fits in the share, stands
/// in, so that no frame of a zoom waits for a window's worth of pixels to reach the graphics device.
/// </summary>
internal sealed class FramePlan(Atlas atlas, RasterCache rasters)
{
    /// <summary>
    /// The most of a new level's pixels, in bytes, that one frame puts onto the pages while another level can stand
    /// in; unless set, there is no such limit.
    /// </summary>
    public long UploadShare { get; set; } = long.MaxValue;

    // A letter within this share of its size at rest is taken to be at rest.
    private const float RestTolerance = 0.002f;

    private List<Tile> found = [];
    private List<Tile> sharp = [];
    private readonly List<Tile> standingIn = [];

    // The sharp levels' tiles that the frame's share puts onto the pages once every quad has marked the pages it
    // draws from: a new page taken earlier could empty one that a later quad, or the stand-in itself, draws from.
    private readonly HashSet<Tile> ahead = [];
    private readonly List<(int Quad, Tile Tile, Rect Area)> shown = [];

    /// <summary>What the frame draws, back to front: the quad, the tile, and the part of the tile.</summary>
    public ReadOnlySpan<(int Quad, Tile Tile, Rect Area)> Shown => CollectionsMarshal.AsSpan(shown);

    /// <summary>How many tiles the frame looked at to find those it shows.</summary>
    public int TilesLookedAt { get; private set; }

    /// <summary>How much of the pixels the frame puts onto pages.</summary>
    public long BytesUploaded { get; private set; }

    /// <summary>The bytes of the tiles that the frame shows, each counted once however often it is drawn.</summary>
    public long BytesShown { get; private set; }

    /// <summary>The quad's transform; upright text is moved onto a row of pixels, which keeps it crisp.</summary>
    public static Matrix3x2 Placement(in Quad quad)
    {
        var toScreen = quad.ToScreen;
        if (quad.Image is Glyph && toScreen.M12 == 0 && MathF.Abs(toScreen.M22 / quad.Detail - 1) < RestTolerance)
            toScreen.M32 = MathF.Round(toScreen.M32 + RestTolerance);
        return toScreen;
    }

    /// <summary>
    /// Finds what each quad shows, and marks the pages that it is on, so that the frame empties none of them.
    /// </summary>
    /// <param name="quads">The frame.</param>
    /// <param name="chosen">The raster for each quad.</param>
    /// <param name="frame">The frame's number, as the atlas counts.</param>
    /// <param name="exact">Draw every chosen raster, however much of it is new.</param>
    public void Make(ReadOnlySpan<Quad> quads, ReadOnlySpan<Raster> chosen, long frame, bool exact)
    {
        shown.Clear();
        TilesLookedAt = 0;
        BytesUploaded = 0;
        BytesShown = 0;
        ahead.Clear();
        for (int i = 0; i < quads.Length; i++)
        {
            ref readonly var quad = ref quads[i];
            if (quad.Clip.IsEmpty || !Matrix3x2.Invert(Placement(quad), out var toImage))
                continue;
            // The window's part of the drawable; a picture drawn in part is drawn no further than that part.
            bool whole = quad.Source == quad.Image.Bounds;
            var seen = quad.Clip.Transform(toImage);
            var part = whole ? seen : seen.Intersect(quad.Source);
            var raster = chosen[i];
            long missing = Find(raster, part);
            if (!exact && missing > 0 && BytesUploaded + missing > UploadShare)
            {
                var standIn = rasters.StandIn(
                    quad.Image,
                    raster,
                    (Plan: this, Part: part),
                    static (level, wanted) => wanted.Plan.FitsTheShare(level, wanted.Part)
                );
                if (standIn is not null)
                {
                    // The sharp level's tiles, which go onto the pages with what the stand-in leaves of the share.
                    (found, sharp) = (sharp, found);
                    BytesUploaded += Find(standIn, part);
                    missing = 0;
                    TakeShare(sharp);
                }
            }
            BytesUploaded += missing;
            foreach (var tile in found)
            {
                var area = whole ? tile.Area : tile.Area.Intersect(quad.Source);
                if (area.IsEmpty)
                    continue;
                if (tile.LastCounted != frame)
                {
                    tile.LastCounted = frame;
                    BytesShown += tile.Bytes;
                    atlas.Count(tile);
                }
                shown.Add((i, tile, area));
            }
        }
        foreach (var tile in ahead)
            atlas.TryHold(tile);
    }

    /// <summary>Finds a raster's tiles over a part, and tells how much of them is not yet on a page.</summary>
    private long Find(Raster raster, Rect part)
    {
        found.Clear();
        TilesLookedAt += raster.FindTilesOver(part, found);
        long missing = 0;
        foreach (var tile in found)
        {
            if (tile.Page is null)
                missing += tile.Pixels.Length * sizeof(uint);
        }
        return missing;
    }

    /// <summary>Sets aside what the frame's share allows of some tiles to go onto pages, for a later frame to draw.</summary>
    private void TakeShare(List<Tile> tiles)
    {
        foreach (var tile in tiles)
        {
            long bytes = tile.Pixels.Length * sizeof(uint);
            if (tile.Page is not null || bytes == 0 || ahead.Contains(tile))
                continue;
            if (BytesUploaded + bytes > UploadShare)
                return;
            ahead.Add(tile);
            BytesUploaded += bytes;
        }
    }

    /// <summary>Whether what a level shows of a part fits in what is left of the frame's share.</summary>
    private bool FitsTheShare(Raster level, Rect part)
    {
        standingIn.Clear();
        TilesLookedAt += level.FindTilesOver(part, standingIn);
        long missing = BytesUploaded;
        foreach (var tile in standingIn)
        {
            if (tile.Page is null)
                missing += tile.Pixels.Length * sizeof(uint);
        }
        return missing <= UploadShare;
    }
}
