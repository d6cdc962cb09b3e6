namespace Tillbrook.Engine;

/// <summary>A keyframed clip that poses a component and its children, leaving their own places alone.</summary>
public sealed class UiTransition
{
    private readonly Clip clip;
    private readonly Node owner;
    private readonly (Node Node, Track Track)[] parts;
    private Tween? playing;

    internal UiTransition(UiComponent owner, Clip clip)
    {
        this.clip = clip;
        this.owner = owner.Node;
        parts = [.. clip.Parts.Select(part => (owner.Require<UiObject>(part.Key).Node, part.Value))];
    }

    public bool IsPlaying => playing is { IsActive: true };

    /// <summary>Plays it from its start, even if it is playing.</summary>
    public void Play()
    {
        playing?.Kill();
        Pose(0);
        playing = Tween
            .Value(0, clip.Seconds, clip.Seconds, Pose, owner)
            .SetEase(Ease.Linear)
            .SetLoops(clip.Loop ? Tween.Endless : 1);
    }

    public void Stop()
    {
        playing?.Kill();
        foreach (var (node, _) in parts)
            node.Pose = Engine.Pose.Rest;
    }

    private void Pose(float time)
    {
        foreach (var (node, track) in parts)
            node.Pose = track.At(time);
    }
}
