namespace Tillbrook.Desktop;

/// <summary>
/// The textures that frames are drawn from, in pages of one size. A tile goes onto a page the first time it is drawn
/// and lets go of its own pixels there, so that each pixel is held once. How many pages there are follows what the
/// window shows: a page whose tiles have all gone is let go; while the pages are over the budget, the one drawn
/// longest ago is emptied as soon as a new page is needed or a moment has passed since it was drawn; and a page left
/// undrawn for long is emptied whatever the budget, so that memory falls back once play moves elsewhere. The rasters
/// that had tiles on an emptied page are lost.
/// </summary>
/// <param name="newPage">Makes the texture of a new page.</param>
internal sealed class Atlas(Func<IPageSurface> newPage) : IDisposable
{
    public const int PageSide = 1024;
    public const long PageBytes = (long)PageSide * PageSide * sizeof(uint);

    /// <summary>
    /// Over the budget, a page undrawn this long goes: what a pan or a zoom has just left may well be looked at
    /// again, and a slow frame must not count for more than a quick one.
    /// </summary>
    public const double SecondsOverBudget = 1;

    /// <summary>A page undrawn this long goes even within the budget.</summary>
    public const double SecondsUnused = 20;

    /// <summary>
    /// Over the budget, a page that the frame draws this little of is emptied even so, and what it held of the frame
    /// is painted again onto the pages in use: otherwise the tiles of one view, placed over many minutes, would keep
    /// every page in use however little of each is seen.
    /// </summary>
    public const float SparseShare = 0.25f;

    // Emptying a page in use costs a few pictures painted again; a few a frame keep that from holding a frame up.
    private const int MostSparseDropsPerFrame = 2;

    /// <summary>
    /// How full the pages are packed, about: seven tiles of the largest size to a side fill four fifths of one, and
    /// smaller ones leave gaps. A frame whose tiles would not fit so does not empty the pages it draws from, which
    /// would only paint them again; its pictures must grow coarser instead.
    /// </summary>
    public const float Packing = 0.7f;

    private readonly List<AtlasPage> pages = [];
    private readonly HashSet<Raster> lost = [];
    private readonly uint[] upload = new uint[Tile.LongestSide * Tile.LongestSide];
    private long frame;
    private double now;

    /// <summary>The most that the pages may take, unless a single frame needs more.</summary>
    public long Budget { get; set; } = long.MaxValue;

    public long Bytes => pages.Count * PageBytes;

    /// <summary>The bytes of the pages let go so far.</summary>
    public long Released { get; private set; }

    /// <summary>Starts a frame, which draws at a time in seconds.</summary>
    public void Begin(long frame, double seconds)
    {
        this.frame = frame;
        now = seconds;
    }

    /// <summary>Marks a page as drawn in this frame, so that the frame empties it not.</summary>
    public void Keep(AtlasPage page)
    {
        if (page.LastDrawn != frame)
            page.DrawnBytes = 0;
        page.LastDrawn = frame;
        page.LastDrawnAt = now;
    }

    /// <summary>Marks the page of a tile as drawn in this frame, and counts the tile as drawn from it once.</summary>
    public void Count(Tile tile)
    {
        if (tile.Page is not { } page)
            return;
        Keep(page);
        page.DrawnBytes += tile.Bytes;
    }

    /// <summary>
    /// Makes sure that the tile is on a page, which counts as drawn in the frame; false if its pixels are gone with an
    /// emptied page.
    /// </summary>
    /// <param name="tile">A tile about to be drawn.</param>
    /// <param name="near">
    /// The page that the frame drew from last. What is drawn one after the other is best kept on one page, so that a
    /// frame changes pages seldom.
    /// </param>
    public bool TryHold(Tile tile, AtlasPage? near = null)
    {
        if (tile.Page is { } page)
        {
            Keep(page);
            return true;
        }
        if (tile.Pixels.IsEmpty)
            return false;
        page = Place(tile, near);
        if (tile.Page is null && !page.TryPlace(tile))
            throw new InvalidOperationException($"A tile of {tile.Width} x {tile.Height} does not fit on a page.");
        Count(tile);
        tile.Pixels.CopyTo(upload);
        page.Surface.Upload(tile.Slot, upload, tile.Pixels.Length);
        tile.ReleasePixels();
        return true;
    }

    /// <summary>
    /// Ends a frame: empties the pages drawn longest ago while there are more than the budget allows, once a moment has
    /// passed since they were drawn, and those left undrawn for long.
    /// </summary>
    public void Trim()
    {
        while (Bytes > Budget && Oldest(frame, now - SecondsOverBudget) is { } oldest)
            Drop(oldest);
        if (Drawn() < Budget * Packing)
        {
            for (int drops = 0; drops < MostSparseDropsPerFrame && Bytes > Budget && Sparsest() is { } sparse; drops++)
                Drop(sparse);
        }
        while (Oldest(frame, now - SecondsUnused) is { } unused)
            Drop(unused);
    }

    /// <summary>Lets go of the pages that hold nothing. Nothing may be waiting to be drawn from them.</summary>
    public void Sweep()
    {
        for (int i = pages.Count - 1; i >= 0; i--)
        {
            if (!pages[i].IsEmpty)
                continue;
            pages[i].Surface.Dispose();
            pages.RemoveAt(i);
            Released += PageBytes;
        }
    }

    /// <summary>The rasters that lost tiles since the last call; they must be painted again.</summary>
    public IReadOnlyCollection<Raster> TakeLost()
    {
        if (lost.Count == 0)
            return [];
        var taken = lost.ToList();
        lost.Clear();
        return taken;
    }

    public void Dispose()
    {
        foreach (var page in pages)
            page.Surface.Dispose();
        pages.Clear();
    }

    /// <summary>
    /// Puts a tile where the frame draws from, else on the newest page, else on a new one while the budget allows, else
    /// on any page that this frame draws from, and only then on a new page in place of the oldest. The room that
    /// tiles left on a page that no frame draws from now is not taken: the page is let go the sooner, and a frame's
    /// tiles are not spread over every page.
    /// </summary>
    private AtlasPage Place(Tile tile, AtlasPage? near)
    {
        if (near is not null && near.TryPlace(tile))
            return near;
        if (pages.Count > 0 && pages[^1].TryPlace(tile))
            return pages[^1];
        if (Bytes + PageBytes <= Budget)
            return NewPage();
        // A loop rather than a query: the frames call this for every tile, and a query's closure would cost each call.
        foreach (var page in pages)
        {
            if (page.LastDrawn == frame && page.TryPlace(tile))
                return page;
        }
        return NewPage();
    }

    private AtlasPage NewPage()
    {
        while (Bytes + PageBytes > Budget && Oldest(frame, double.PositiveInfinity) is { } oldest)
            Drop(oldest);
        var page = new AtlasPage(newPage());
        pages.Add(page);
        return page;
    }

    private void Drop(AtlasPage page)
    {
        foreach (var raster in page.Empty())
            lost.Add(raster);
        pages.Remove(page);
        page.Surface.Dispose();
        Released += PageBytes;
    }

    /// <summary>The bytes of the tiles that the frame drew.</summary>
    private long Drawn()
    {
        long drawn = 0;
        foreach (var page in pages)
            drawn += page.LastDrawn == frame ? page.DrawnBytes : 0;
        return drawn;
    }

    /// <summary>
    /// Of the pages that the frame drew from, the one it drew least from, if that was under the sparse share of it; those
    /// it did not draw from go by time.
    /// </summary>
    private AtlasPage? Sparsest()
    {
        AtlasPage? sparsest = null;
        long least = (long)(PageBytes * SparseShare);
        foreach (var page in pages)
        {
            if (page.LastDrawn == frame && page.DrawnBytes < least)
                (sparsest, least) = (page, page.DrawnBytes);
        }
        return sparsest;
    }

    /// <summary>The page drawn longest ago, if that was before a frame and a time.</summary>
    private AtlasPage? Oldest(long before, double beforeSeconds)
    {
        AtlasPage? oldest = null;
        foreach (var page in pages)
        {
            if (
                page.LastDrawn < before
                && page.LastDrawnAt < beforeSeconds
                && (oldest is null || page.LastDrawnAt < oldest.LastDrawnAt)
            )
                oldest = page;
        }
        return oldest;
    }
}

/// <summary>The texture of a page.</summary>
internal interface IPageSurface : IDisposable
{
    /// <summary>Puts the first pixels of an array, premultiplied RGBA row by row, into a rectangle of the texture.</summary>
    void Upload(Xna.Rectangle slot, uint[] pixels, int count);
}
