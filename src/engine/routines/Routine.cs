namespace Tillbrook.Engine;

/// <summary>What a routine waits for.</summary>
public readonly record struct Wait(float Duration, Task? Task = null)
{
    public static Wait NextFrame => default;

    public static Wait Seconds(float seconds) => new(seconds);

    /// <summary>At least until the next frame, and then until the task has ended, however it ends.</summary>
    public static Wait For(Task task) => new(0, task);
}

/// <summary>A piece of work spread over frames; see <see cref="Component.Run"/>.</summary>
public sealed class Routine
{
    private readonly Component? owner;
    private readonly int epoch;
    private bool stopped;

    internal Routine(Component? owner, IEnumerator<Wait> steps)
    {
        this.owner = owner;
        Steps = steps;
        epoch = owner?.RoutineEpoch ?? 0;
        stopped = owner is { Node.IsLive: false };
    }

    public bool IsRunning => !stopped && (owner is null || owner.RoutineEpoch == epoch);

    internal IEnumerator<Wait> Steps { get; }

    public void Stop() => stopped = true;

    internal static IEnumerator<Wait> Delay(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
