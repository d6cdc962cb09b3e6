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
            GameSetup? started = null;
            using var game = TestGame.Launch(
                save: full.Save,
                configure: setup => started = setup with { ScreenSize = window }
            );
            var coming = await FirstView.Rehearse(started!, SceneNames.MainMenu, SceneNames.Farm, window);
            using var prepared = new RasterCache();
            prepared.Prepare(coming);
            Patience.Until(() => !prepared.IsPreparing);

            game.RunUntil(() => Scene.Name == SceneNames.MainMenu);
            game.Click("play");
            game.RunUntil(() => Scene.Name == SceneNames.Farm);
            var firstFrame = game.Game.Draw().Quads.ToArray();
            prepared.Resolve(firstFrame, exact: true);
            using var unprepared = new RasterCache();
            unprepared.Resolve(firstFrame, exact: true);

            Assert.Equal((window, 0), (window, prepared.Waited));
            // The same frame, with nothing ready, would have waited for its whole view.
            Assert.InRange(unprepared.Waited, 100, int.MaxValue);
        }
    }
}
