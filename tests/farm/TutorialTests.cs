using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public sealed class TutorialTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    public void The_tutorial_is_finished_by_following_the_hand_with_a_restart_at_every_step(string language)
    {
        using var game = TestGame.NewFarm(language);
        var log = new List<string>();
        int restartedAt = 0;
        for (int moves = 0; Tutorial.Runs; moves++)
        {
            if (moves > 120)
                throw new PlayException($"Stuck at step {Tutorial.Step}: {string.Join(" | ", log.TakeLast(8))}");
            if (game.GuideSpeaks)
            {
                log.Add($"{Tutorial.Step}: guide '{game.GuideLine}'");
                game.ListenToGuide();
                continue;
            }
            if (Tutorial.Step != restartedAt)
            {
                restartedAt = Tutorial.Step;
                log.Add($"{Tutorial.Step}: restart");
                game.Restart();
                continue;
            }
            log.Add($"{Tutorial.Step}: hand {game.Hand}");
            game.FollowHand(withinSeconds: 8);
        }
        game.ListenToGuide();
        Assert.Equal((1, 0, 0), (Prefs.GetInt("huongdan"), Store.getBuocHuongdan(), Prefs.GetInt("thoathuongdan")));
    }
}
