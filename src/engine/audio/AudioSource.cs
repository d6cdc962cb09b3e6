namespace Tillbrook.Engine;

/// <summary>Plays one clip at a time, and one-shots over it. It falls silent when it stops running.</summary>
public sealed class AudioSource : Component
{
    private const int MostOneShots = 8;

    private readonly List<AudioSource> oneShots = [];
    private int voice;
    private AudioClip? sounding;
    private double endsAt;
    private double? pausedAt;

    /// <summary>Holds every source that does not ignore it.</summary>
    public static bool ListenerPaused
    {
        get => Game.Current.Mixer.ListenerPaused;
        set
        {
            Game.Current.Mixer.ListenerPaused = value;
            foreach (var source in Game.Current.Mixer.Sources)
                source.FollowListener();
        }
    }

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool IgnoresListenerPause { get; set; }

    /// <summary>Holds this source's own clip where it is.</summary>
    public bool Paused
    {
        get;
        set
        {
            field = value;
            FollowListener();
        }
    }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            Send(SoundAction.Adjust);
        }
    } = 1;

    public float Pitch
    {
        get;
        set
        {
            field = value;
            Send(SoundAction.Adjust);
        }
    } = 1;

    public bool Mute
    {
        get;
        set
        {
            field = value;
            Send(SoundAction.Adjust);
        }
    }

    /// <summary>Started and not yet at its end; a held source counts as playing.</summary>
    public bool IsPlaying => sounding is not null && (Loop || (pausedAt ?? Time.UnscaledNow) < endsAt);

    /// <summary>Starts the clip from its beginning.</summary>
    public void Play()
    {
        if (Clip is null || !Node.IsLive)
            return;
        if (voice == 0)
            voice = Game.Current.Mixer.NewVoice();
        (sounding, endsAt, pausedAt) = (Clip, Time.UnscaledNow + Clip.Seconds / Pitch, null);
        Game.Current.Mixer.Sources.Add(this);
        Send(SoundAction.Play);
        FollowListener();
    }

    /// <summary>Plays a clip once without cutting off what is sounding, unless too many are: then the oldest goes.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        var shot =
            oneShots.Find(static shot => !shot.IsPlaying)
            ?? (oneShots.Count < MostOneShots ? Node.Add(new AudioSource()) : oneShots[0]);
        oneShots.Remove(shot);
        oneShots.Add(shot);
        shot.Stop();
        (shot.Clip, shot.Volume, shot.Pitch, shot.Mute) = (clip, Volume, Pitch, Mute);
        shot.IgnoresListenerPause = IgnoresListenerPause;
        shot.Play();
    }

    public void Stop()
    {
        Send(SoundAction.Stop);
        sounding = null;
        Game.Current.Mixer.Sources.Remove(this);
    }

    protected override void OnDisable() => Stop();

    private void FollowListener()
    {
        bool held = Paused || (ListenerPaused && !IgnoresListenerPause);
        if (held && pausedAt is null)
        {
            pausedAt = Time.UnscaledNow;
            Send(SoundAction.Pause);
        }
        else if (!held && pausedAt is { } since)
        {
            endsAt += Time.UnscaledNow - since;
            pausedAt = null;
            Send(SoundAction.Resume);
        }
    }

    private void Send(SoundAction action)
    {
        if (sounding is not null && (IsPlaying || action == SoundAction.Stop))
            Game.Current.Mixer.Send(new SoundCommand(action, voice, sounding, Mute ? 0 : Volume, Pitch, Loop));
    }
}
