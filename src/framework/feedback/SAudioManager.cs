namespace Master;

/// <summary>
/// The framework's music, game sounds and UI sounds, with their saved switches. While the game is paused only music and
/// UI sounds are heard. The static members do nothing until the host has started.
/// </summary>
public sealed partial class SAudioManager : Component
{
    public const string S_PREF_MUSIC_OPEN = "S_PREF_MUSIC_OPEN";
    public const string S_PREF_SOUND_OPEN = "S_PREF_SOUND_OPEN";

    private readonly AudioSource _musicPlayer = new() { Loop = true, IgnoresListenerPause = true };
    private readonly AudioSource _soundPlayer = new();
    private readonly AudioSource _uiSoundPlayer = new() { IgnoresListenerPause = true };
    private bool _isPause;

    public static SAudioManager? instance => Scene.Find<SAudioManager>();

    /// <summary>Holds the music and the game sounds, and refuses new UI sounds and limited sounds.</summary>
    public static void Pause() => instance?.SetPause(true);

    public static void Resume() => instance?.SetPause(false);

    protected override void OnCreate()
    {
        Node.Add(_musicPlayer);
        Node.Add(_soundPlayer);
        Node.Add(_uiSoundPlayer);
    }

    protected override void OnStart()
    {
        SPlayer.listener.OnRunningChange(this, UpdateListener);
        DoUpdateSound();
    }

    protected override void OnUpdate()
    {
        float dt = Time.Delta;
        _limitSounds.Update(dt);
        _uiLimitSounds.Update(dt);
        if (_musicPitchTween.running)
            StepPitch(dt);
    }

    protected override void OnDestroy() => SPlayer.listener.Remove(this);

    private void SetPause(bool pause)
    {
        _musicPlayer.Paused = _isPause = pause;
        UpdateListener();
    }

    private void UpdateListener() => AudioSource.ListenerPaused = _isPause || (isSoundOpen && !SPlayer.isRunning);
}
