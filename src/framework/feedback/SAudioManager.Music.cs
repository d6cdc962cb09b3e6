/*
 * Plays one looping music clip through `_musicPlayer` and slides its pitch. The static calls are
 * handed to the scene's manager and have no effect when there is none. `_currentMusicClip` is
 * shared between playing and the switch: it holds the last clip asked for, heard or not. A pitch
 * slide is started by `MusicPitchTo` and moved on by `OnUpdate` for as long as the tween is
 * running.
 */
namespace Master;

public sealed partial class SAudioManager
{
    private readonly SavedSwitch _music = new(S_PREF_MUSIC_OPEN);
    private readonly TweenItem _musicPitchTween = new();
    private AudioClip? _currentMusicClip;

    public static string? currentMusicName => instance?._currentMusicClip?.Name;

    /// <summary>Switching it on plays the last music from its start.</summary>
    public bool isMusicOpen
    {
        get => _music.IsOn;
        set
        {
            if (!_music.Set(value))
                return;
            if (!value)
                DoStopMusic();
            else if (_currentMusicClip is not null)
                DoPlayMusic(_currentMusicClip);
        }
    }

    public static void PlayMusic(string? musicName)
    {
        if (!string.IsNullOrEmpty(musicName))
            PlayMusic(LoadOrComplain(musicName, "AudioManager->PlayMusic not found audio:"));
    }

    public static void PlayMusic(AudioClip? musicClip)
    {
        if (musicClip is not null)
            instance?.DoPlayMusic(musicClip);
    }

    public static void StopMusic() => instance?.DoStopMusic();

    /// <summary>Slides the music's pitch to a value over so many seconds.</summary>
    public static void MusicPitchTo(float value, float duration)
    {
        instance?._musicPitchTween.Start(value, duration);
        // A step of 0 applies a duration of 0 at once; `OnUpdate` would not, if it came after the
        // tween had stopped running.
        instance?.StepPitch(0);
    }

    public void DoPlayMusic(AudioClip musicClip)
    {
        // Kept before the switch is checked, so music asked for while it is off starts when it is
        // turned on.
        _currentMusicClip = musicClip;
        if (!isMusicOpen)
            return;
        _musicPlayer.Clip = musicClip;
        _musicPlayer.Play();
    }

    /// <summary>
    /// The clip stays remembered, so `currentMusicName` still names it after a stop.
    /// </summary>
    public void DoStopMusic() => _musicPlayer.Stop();

    private void StepPitch(float dt)
    {
        _musicPitchTween.Step(dt);
        _musicPlayer.Pitch = _musicPitchTween.curValue;
    }

    private sealed class TweenItem
    {
        private float startValue;
        private float endValue;
        private float duration;
        private float passTime;

        public bool running { get; private set; }
        public float curValue { get; private set; } = 1;

        /// <summary>
        /// Starts from the present value, so a new slide begun halfway through another causes no
        /// jump.
        /// </summary>
        public void Start(float value, float seconds) =>
            (startValue, endValue, duration, passTime, running) = (curValue, value, seconds, 0, true);

        public void Step(float dt)
        {
            passTime += dt;
            running = passTime < duration;
            // From 1 to 2 over 4 seconds, 1 second in gives 1.25. Once the time is up the exact
            // end value is used, which also keeps a duration of 0 out of the division.
            curValue = running ? float.Lerp(startValue, endValue, passTime / duration) : endValue;
        }
    }
}
