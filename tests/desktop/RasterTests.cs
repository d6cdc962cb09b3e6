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
        byte[] joined = new byte[expected.Length];

        using var raster = new Rasteriser(picture).Paint(scale, hurry: true);
        foreach (var tile in raster.Tiles)
        {
            var corner = Vector2.Round(
                (tile.Area.Min - picture.Bounds.Min) / picture.Bounds.Size * new Vector2(image.Width, image.Height)
            );
            for (int i = 0; i < tile.Pixels.Length; i++)
            {
                int x = Math.Clamp((int)corner.X + i % tile.Width - Tile.Border, 0, image.Width - 1);
                int y = Math.Clamp((int)corner.Y + i / tile.Width - Tile.Border, 0, image.Height - 1);
                BitConverter.TryWriteBytes(joined.AsSpan((y * image.Width + x) * sizeof(uint)), tile.Pixels[i]);
            }
        }

        Assert.InRange(expected.Zip(joined, (a, b) => Math.Abs(a - b)).Average(), 0, MostMeanError);
    }

    [Fact]
    public void A_ground_picture_is_opaque_to_its_borders_and_what_is_transparent_is_left_out()
    {
        using var grass = new Rasteriser(Content.Picture("scenery/grass")).Paint(0.707f);
        var brook = Content.Picture("scenery/brook");
        using var water = new Rasteriser(brook).Paint(0.5f);

        Assert.All(grass.Tiles, tile => Assert.True(tile.IsOpaque));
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
        Patience.Until(() => Resolve(cache, picture, detail: 3).Scale >= 3);
        Assert.True(Resolve(cache, picture, detail: 6, exact: true).Scale >= 6);
    }

    [Fact]
    public void Memory_stays_within_the_budget_and_what_is_in_use_is_kept()
    {
        using var cache = new RasterCache { Budget = 1 << 20 };
        var coin = Content.Picture("icons/coin");
        var inUse = Resolve(cache, coin, detail: 1);

        foreach (string name in Content.PictureNames().Where(name => name.StartsWith("items/")))
        {
            var frame = cache.Resolve([QuadOf(coin, 1), QuadOf(Content.Picture(name), 1)], exact: false);
            Assert.Same(inUse, frame[0]);
            Assert.False(frame[1].Tiles[0].Pixels.IsEmpty);
            Assert.InRange(cache.Bytes, 1, cache.Budget);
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
        const int CellSide = Tile.LongestSide - 2 * Tile.Border;
        var picture = Content.Picture(LoadingBackdrop);
        using var raster = new Rasteriser(picture).Paint(Scale, hurry: true);
        var bounds = picture.Bounds;
        var part = Rect.At(
            bounds.Min.X + x * bounds.Width,
            bounds.Min.Y + y * bounds.Height,
            width * bounds.Width,
            height * bounds.Height
        );
        var found = new List<Tile>();

        int looked = raster.FindTilesOver(part, found);

        var under = raster.Tiles.Where(tile => !tile.Area.Intersect(part).IsEmpty).ToList();
        Assert.NotEmpty(under);
        Assert.Superset(found.ToHashSet(), under.ToHashSet());
        Assert.All(found, tile => Assert.True(tile.Area.Overlaps(part)));
        // No more than the cells that the window covers, with one more on each side for where it falls between them.
        var cells = Vector2.Min(part.Size, bounds.Size) * Scale / CellSide + new Vector2(2);
        Assert.InRange(looked, under.Count, (int)(cells.X * cells.Y));
    }

    [Fact]
    public void A_picture_that_fails_in_the_background_is_reported_by_a_frame()
    {
        using var cache = new RasterCache();

        cache.Preload([Content.Picture("items/no-such-thing")], detail: 1);

        var failure = Assert.Throws<ContentException>(() => Patience.Until(() => !cache.Resolve([], false).IsEmpty));
        Assert.Contains("items/no-such-thing", failure.Message);
    }

    private static Quad QuadOf(Picture picture, float detail) =>
        new(picture, picture.Bounds, Matrix3x2.CreateScale(detail), Color.White, picture.Bounds, detail);

    private static Raster Resolve(RasterCache cache, Picture picture, float detail, bool exact = false) =>
        cache.Resolve([QuadOf(picture, detail)], exact)[0];
}
