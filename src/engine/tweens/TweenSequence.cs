namespace Tillbrook.Engine;

/// <summary>Plays tweens one after another; each keeps its own delay, ease and loops.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Tween> steps = [];
    private int current;

    internal TweenSequence(object? target)
        : base(target) { }

    /// <summary>Takes over a tween that has not started yet.</summary>
    public TweenSequence Append(Tween step)
    {
        step.IsStep = true;
        steps.Add(step);
        return this;
    }

    public TweenSequence AppendPause(float seconds) => Append(Pause(seconds));

    public TweenSequence AppendCall(Action action) => Append(Pause(0).OnComplete(action));

    private protected override bool PlayRound(ref float seconds)
    {
        while (IsActive && current < steps.Count && steps[current].Play(ref seconds))
            current++;
        return current == steps.Count;
    }

    private protected override void RewindRound()
    {
        current = 0;
        foreach (var step in steps)
            step.Rewind();
    }
}
