namespace Tillbrook.Engine;

/// <summary>
/// Turns bool and trigger parameters into clips: those of a <see cref="Engine.Figure"/> if it is given one, else those
/// of clips.json, which pose its own node and its children by name. Unknown parameters play nothing.
/// </summary>
/// <remarks>
/// A bool is read once a frame, after the game's code has run, as an animator of a game engine reads its parameters:
/// one that is lowered and raised again within a frame plays nothing, so a control that two pieces of code settle in
/// turn never jumps back to the start of a clip it had already played.
/// </remarks>
public sealed class Animator : Component
{
    private readonly HashSet<string> raised = [];

    /// <summary>The bools as their clips were last played.</summary>
    private readonly HashSet<string> shown = [];

    /// <summary>The bools set since the last frame, in the order they were first set.</summary>
    private readonly List<string> unread = [];
    private Clip? clip;
    private double start;

    public Figure? Figure { get; init; }

    /// <summary>Played each time the animator is enabled.</summary>
    public string? Entry { get; init; }

    /// <summary>The clip of each trigger.</summary>
    public Dictionary<string, string> Triggers { get; } = [];

    /// <summary>The clips played when a bool is raised and lowered; null means coming to rest.</summary>
    public Dictionary<string, (string? On, string? Off)> Bools { get; } = [];

    /// <summary>The clip last started, or null.</summary>
    public string? Playing { get; private set; }

    public bool GetBool(string parameter) => raised.Contains(parameter);

    public void SetBool(string parameter, bool value)
    {
        bool changed = value ? raised.Add(parameter) : raised.Remove(parameter);
        if (!changed || !Bools.ContainsKey(parameter) || !IsRunning)
            return;
        if (!unread.Contains(parameter))
            unread.Add(parameter);
        Game.Current.Animators.Add(this);
    }

    public void SetTrigger(string parameter)
    {
        if (Triggers.TryGetValue(parameter, out string? name))
            Play(name);
    }

    /// <summary>Starts a clip; null comes to rest.</summary>
    public void Play(string? name) => Play(name, atEnd: false);

    /// <summary>Starts a clip, or with <paramref name="atEnd"/> shows a clip that does not loop as it ends.</summary>
    private void Play(string? name, bool atEnd)
    {
        Playing = name;
        if (Figure is not null)
        {
            Figure.Play(name);
            return;
        }
        Pose(time: null);
        clip = name is null || !IsRunning ? null : Content.Clip(name);
        start = Time.Now;
        if (clip is null)
            return;
        if (atEnd && !clip.Loop)
            start -= clip.Seconds;
        Game.Current.Animators.Add(this);
    }

    protected override void OnEnable()
    {
        unread.Clear();
        shown.Clear();
        Play(Entry);
        // A bool raised while the animator was off was set where nobody saw it: it stands as its clip ends, so that
        // a control that comes on hidden does not show first and then slide away.
        foreach (string parameter in raised)
        {
            if (Bools.TryGetValue(parameter, out var clips))
                Play(clips.On, atEnd: true);
            shown.Add(parameter);
        }
    }

    protected override void OnDisable() => Play(null);

    internal void Apply()
    {
        ReadBools();
        double elapsed = Time.Now - start;
        Pose(clip?.TimeAt(elapsed));
        if (clip is null || (!clip.Loop && elapsed >= clip.Seconds))
            Game.Current.Animators.Remove(this);
    }

    /// <summary>Plays the clip of each bool that stands otherwise than when its clip was last played.</summary>
    private void ReadBools()
    {
        foreach (string parameter in unread)
        {
            bool value = raised.Contains(parameter);
            if (value == shown.Contains(parameter))
                continue;
            if (value)
                shown.Add(parameter);
            else
                shown.Remove(parameter);
            var clips = Bools[parameter];
            Play(value ? clips.On : clips.Off);
        }
        unread.Clear();
    }

    /// <summary>Poses the nodes of the current clip; with no time, puts them to rest.</summary>
    private void Pose(float? time)
    {
        if (clip is null)
            return;
        foreach (var (part, track) in clip.Parts)
            (part == Clip.Whole ? Node : Node.Child(part))?.Pose = time is { } at ? track.At(at) : Engine.Pose.Rest;
    }
}
