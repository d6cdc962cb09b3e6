/*
 * Checks how pictures become tiles and how levels of detail are kept. Rasteriser paints a picture
 * at a scale into a Raster of tiles; RasterCache picks a level for each quad of a frame, paints
 * finer ones in the background and lets go of unused ones; PixelBudget tells how much coarser far
 * pictures should be when a frame needs too much. Most cache tests go through the Resolve helper,
 * where each call is a frame of one quad.
 */
using SkiaSharp;
using Tillbrook.Desktop;

namespace Tillbrook.Tests.Desktop;

public class RasterTests
{
    private const string LoadingBackdrop = "screens/loading";

    [Theory]
    [InlineData("scenery/grass", 0.707f)]
    [InlineData("scenery/brook", 0.25f)]
    [InlineData("buildings/main-house", 1.414f)]
    public void The_tiles_and_their_borders_put_the_picture_together_again(string name, float scale)
    {
        // Edges that cross from one sheet into the next may be smoothed a little differently.
        const double MostMeanError = 0.5;
        var picture = Content.Picture(name);
        using var image = Snapshot.Rasterise(picture, scale);
        using var whole = new SKBitmap(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        image.ReadPixels(whole.PeekPixels());
        byte[] expected = whole.Bytes;
        // Starts out transparent, so a tile that was left out counts as an error wherever the
        // picture has something to show there.
        byte[] joined = new byte[expected.Length];

        using var raster = new Rasteriser(picture).Paint(scale, hurry: true);
        foreach (var tile in raster.Tiles)
        {
            // The tile's area is in the picture's units; this turns its corner into a pixel of the
            // whole image. The area leaves out the border, which is why the border is subtracted
            // below.
            var corner = Vector2.Round(
                (tile.Area.Min - picture.Bounds.Min) / picture.Bounds.Size * new Vector2(image.Width, image.Height)
            );
            for (int i = 0; i < tile.Pixels.Length; i++)
            {
                // Pixels lie row by row, borders included: in a tile 100 wide, pixel 205 is column
                // 5 of row 2. Borders are written over the neighbouring tiles' pixels, so a wrong
                // border shows up as an error, and those beyond the picture's edge are clamped
                // onto its outermost pixels.
                int x = Math.Clamp((int)corner.X + i % tile.Width - Tile.Border, 0, image.Width - 1);
                int y = Math.Clamp((int)corner.Y + i / tile.Width - Tile.Border, 0, image.Height - 1);
                BitConverter.TryWriteBytes(joined.AsSpan((y * image.Width + x) * sizeof(uint)), tile.Pixels[i]);
            }
        }

        // The mean is taken over single colour bytes, each from 0 to 255.
        Assert.InRange(expected.Zip(joined, (a, b) => Math.Abs(a - b)).Average(), 0, MostMeanError);
    }

    [Fact]
    public void A_ground_picture_is_opaque_to_its_borders_and_what_is_transparent_is_left_out()
    {
        using var grass = new Rasteriser(Content.Picture("scenery/grass")).Paint(0.707f);
        var brook = Content.Picture("scenery/brook");
        using var water = new Rasteriser(brook).Paint(0.5f);

        Assert.All(grass.Tiles, tile => Assert.True(tile.IsOpaque));
        // Adds up the areas of the tiles that were kept. Were the transparent ones kept too, the
        // share would come near 1.
        float covered = water.Tiles.Sum(tile => tile.Area.Width * tile.Area.Height);
        Assert.InRange(covered / (brook.Bounds.Width * brook.Bounds.Height), 0.01, 0.35);
    }

    [Fact]
    public void A_zoom_draws_the_old_level_until_the_new_one_is_ready()
    {
        using var cache = new RasterCache();
        var picture = Content.Picture("items/wheat");
        var coarse = Resolve(cache, picture, detail: 0.5f);

        Assert.Same(coarse, Resolve(cache, picture, detail: 3));
        // Each poll is a frame of its own that asks for the finer level again, until one gets it.
        Patience.Until(() => Resolve(cache, picture, detail: 3).Scale >= 3);
        Assert.True(Resolve(cache, picture, detail: 6, exact: true).Scale >= 6);
    }

    [Fact]
    public void Levels_let_go_to_keep_within_the_budget_are_never_those_in_use()
    {
        const long Budget = 1 << 20;
        using var cache = new RasterCache();
        var coin = Content.Picture("icons/coin");
        var inUse = Resolve(cache, coin, detail: 1);

        foreach (string name in Content.PictureNames().Where(name => name.StartsWith("items/")))
        {
            var frame = cache.Resolve([QuadOf(coin, 1), QuadOf(Content.Picture(name), 1)], exact: false);
            Assert.Same(inUse, frame[0]);
            // A picture with no level yet has nothing to stand in for it, so its first frame must
            // paint it even when not exact.
            Assert.False(frame[1].Tiles[0].Pixels.IsEmpty);
            // Takes the number of bytes to free, which is below zero as long as the cache is
            // within the budget.
            cache.LetGo(cache.Bytes - Budget);
            Assert.InRange(cache.Bytes, 1, Budget);
            // No tile here is ever put on a page, so every level still holds its own pixels.
            Assert.Equal(cache.Bytes, cache.CopyBytes);
        }
    }

    [Theory]
    // A close zoom's window in the middle, one over a corner and beyond it, a thin strip, and the whole.
    [InlineData(0.45f, 0.45f, 0.1f, 0.1f)]
    [InlineData(-0.05f, 0.9f, 0.2f, 0.3f)]
    [InlineData(0, 0.5f, 1, 0.01f)]
    [InlineData(0, 0, 1, 1)]
    public void The_tiles_under_a_window_are_found_by_looking_only_at_those_near_it(
        float x,
        float y,
        float width,
        float height
    )
    {
        const float Scale = 2;
        // The side of a tile without its two borders, which is how far apart neighbouring tiles
        // start.
        const int CellSide = Tile.LongestSide - 2 * Tile.Border;
        var picture = Content.Picture(LoadingBackdrop);
        using var raster = new Rasteriser(picture).Paint(Scale, hurry: true);
        var bounds = picture.Bounds;
        // The window is given in fractions of the picture. The second row starts 5% left of it and
        // ends 20% below it, so part of the window has no tiles.
        var part = Rect.At(
            bounds.Min.X + x * bounds.Width,
            bounds.Min.Y + y * bounds.Height,
            width * bounds.Width,
            height * bounds.Height
        );
        var found = new List<Tile>();

        int looked = raster.FindTilesOver(part, found);

        // The slow way, testing every tile, gives the answer to compare with.
        var under = raster.Tiles.Where(tile => !tile.Area.Intersect(part).IsEmpty).ToList();
        Assert.NotEmpty(under);
        Assert.Superset(found.ToHashSet(), under.ToHashSet());
        Assert.All(found, tile => Assert.True(tile.Area.Overlaps(part)));
        // No more than the cells that the window covers, with one more on each side for where it falls between them.
        var cells = Vector2.Min(part.Size, bounds.Size) * Scale / CellSide + new Vector2(2);
        // A window 2.5 cells wide and 1 high gives 4.5 times 3, so at most 13 tiles may be looked
        // at. The window is first cut to the picture's size, as there are no cells beyond it.
        Assert.InRange(looked, under.Count, (int)(cells.X * cells.Y));
    }

    [Fact]
    public void A_picture_that_fails_in_the_background_is_reported_by_a_frame()
    {
        using var cache = new RasterCache();

        cache.Preload([Content.Picture("items/no-such-thing")], detail: 1);

        // A frame without quads always gives an empty result, so this wait can end only by the
        // exception or by the time limit, and the latter fails the test.
        var failure = Assert.Throws<ContentException>(() => Patience.Until(() => !cache.Resolve([], false).IsEmpty));
        Assert.Contains("items/no-such-thing", failure.Message);
    }

    [Fact]
    public void Each_picture_file_is_read_once_whatever_is_painted_of_it_and_keeps_little_between_draws()
    {
        // What every picture keeps once loaded: its recordings, which are far smaller than the parsed files were.
        const long MostKeptBytes = 16L << 20;
        var pictures = Content.PictureNames().Select(Content.Picture).ToList();
        foreach (var picture in pictures)
        {
            // Paints the picture itself and then each picture it is made of, at two scales, so
            // that a file read again for a part or a scale would show in the counts.
            foreach (var image in picture.Parts.Select(part => part.Picture).Prepend(picture))
            {
                foreach (float scale in (float[])[0.25f, 0.5f])
                    new Rasteriser(image).Paint(scale).Dispose();
            }
        }
        var reads = Content.Reads;
        Assert.All(Content.PictureNames(), name => Assert.Equal(1, reads[$"art/{name}.svg"]));
        Assert.InRange(Content.PictureBytes(), 1, MostKeptBytes);
    }

    [Fact]
    public void Frames_that_need_more_than_the_budget_draw_the_far_pictures_coarser_until_they_fit_then_finer_again()
    {
        var budget = new PixelBudget();
        budget.Fit(1280, 720);
        // Four bytes a pixel make 3,686,400 bytes for one screen of this size.
        Assert.Equal((long)(PixelBudget.ScreensHeld * 1280 * 720 * 4), budget.Bytes);
        long over = budget.Bytes * 2;

        budget.Weigh(over, 0);
        float first = budget.FarCoarsening;
        // At twice the budget about half the pixels must go, and sides scaled by 0.7 leave 0.49 of
        // them.
        Assert.InRange(first, PixelBudget.MostCoarsening, 0.7f);
        // The coarser levels take a moment to come, and until then the need is what it was.
        budget.Weigh(over, 0.1);
        Assert.Equal(first, budget.FarCoarsening);
        for (double seconds = 1; seconds < 10; seconds++)
            budget.Weigh(over, seconds);
        // The need never falls in this loop, so the coarsening runs down to its limit and has to
        // stop there.
        Assert.Equal(PixelBudget.MostCoarsening, budget.FarCoarsening);

        // Near the edge it stays coarse; with room it grows finer a step at a time, back to the right detail.
        for (double seconds = 10; seconds < 20; seconds++)
            budget.Weigh(budget.Bytes * 7 / 10, seconds);
        // Seven tenths of the budget would fit, but growing finer from there could go over again,
        // so nothing changes.
        Assert.Equal(PixelBudget.MostCoarsening, budget.FarCoarsening);
        var steps = new List<float>();
        for (double seconds = 20; seconds < 40; seconds += 0.5)
        {
            budget.Weigh(budget.Bytes / 4, seconds);
            steps.Add(budget.FarCoarsening);
        }
        Assert.Equal(1, steps[^1]);
        // More than two values means that it passed through at least one between the coarsest and
        // 1 instead of jumping back.
        Assert.True(steps.Distinct().Count() > 2);

        // The cache draws the far pictures coarser, and neither the near ones nor the letters.
        using var cache = new RasterCache { FarCoarsening = 0.25f };
        var wheat = Content.Picture("items/wheat");
        var letter = Font.Regular.Glyph(new System.Text.Rune('a'));
        float far = RasterCache.FarDetail / 2;
        // The cache's coarsening of 0.25 applies on top of the detail asked for, hence a quarter
        // of it. The letter below, at the same detail, keeps the full one.
        Assert.Equal(DetailLevels.For(wheat, far / 4), Resolve(cache, wheat, far, exact: true).Scale);
        Assert.Equal(DetailLevels.For(wheat, 1), Resolve(cache, wheat, 1, exact: true).Scale);
        Assert.Equal(DetailLevels.For(letter, far), Resolve(cache, letter, far, exact: true).Scale);
    }

    [Fact]
    public void The_preloaded_level_is_no_finer_than_the_detail_it_stands_in_for_at_any_window()
    {
        var corn = Content.Picture("items/corn");
        foreach (float window in (float[])[720, 1080, 1440])
        {
            // The detail grows with the window's height: 0.45, 0.675 and 0.9.
            float detail = 0.45f * window / 720;
            using var cache = new RasterCache();
            cache.Preload([corn], detail);
            Patience.Until(() => !cache.IsPreloading);
            // The tiles not yet on a page are counted as held.
            long copies = cache.CopyBytes;
            cache.Resolve([], exact: false);
            var preloaded = Resolve(cache, corn, detail);
            // At a detail of 0.45 the level must lie between 0.3 and 0.45: not finer than needed,
            // nor much coarser.
            Assert.InRange(preloaded.Scale, detail / 1.5f, detail);
            // The copies were counted before any frame, so equal sizes show that only this one
            // level was preloaded.
            Assert.Equal(preloaded.Bytes, copies);
        }
    }

    /// <summary>
    /// The matrix and the detail must agree, as the cache chooses the level by the detail that the
    /// quad states.
    /// </summary>
    private static Quad QuadOf(Drawable picture, float detail) =>
        new(picture, picture.Bounds, Matrix3x2.CreateScale(detail), Color.White, picture.Bounds, detail);

    private static Raster Resolve(RasterCache cache, Drawable picture, float detail, bool exact = false) =>
        cache.Resolve([QuadOf(picture, detail)], exact)[0];
}
