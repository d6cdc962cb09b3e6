using Tillbrook.Desktop;
using Xna = Microsoft.Xna.Framework;

namespace Tillbrook.Tests.Desktop;

public class AtlasTests
{
    private const int Full = Tile.LongestSide;

    [Fact]
    public void A_tile_is_held_once_on_its_page_from_its_first_drawing_on()
    {
        var surfaces = new List<FakePage>();
        using var atlas = new Atlas(() => Add(surfaces));
        using var raster = RasterOf(3);

        for (long frame = 1; frame <= 3; frame++)
            Hold(atlas, raster, frame);

        Assert.All(raster.Tiles, tile => Assert.True(tile.Pixels.IsEmpty));
        Assert.Equal(3, Assert.Single(surfaces).Uploads);
        Assert.Equal(3 * Full * Full * sizeof(uint), raster.Bytes);
    }

    [Fact]
    public void What_goes_leaves_its_place_to_the_next_tile_and_an_empty_page_is_let_go()
    {
        var surfaces = new List<FakePage>();
        using var atlas = new Atlas(() => Add(surfaces));
        var perPage = (Atlas.PageSide / Full) * (Atlas.PageSide / Full);
        var first = RasterOf(perPage);
        Hold(atlas, first, frame: 1);
        var place = first.Tiles[^1].Slot;

        first.Tiles[^1].Dispose();
        using var small = RasterOf(1, width: 40, height: Full - 1);
        Hold(atlas, small, frame: 2);
        Assert.Single(surfaces);
        Assert.Equal(place.Location, small.Tiles[0].Slot.Location);

        first.Dispose();
        small.Dispose();
        atlas.Sweep();
        Assert.True(Assert.Single(surfaces).IsDisposed);
        Assert.Equal(0, atlas.Bytes);
    }

    [Fact]
    public void Over_the_budget_the_page_drawn_longest_ago_goes_by_need_and_by_time_but_never_one_of_this_frame()
    {
        var surfaces = new List<FakePage>();
        using var atlas = new Atlas(() => Add(surfaces)) { Budget = 2 * Atlas.PageBytes };
        int perPage = (Atlas.PageSide / Full) * (Atlas.PageSide / Full);
        using var old = RasterOf(perPage);
        using var recent = RasterOf(perPage);
        using var coming = RasterOf(1);
        Hold(atlas, old, frame: 1);
        Hold(atlas, recent, frame: 2);

        // A frame that draws from every page and needs one more goes over the budget.
        atlas.Begin(3, 3);
        Count(atlas, old);
        Count(atlas, recent);
        Hold(atlas, coming, frame: 3);
        atlas.Trim();
        Assert.Equal(3 * Atlas.PageBytes, atlas.Bytes);
        Assert.Empty(atlas.TakeLost());

        // A new page that is needed takes the place of the one drawn longest ago, at once.
        atlas.Begin(4, 3.1);
        Count(atlas, recent);
        Count(atlas, coming);
        using var later = RasterOf(2 * perPage - 1);
        Hold(atlas, later, frame: 4, seconds: 3.1);
        Assert.Equal(old, Assert.Single(atlas.TakeLost()));
        Assert.Equal(3 * Atlas.PageBytes, atlas.Bytes);
        atlas.Begin(5, 3.2);
        Assert.All(old.Tiles, tile => Assert.False(atlas.TryHold(tile)));
        Assert.All(recent.Tiles, tile => Assert.True(atlas.TryHold(tile)));

        // Left over the budget, the pages shrink back to it once a moment has passed since they were drawn, however
        // many or few frames that took.
        atlas.Begin(1000, 3.2 + Atlas.SecondsOverBudget / 2);
        Count(atlas, later);
        atlas.Trim();
        Assert.Equal(3 * Atlas.PageBytes, atlas.Bytes);
        atlas.Begin(1001, 3.2 + Atlas.SecondsOverBudget * 1.5);
        Count(atlas, later);
        atlas.Trim();
        Assert.Equal(2 * Atlas.PageBytes, atlas.Bytes);
        Assert.NotEmpty(atlas.TakeLost());
    }

    [Fact]
    public void A_page_left_undrawn_for_long_goes_even_within_the_budget()
    {
        using var atlas = new Atlas(() => new FakePage());
        int perPage = (Atlas.PageSide / Full) * (Atlas.PageSide / Full);
        using var left = RasterOf(perPage);
        using var seen = RasterOf(1);
        Hold(atlas, left, frame: 1);
        Hold(atlas, seen, frame: 2);

        atlas.Begin(3, Atlas.SecondsUnused / 2);
        Count(atlas, seen);
        atlas.Trim();
        Assert.Equal(2 * Atlas.PageBytes, atlas.Bytes);

        atlas.Begin(4, Atlas.SecondsUnused + 2);
        Count(atlas, seen);
        atlas.Trim();
        Assert.Equal(left, Assert.Single(atlas.TakeLost()));
        Assert.Equal(Atlas.PageBytes, atlas.Bytes);
        Assert.Equal(Atlas.PageBytes, atlas.Released);
    }

    [Fact]
    public void Over_the_budget_a_page_the_frame_draws_little_of_is_emptied_unless_the_frame_could_not_fit_anyway()
    {
        int perPage = (Atlas.PageSide / Full) * (Atlas.PageSide / Full);
        using var atlas = new Atlas(() => new FakePage()) { Budget = 2 * Atlas.PageBytes };
        using var scattered = RasterOf(perPage);
        using var seen = RasterOf(perPage);
        using var last = RasterOf(1);
        Hold(atlas, scattered, frame: 1);
        Hold(atlas, seen, frame: 1);
        Hold(atlas, last, frame: 1);

        // A frame that shows one tile of a whole page, and what fits the budget besides.
        atlas.Begin(2, 1);
        atlas.Count(scattered.Tiles[0]);
        Count(atlas, seen);
        Count(atlas, last);
        atlas.Trim();
        Assert.Equal(scattered, Assert.Single(atlas.TakeLost()));
        Assert.Equal(2 * Atlas.PageBytes, atlas.Bytes);

        // A frame that needs more than fits keeps what it draws from: emptying it would only paint it all again.
        atlas.Budget = Atlas.PageBytes;
        using var more = RasterOf(perPage);
        atlas.Begin(3, 1);
        Count(atlas, seen);
        Count(atlas, last);
        foreach (var tile in more.Tiles)
            Assert.True(atlas.TryHold(tile));
        atlas.Trim();
        Assert.Empty(atlas.TakeLost());
        Assert.Equal(3 * Atlas.PageBytes, atlas.Bytes);
    }

    [Fact]
    public void A_new_tile_goes_onto_the_page_that_the_frame_draws_from_so_that_pages_change_seldom()
    {
        using var atlas = new Atlas(() => new FakePage());
        int perPage = (Atlas.PageSide / Full) * (Atlas.PageSide / Full);
        using var first = RasterOf(perPage);
        using var second = RasterOf(1);
        Hold(atlas, first, frame: 1);
        Hold(atlas, second, frame: 1);
        first.Tiles[0].Dispose();

        using var afterSecond = RasterOf(1);
        using var afterFirst = RasterOf(1);
        atlas.Begin(2, 2);
        Assert.True(atlas.TryHold(afterSecond.Tiles[0], near: second.Tiles[0].Page));
        Assert.True(atlas.TryHold(afterFirst.Tiles[0], near: first.Tiles[^1].Page));

        Assert.Same(second.Tiles[0].Page, afterSecond.Tiles[0].Page);
        Assert.Same(first.Tiles[^1].Page, afterFirst.Tiles[0].Page);
    }

    [Fact]
    public void A_lost_level_gives_way_to_another_and_a_lost_preloaded_level_comes_back()
    {
        using var cache = new RasterCache();
        var wheat = Content.Picture("items/wheat");
        var coarse = Resolve(cache, wheat, 0.5f);
        var fine = Resolve(cache, wheat, 2, exact: true);
        Assert.NotSame(coarse, fine);

        cache.Forget([fine]);
        Assert.Same(coarse, Resolve(cache, wheat, 2));
        Assert.Equal(coarse.Bytes, cache.Bytes);

        // A level that a frame had to paint would count in the bytes; preloaded ones do not.
        using var preloading = new RasterCache();
        var corn = Content.Picture("items/corn");
        preloading.Preload([corn], detail: 0.5f);
        var preloaded = AfterPreloading(preloading, corn);
        preloading.Forget([preloaded]);
        var again = AfterPreloading(preloading, corn);
        Assert.NotSame(preloaded, again);
        Assert.Equal(preloaded.Scale, again.Scale);
        Assert.Equal(0, preloading.Bytes);
    }

    [Fact]
    public void A_new_level_reaches_the_pages_a_share_a_frame_while_the_level_already_there_stands_in()
    {
        var surfaces = new List<FakePage>();
        using var atlas = new Atlas(() => Add(surfaces));
        using var cache = new RasterCache();
        var plan = new FramePlan(atlas, cache) { UploadShare = 4 << 20 };
        var picture = Content.Picture("screens/loading");
        long frame = 0;

        // Nothing can stand in for the first level, which is drawn whole however large.
        var coarse = Resolve(cache, picture, 1.5f, exact: true);
        var shown = Draw(plan, atlas, [Whole(picture, 1.5f)], [coarse], ++frame);
        Assert.True(coarse.Bytes > plan.UploadShare);
        Assert.Equal(coarse.Tiles.ToHashSet(), shown.ToHashSet());

        // Zoomed in, the sharper level goes onto the pages within the share of each frame, and is drawn once there.
        var fine = Resolve(cache, picture, 3, exact: true);
        int most = (int)(fine.Bytes / plan.UploadShare) + 2;
        for (int waited = 0; ; waited++)
        {
            var drawn = Draw(plan, atlas, [Whole(picture, 3)], [fine], ++frame);
            Assert.True(plan.BytesUploaded <= plan.UploadShare, $"{plan.BytesUploaded} bytes in a frame");
            if (drawn.All(fine.Tiles.Contains))
                break;
            Assert.True(waited < most, $"The sharp level is not drawn after {waited} frames");
            Assert.All(drawn, tile => Assert.Contains(tile, coarse.Tiles));
        }
        Assert.All(fine.Tiles, tile => Assert.NotNull(tile.Page));
        Assert.Equal(coarse.Tiles.Length + fine.Tiles.Length, surfaces.Sum(page => page.Uploads));
    }

    [Fact]
    public void A_new_level_that_needs_a_page_over_the_budget_empties_none_that_the_frame_draws_from()
    {
        var surfaces = new List<FakePage>();
        using var atlas = new Atlas(() => Add(surfaces));
        using var cache = new RasterCache();
        var plan = new FramePlan(atlas, cache) { UploadShare = 4 << 20 };
        var map = Content.Picture("screens/loading");
        var coin = Content.Picture("items/wheat");
        var coarse = Resolve(cache, map, 1.5f, exact: true);
        var icon = Resolve(cache, coin, 1, exact: true);
        Draw(plan, atlas, [Whole(map, 1.5f), Whole(coin, 1)], [coarse, icon], frame: 1);

        // The pages are full, so the sharper level's first share takes a new page in place of one drawn before. The
        // level standing in and the icon drawn over the map, later in the frame, must keep theirs.
        atlas.Budget = atlas.Bytes;
        var fine = Resolve(cache, map, 3, exact: true);
        Draw(plan, atlas, [Whole(map, 3), Whole(coin, 1)], [fine, icon], frame: 2);
        Assert.Contains(fine.Tiles, tile => tile.Page is not null);
    }

    /// <summary>A picture in a window that shows the whole of it.</summary>
    private static Quad Whole(Picture picture, float detail) =>
        QuadOf(picture, detail) with
        {
            Clip = picture.Bounds.Transform(Matrix3x2.CreateScale(detail)),
        };

    /// <summary>
    /// Plans a frame and draws it as the renderer does, and tells which tiles it drew. Every quad is drawn by some tile
    /// from a page: none is drawn as nothing.
    /// </summary>
    private static List<Tile> Draw(FramePlan plan, Atlas atlas, Quad[] quads, Raster[] chosen, long frame)
    {
        atlas.Begin(frame, frame);
        plan.Make(quads, chosen, frame, exact: false);
        var drawn = new List<Tile>();
        foreach (var (_, tile, _) in plan.Shown)
        {
            Assert.True(atlas.TryHold(tile), "a tile whose page was emptied in its own frame");
            drawn.Add(tile);
        }
        for (int quad = 0; quad < quads.Length; quad++)
            Assert.Contains(plan.Shown.ToArray(), shown => shown.Quad == quad);
        return drawn;
    }

    /// <summary>
    /// The level that a frame finds once the preloading is over, which is the preloaded one: the frame draws it at a
    /// detail whose level is the preloaded one, so that it orders no other.
    /// </summary>
    private static Raster AfterPreloading(RasterCache cache, Picture picture)
    {
        Patience.Until(() => !cache.IsPreloading);
        cache.Resolve([], exact: false);
        return Resolve(cache, picture, 0.45f);
    }

    private static FakePage Add(List<FakePage> surfaces)
    {
        var page = new FakePage();
        surfaces.Add(page);
        return page;
    }

    private static Raster RasterOf(int tiles, int width = Full, int height = Full) =>
        new(1, [.. Enumerable.Range(0, tiles).Select(i => new Tile(Rect.At(i, 0, 1, 1), width, height))]);

    /// <summary>Counts every tile of a raster as drawn in the frame, as the frame does before it draws.</summary>
    private static void Count(Atlas atlas, Raster raster)
    {
        foreach (var tile in raster.Tiles)
            atlas.Count(tile);
    }

    /// <summary>Draws a raster in a frame, a second of time to each frame unless told otherwise.</summary>
    private static void Hold(Atlas atlas, Raster raster, long frame, double? seconds = null)
    {
        atlas.Begin(frame, seconds ?? frame);
        foreach (var tile in raster.Tiles)
            Assert.True(atlas.TryHold(tile));
    }

    private static Quad QuadOf(Picture picture, float detail) =>
        new(picture, picture.Bounds, Matrix3x2.CreateScale(detail), Color.White, picture.Bounds, detail);

    private static Raster Resolve(RasterCache cache, Picture picture, float detail, bool exact = false) =>
        cache.Resolve([QuadOf(picture, detail)], exact)[0];

    private sealed class FakePage : IPageSurface
    {
        public int Uploads { get; private set; }
        public bool IsDisposed { get; private set; }

        public void Upload(Xna.Rectangle slot, uint[] pixels, int count)
        {
            Assert.Equal(slot.Width * slot.Height, count);
            Uploads++;
        }

        public void Dispose() => IsDisposed = true;
    }
}
