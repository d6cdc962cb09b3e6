using Master;
using Tillbrook.Farm;
using Tillbrook.Harness;
using UserLogin;

namespace Tillbrook.Tests.Framework;

public sealed class FrameworkInGameTests
{
    [Fact]
    public void The_log_in_dialog_over_the_farm_holds_its_effects_and_manual_tweens_but_not_its_music()
    {
        using var game = TestGame.AfterTutorial();
        var flag = Scene.Root.AddChild("flag");
        tw.RunTweenX(flag, tw.MoveToX(2, 8));
        Sounds.Play(Sounds.Cow);
        game.Step();
        var heard = new List<string>();
        game.Stepped += () => heard.AddRange(game.Game.Sounds.Select(sound => $"{sound.Action} {sound.Clip.Name}"));

        game.Click("settings");
        game.Click("log-in");
        game.Run(1);
        float held = flag.LocalPosition.X;
        game.Run(1);

        Assert.True(game.IsOpen<LoginDialog>());
        Assert.Equal(held, flag.LocalPosition.X);
        Assert.Contains("Pause cow", heard);
        Assert.DoesNotContain("Pause music", heard);
        Assert.True(SoundController.instance.MusicAudio[0].IsPlaying);

        game.Click("closeBtn");
        game.Run(0.5);

        Assert.False(game.IsOpen<LoginDialog>());
        Assert.True(flag.LocalPosition.X > held);
        Assert.Contains("Resume cow", heard);
    }
}
