namespace Tillbrook.Engine;

/// <summary>
/// Resumes routines in the order they fall due. A wait counts from the moment the previous one was due, not from the
/// frame that noticed it, so chained waits do not drift and catch up after a stall.
/// </summary>
internal sealed class Scheduler
{
    // Shorter waits pace animations: they last at least a frame and are not caught up.
    private const float ShortestCaughtUpWait = 0.5f;

    // Sums of frame steps fall a hair short of whole seconds.
    private const double Tolerance = 1e-6;

    private readonly PriorityQueue<Routine, (double Due, long Turn)> waiting = new();
    private readonly List<(Routine Routine, double Due)> forLaterFrames = [];
    private long turns;
    private double? resumedAt;

    public Routine Start(Component? owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        Advance(routine);
        return routine;
    }

    /// <summary>Lets the short waits of the previous frame fall due.</summary>
    public void BeginFrame()
    {
        foreach (var (routine, due) in forLaterFrames)
            waiting.Enqueue(routine, (due, turns++));
        forLaterFrames.Clear();
    }

    public void Resume(double now)
    {
        while (waiting.TryPeek(out var routine, out var place) && place.Due <= now + Tolerance)
        {
            waiting.Dequeue();
            resumedAt = place.Due;
            Advance(routine);
        }
        resumedAt = null;
    }

    private void Advance(Routine routine)
    {
        if (!routine.IsRunning)
            return;
        try
        {
            if (routine.Steps.Current.Task is { IsCompleted: false } || routine.Steps.MoveNext())
            {
                Schedule(routine, routine.Steps.Current.Duration);
                return;
            }
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            Log.Exception(exception);
        }
        routine.Stop();
    }

    private void Schedule(Routine routine, float seconds)
    {
        if (seconds < ShortestCaughtUpWait)
            forLaterFrames.Add((routine, Time.Now + seconds));
        else
            waiting.Enqueue(routine, ((resumedAt ?? Time.Now) + seconds, turns++));
    }
}
