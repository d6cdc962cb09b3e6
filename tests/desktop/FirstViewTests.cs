/*
 * Checks that the farm's first frame finds its pictures painted beforehand. One test rehearses the
 * farm, has a cache prepare what the rehearsal drew, then plays through the menu and resolves the
 * real first frame against that cache and against an empty one. The other uses a cache alone, to
 * show how long prepared levels are kept. In both, a Waited of zero means the frame found all it
 * needed.
 */
using Tillbrook.Desktop;
using Tillbrook.Farm;

namespace Tillbrook.Tests.Desktop;

public class FirstViewTests
{
    [Fact]
    public async Task After_the_loading_bar_and_the_menu_the_farm_comes_up_with_no_picture_left_to_paint_at_every_size()
    {
        using var full = TestGame.FullFarm();
        foreach (var window in (Vector2[])[new(1280, 720), new(1920, 1080), new(2560, 1440)])
        {
            // Filled in by the configure callback during the launch, so that the rehearsal works
            // from the same setup as the running game.
            GameSetup? started = null;
            using var game = TestGame.Launch(
                save: full.Save,
                configure: setup => started = setup with { ScreenSize = window }
            );
            var coming = await FirstView.Rehearse(started!, SceneNames.MainMenu, SceneNames.Farm, window);
            using var prepared = new RasterCache();
            prepared.Prepare(coming);
            // The painting goes on in the background. Resolving before it ends would count as
            // waiting.
            Patience.Until(() => !prepared.IsPreparing);

            game.RunUntil(() => Scene.Name == SceneNames.MainMenu);
            game.Click("play");
            game.RunUntil(() => Scene.Name == SceneNames.Farm);
            var firstFrame = game.Game.Draw().Quads.ToArray();
            // Exact, so that a coarser level can't stand in and hide a picture that was not
            // prepared.
            prepared.Resolve(firstFrame, exact: true);
            using var unprepared = new RasterCache();
            unprepared.Resolve(firstFrame, exact: true);

            // The window is on both sides only so that a failure shows the size.
            Assert.Equal((window, 0), (window, prepared.Waited));
            // The same frame, with nothing ready, would have waited for its whole view.
            Assert.InRange(unprepared.Waited, 100, int.MaxValue);
        }
    }

    [Fact]
    public void What_is_prepared_stays_through_frames_that_let_go_of_memory_until_a_frame_draws_it()
    {
        using var cache = new RasterCache();
        var coin = Content.Picture("icons/coin");
        var view = Content.PictureNames().Where(name => name.StartsWith("items/")).Take(8).Select(Content.Picture);
        FirstView.Drawn[] coming = [.. view.Select(picture => new FirstView.Drawn(picture, 1.3f))];
        cache.Prepare(coming);
        Patience.Until(() => !cache.IsPreparing);

        // The menu's frames draw something else and let go of all they do not draw.
        for (int frame = 0; frame < 3; frame++)
        {
            cache.Resolve([Quad(coin)], exact: false);
            // Asks for more bytes than there can be, so everything that may go does.
            cache.LetGo(long.MaxValue);
        }
        cache.Resolve([.. coming.Select(drawn => Quad(drawn.Image, drawn.Detail))], exact: true);
        Assert.Equal(0, cache.Waited);

        // Once drawn, they go as any other level does.
        long held = cache.Bytes;
        cache.Resolve([Quad(coin)], exact: false);
        cache.LetGo(long.MaxValue);
        // Not down to zero, because the coin that the last frame drew stays.
        Assert.InRange(cache.Bytes, 0, held / 4);
    }

    private static Quad Quad(Drawable image, float detail = 1) =>
        new(image, image.Bounds, Matrix3x2.CreateScale(detail), Color.White, image.Bounds, detail);
}
