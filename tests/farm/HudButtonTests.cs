using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public sealed class HudButtonTests
{
    /// <summary>The tutorial's two level-ups, and one after it.</summary>
    public static TheoryData<int, bool> LevelUps =>
        new()
        {
            { 2, true },
            { 3, true },
            { 4, false },
        };

    /// <summary>
    /// Watched frame by frame from "Receive": the side buttons come back once, or stay away while the tutorial wants
    /// them away, but never show for a moment and go again; and no tutorial mark stays while the dialog goes.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelUps))]
    public void Closing_the_level_up_dialog_flashes_no_hud_button_and_leaves_no_arrow(int level, bool tutorial)
    {
        using var game = tutorial ? TestGame.NewFarm() : TestGame.AfterTutorial(level: level - 1);
        if (tutorial)
            game.PlayTutorialUntil(() => game.IsOpen(Dialogs.LevelUp) && Store.getLevel() == level);
        else
        {
            game.Run(2);
            Store.addExp(Hub.targetExp[Store.getLevel()]);
        }
        game.Run(1.5);
        Assert.True(game.IsOpen(Dialogs.LevelUp));
        var levelUp = Hub.dialog[Dialogs.LevelUp].Node;

        game.Click("receive");
        var seen = Hub.animBtn.Select(_ => new List<bool>()).ToList();
        for (double time = 0; time < 2.5; time += EngineRig.FrameSeconds)
        {
            for (int button = 0; button < Hub.animBtn.Count; button++)
                seen[button].Add(Shows(Hub.animBtn[button]));
            if (levelUp.Active)
                Assert.DoesNotContain(Scene.All<TutorialHand>(), mark => mark.Picture.IsLive);
            game.Step();
        }

        foreach (var (button, frames) in seen.Index())
        {
            int changes = frames.Zip(frames.Skip(1)).Count(pair => pair.First != pair.Second);
            string name = Hub.animBtn[button].Node.Name;
            Assert.True(changes <= 1 && !frames[0], $"{name}: {string.Concat(frames.Select(on => on ? '1' : '0'))}");
            if (!tutorial)
                Assert.True(frames[^1], $"{name} comes back after the tutorial");
        }
    }

    [Fact]
    public void While_the_tutorial_runs_and_as_it_ends_no_side_button_but_the_shop_and_from_the_feed_mill_the_settings_shows()
    {
        using var game = TestGame.NewFarm();
        // The farm opens under a dark overlay, which lifts after a second.
        game.Run(1.2);
        var shown = new HashSet<string>();
        game.Stepped += () =>
        {
            // Once it is over they come back, but not while the guide congratulates.
            bool away = Tutorial.Runs || Until.showPanel;
            // The shop comes at its lessons, and the settings from the feed mill on; each slides away under a dialog.
            bool settings = !Tutorial.Runs || Tutorial.Step >= Tutorial.BuildFeedMill;
            foreach (
                var button in Hub.animBtn.Where(button =>
                    away && button != Hub.btnShop && (button != Hub.btnSetting || !settings) && Shows(button)
                )
            )
                shown.Add($"{button.Node.Name} at step {Tutorial.Step}");
        };

        game.FinishTutorial(restartAtEveryStep: false);

        Assert.Empty(shown);
    }

    /// <summary>Whether any of a side button shows inside the window.</summary>
    private static bool Shows(Animator slider)
    {
        var window = slider.Node.Canvas!.Node.WorldBox;
        return slider.Node.Children.Any(part => part.IsLive && part.WorldBox.Overlaps(window));
    }
}
