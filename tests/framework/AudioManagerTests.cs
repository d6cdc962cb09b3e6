/*
 * Checks the sound manager by the commands it hands to the engine, such as "Play cow", frame by
 * frame. The constructor sets up the player and runs a frame before each test, and NextCommands
 * runs one more and lists what that frame produced. Tests that care only about later commands
 * therefore step once first, to let the opening Play commands go by.
 */
using Master;

namespace Tillbrook.Tests.Framework;

public sealed class AudioManagerTests : IDisposable
{
    private readonly EngineRig rig = new();

    public AudioManagerTests()
    {
        SPlayer.CheckInit();
        rig.Step();
    }

    private static SAudioManager Audio => SAudioManager.instance!;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_paused_game_holds_game_sounds_but_not_music_or_ui_sounds()
    {
        SAudioManager.PlayMusic("music");
        SAudioManager.PlaySound("cow");
        SAudioManager.PlaySound("pig");
        SAudioManager.PlayUISound("coins");
        rig.Step();

        SPlayer.isRunning = false;
        Assert.Equal(["Pause cow", "Pause pig"], NextCommands());
        SPlayer.isRunning = true;
        Assert.Equal(["Resume cow", "Resume pig"], NextCommands());
    }

    [Fact]
    public void Switching_sound_off_during_a_pause_does_not_leave_everything_held()
    {
        SPlayer.isRunning = false;
        Audio.isSoundOpen = false;
        SPlayer.isRunning = true;

        Assert.False(AudioSource.ListenerPaused);
    }

    [Fact]
    public void Its_own_pause_holds_the_music_refuses_ui_sounds_and_is_not_counted()
    {
        SAudioManager.PlayMusic("music");
        rig.Step();

        // Paused twice but resumed once: the music still goes on, so pauses do not add up. The
        // refused coins sound leaves no command, not even after the resume.
        SAudioManager.Pause();
        SAudioManager.Pause();
        SAudioManager.PlayUISound("coins");
        SAudioManager.Resume();

        Assert.Equal(["Pause music", "Resume music"], NextCommands());
    }

    [Fact]
    public void The_switches_are_saved_and_music_asked_for_while_off_starts_when_switched_on()
    {
        Audio.isMusicOpen = Audio.isSoundOpen = false;
        rig.Restart();
        SPlayer.CheckInit();

        SAudioManager.PlayMusic("music");
        // The missing clip is logged but does not displace "music" as the track to start when
        // music is switched on.
        SAudioManager.PlayMusic("missing");
        SAudioManager.PlaySound("cow");
        Assert.Empty(NextCommands());
        Assert.Contains("AudioManager->PlayMusic not found audio:missing", rig.LogLines);

        // Both changes fall in one frame, and their commands must come out in the order they were
        // made.
        Audio.isMusicOpen = true;
        Audio.isMusicOpen = false;
        Assert.Equal(["Play music", "Stop music"], NextCommands());
    }

    /// <summary>
    /// Three uses are allowed and each takes one second to come back: none after 0.5, one after
    /// 1.1, and after 9 still only three, the limit.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(1.1, 1)]
    [InlineData(9, 3)]
    public void A_spent_budget_gives_back_one_use_per_duration(double seconds, int freed)
    {
        Assert.Equal((3, 3), AskFiveTimes());
        rig.Run(seconds);
        // UI sounds have a budget of their own: this is allowed while "cow" is spent, and takes
        // nothing from the uses counted next.
        Assert.True(SAudioManager.AllowPlayUISoundLimit("cow"));
        Assert.Equal((freed, freed), AskFiveTimes());
    }

    /// <summary>
    /// From pitch 1, one second of a two-second slide reaches halfway, 1.25. A longer step stops at
    /// 1.5, and a zero duration gets there without any time passing.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1.25f)]
    [InlineData(2, 3, 1.5f)]
    [InlineData(0, 0, 1.5f)]
    public void The_pitch_slides_to_its_target(float duration, double after, float pitch)
    {
        SAudioManager.PlayMusic("music");
        SAudioManager.MusicPitchTo(1.5f, duration);

        rig.Step(after);

        Assert.Equal(pitch, rig.Game.Sounds[^1].Pitch);
    }

    private (int Sounds, int Vibrations) AskFiveTimes()
    {
        int vibrations = 0;
        for (int i = 0; i < 5; i++)
        {
            SAudioManager.PlaySoundLimit("cow", duration: 1, limit: 3);
            vibrations += SVibrationManager.ShortVibrateLimit("cow", duration: 1, limit: 3) ? 1 : 0;
        }
        return (NextCommands().Count(command => command == "Play cow"), vibrations);
    }

    private List<string> NextCommands()
    {
        rig.Step();
        return [.. rig.Game.Sounds.Select(command => $"{command.Action} {command.Clip.Name}")];
    }
}
