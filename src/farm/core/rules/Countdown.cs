namespace Tillbrook.Farm;

/// <summary>A chain of one-second steps towards a time that was saved as a start stamp.</summary>
/// <param name="owner">The component it ends with.</param>
/// <param name="evaluate">Called at the start and after each second, last with nothing remaining.</param>
public sealed class Countdown(Component owner, Action evaluate)
{
    private Routine? chain;
    private int starts;

    /// <summary>Seconds left; never negative.</summary>
    public int Remaining { get; private set; }

    /// <summary>What is left of a duration begun at a stamp. A stamp of 0, or one in the future, counts as finished.</summary>
    public static int RemainingSince(int stamp, int duration)
    {
        int elapsed = Until.timeNow() - stamp;
        return elapsed < 0 ? 0 : Math.Max(0, duration - elapsed);
    }

    /// <summary>Counts from so many seconds, in place of any count that was running.</summary>
    public void Start(int seconds)
    {
        Stop();
        Remaining = Math.Max(0, seconds);
        int start = starts;
        evaluate();
        // The first evaluation may itself have stopped or restarted the count.
        if (start == starts && Remaining > 0)
            chain = owner.Run(Steps());
    }

    public void Stop()
    {
        starts++;
        chain?.Stop();
    }

    private IEnumerator<Wait> Steps()
    {
        while (Remaining > 0)
        {
            yield return Wait.Seconds(1);
            Remaining--;
            evaluate();
        }
    }
}
