namespace Tillbrook.Farm;

/// <summary>The farm's music, effects and birdsong. One lives from the first scene to the end.</summary>
public sealed class SoundController : Component
{
    private const float ShortestBirdPause = 3;
    private const float LongestBirdPause = 5;

    public static SoundController instance => Scene.Single<SoundController>();

    public required IReadOnlyList<AudioSource> MusicAudio { get; init; }

    /// <summary>One source for each index of <see cref="Sounds"/>.</summary>
    public required IReadOnlyList<AudioSource> SoundAudio { get; init; }

    /// <summary>Starts an effect from its beginning, except that a burst of taps does not restart the tap.</summary>
    public void _playSound(int index)
    {
        if (index != Sounds.Tap || !SoundAudio[index].IsPlaying)
            SoundAudio[index].Play();
    }

    public void _stopSound(int index) => SoundAudio[index].Stop();

    /// <summary>Starts the music from its beginning. There is one track, whatever the id.</summary>
    public void _playMusicBgr(int id, float volum)
    {
        MusicAudio[0].Volume = volum;
        MusicAudio[0].Play();
    }

    public void _changeMusicVolume(float vl) => SetVolume(MusicAudio, vl);

    public void _changeSoundVolume(float vl) => SetVolume(SoundAudio, vl);

    public void _playSoundBird() => Run(Birdsong());

    protected override void OnCreate()
    {
        if (instance != this)
            Node.Destroy();
    }

    protected override void OnStart()
    {
        if (Node.IsDestroyed)
            return;
        Scene.AddPersistent(Node);
        // The birds sing before the farm applies the volumes; a player who has silenced them must not hear them here.
        _changeSoundVolume(Prefs.GetFloat($"volume{Sounds.EffectsVolume}", missing: 1));
        _playSoundBird();
    }

    private static void SetVolume(IReadOnlyList<AudioSource> sources, float volume)
    {
        foreach (var source in sources)
            source.Volume = volume;
    }

    private IEnumerator<Wait> Birdsong()
    {
        while (true)
        {
            yield return Wait.Seconds(Dice.Range(ShortestBirdPause, LongestBirdPause));
            _playSound(Sounds.FirstBird + Dice.Range(0, Sounds.BirdCount));
        }
    }
}
