namespace Tillbrook.Farm;

/// <summary>A chain of one-second steps towards a time that was saved as a start stamp.</summary>
/// <param name="owner">The component it ends with.</param>
/// <param name="evaluate">Called at the start and after each second, last with nothing remaining.</param>
/// <param name="saved">What the saved stamp leaves, if there is one. Each step then reads it in place of counting one
/// down, so that time which passed while the game could not count (the machine asleep, its clock moved on) is not lost,
/// and steps that catch up within one long frame count no second twice. The count never goes up through it.</param>
public sealed class Countdown(Component owner, Action evaluate, Func<int>? saved = null)
{
    private Routine? chain;
    private int starts;

    /// <summary>Seconds left; never negative.</summary>
    public int Remaining { get; private set; }

    /// <summary>What is left of a duration begun at a stamp in farm time. A stamp of 0 counts as long ago.</summary>
    public static int RemainingSince(int stamp, int duration) =>
        (int)Math.Clamp((long)duration - FarmClock.Since(stamp), 0, Math.Max(0, duration));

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
            Remaining = saved is null ? Remaining - 1 : Math.Max(0, Math.Min(Remaining, saved()));
            evaluate();
        }
    }
}
