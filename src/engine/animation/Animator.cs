namespace Tillbrook.Engine;

/// <summary>
/// Turns bool and trigger parameters into clips: those of a <see cref="Engine.Figure"/> if it is given one, else those
/// of clips.json, which pose its own node and its children by name. Unknown parameters play nothing.
/// </summary>
public sealed class Animator : Component
{
    private readonly HashSet<string> raised = [];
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
        if (changed && Bools.TryGetValue(parameter, out var clips))
            Play(value ? clips.On : clips.Off);
    }

    public void SetTrigger(string parameter)
    {
        if (Triggers.TryGetValue(parameter, out string? name))
            Play(name);
    }

    /// <summary>Starts a clip; null comes to rest.</summary>
    public void Play(string? name)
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
        if (clip is not null)
            Game.Current.Animators.Add(this);
    }

    protected override void OnEnable()
    {
        Play(Entry);
        foreach (string parameter in raised)
        {
            if (Bools.TryGetValue(parameter, out var clips))
                Play(clips.On);
        }
    }

    protected override void OnDisable() => Play(null);

    internal void Apply()
    {
        double elapsed = Time.Now - start;
        Pose(clip?.TimeAt(elapsed));
        if (clip is null || (!clip.Loop && elapsed >= clip.Seconds))
            Game.Current.Animators.Remove(this);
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
