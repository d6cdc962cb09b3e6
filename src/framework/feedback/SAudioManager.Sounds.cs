/*
 * Plays one-shot sounds in two groups, game and UI, each with its own player and its own budgets.
 * The static overloads turn names into clips and pass them, with the group as `isUISound`, to
 * `DoPlaySound` or, for limited sounds, to `DoPlaySoundLimit`, which takes a use from the budget
 * first. The budgets refill only through `OnUpdate`. Sounds of UI packages go through `UiRoot`
 * instead, so `DoUpdateSound` has to carry the saved switch over to it.
 */
namespace Master;

// A limited sound may play `limit` times, and gets one play back every `duration` seconds.
public sealed partial class SAudioManager
{
    private const string SoundNotFound = "AudioManager->not found audio:";

    private readonly SavedSwitch _sound = new(S_PREF_SOUND_OPEN);
    private readonly RateLimits _limitSounds = new();
    private readonly RateLimits _uiLimitSounds = new();

    public bool isSoundOpen
    {
        get => _sound.IsOn;
        set
        {
            if (_sound.Set(value))
                DoUpdateSound();
        }
    }

    public static void PlaySound(AudioClip? soundClip) => instance?.DoPlaySound(soundClip, isUISound: false);

    public static void PlaySound(string soundName) => PlaySound(LoadManager.Load<AudioClip>(soundName));

    public static void PlayUISound(AudioClip? soundClip) => instance?.DoPlaySound(soundClip, isUISound: true);

    public static void PlayUISound(string soundName) => PlayUISound(LoadManager.Load<AudioClip>(soundName));

    /// <summary>Plays the sound of the package item at an address, if it has one.</summary>
    public static void PlayUIPackageSound(string url)
    {
        // `UiRoot` plays this one, past the checks in `DoPlaySound`, so switch and pause are
        // tested here.
        if (instance is { isSoundOpen: true, _isPause: false } && UiPackage.ItemAt(url)?.Sound is { } sound)
            UiRoot.Instance.PlaySound(Content.Sound(sound));
    }

    public static void PlaySoundLimit(AudioClip? musicClip, string key, float duration, int limit) =>
        instance?.DoPlaySoundLimit(musicClip, key, duration, limit, isUISound: false);

    /// <summary>
    /// The clip's name is the budget key. The empty key for a null clip is not used up, since
    /// `DoPlaySoundLimit` turns the clip away before it reaches the budget.
    /// </summary>
    public static void PlaySoundLimit(AudioClip? musicClip, float duration, int limit) =>
        PlaySoundLimit(musicClip, musicClip?.Name ?? "", duration, limit);

    public static void PlaySoundLimit(string name, float duration, int limit) =>
        PlaySoundLimit(LoadOrComplain(name, SoundNotFound), name, duration, limit);

    public static void PlayUISoundLimit(AudioClip? musicClip, string key, float duration, int limit) =>
        instance?.DoPlaySoundLimit(musicClip, key, duration, limit, isUISound: true);

    public static void PlayUISoundLimit(AudioClip? musicClip, float duration, int limit) =>
        PlayUISoundLimit(musicClip, musicClip?.Name ?? "", duration, limit);

    public static void PlayUISoundLimit(string name, float duration, int limit) =>
        PlayUISoundLimit(LoadOrComplain(name, SoundNotFound), name, duration, limit);

    public static bool AllowPlaySoundLimit(string key) =>
        instance?.DoAllowPlayLimitSound(key, isUISound: false) ?? false;

    public static bool AllowPlaySoundLimit(AudioClip? musicClip) =>
        musicClip is not null && AllowPlaySoundLimit(musicClip.Name);

    public static bool AllowPlayUISoundLimit(string key) =>
        instance?.DoAllowPlayLimitSound(key, isUISound: true) ?? false;

    public static bool AllowPlayUISoundLimit(AudioClip? musicClip) =>
        musicClip is not null && AllowPlayUISoundLimit(musicClip.Name);

    public void DoPlaySound(AudioClip? soundClip, bool isUISound)
    {
        // A pause refuses UI sounds here because their player ignores the listener's pause. Game
        // sounds are let through to a player that obeys it.
        if (soundClip is not null && isSoundOpen && !(isUISound && _isPause))
            (isUISound ? _uiSoundPlayer : _soundPlayer).PlayOneShot(soundClip);
    }

    public void DoPlaySoundLimit(AudioClip? soundClip, string key, float duration, int limit, bool isUISound)
    {
        // `TryTake` must come last because it spends a use: a sound that is missing, switched off
        // or paused costs nothing. With a limit of 2 and a duration of 1, two quick calls play and
        // a third is refused until `Update` has given a use back.
        if (soundClip is not null && isSoundOpen && !_isPause && LimitsOf(isUISound).TryTake(key, duration, limit))
            DoPlaySound(soundClip, isUISound);
    }

    /// <summary>
    /// Looks at the budget without spending from it. The switch and the pause are not considered,
    /// so true does not promise that the sound will be heard. A key not yet used is allowed.
    /// </summary>
    public bool DoAllowPlayLimitSound(string key, bool isUISound) => LimitsOf(isUISound).Allows(key);

    public void DoUpdateSound()
    {
        UiRoot.Instance.SoundEnabled = isSoundOpen;
        UiRoot.Instance.Speaker.IgnoresListenerPause = true;
        // Whether the listener is paused depends on the sound switch too, so it is worked out
        // again after each change.
        UpdateListener();
    }

    /// <summary>
    /// Logs a missing clip and still returns null, which the callers' play methods ignore.
    /// </summary>
    private static AudioClip? LoadOrComplain(string name, string complaint)
    {
        var clip = LoadManager.Load<AudioClip>(name);
        if (clip is null)
            Log.Error(complaint + name);
        return clip;
    }

    /// <summary>
    /// Separate budgets let a game sound and a UI sound use the same key without using up each
    /// other's plays.
    /// </summary>
    private RateLimits LimitsOf(bool isUISound) => isUISound ? _uiLimitSounds : _limitSounds;
}
