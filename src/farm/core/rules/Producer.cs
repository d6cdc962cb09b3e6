namespace Tillbrook.Farm;

/// <summary>A map object that works for a time counted from a saved stamp: a plot, an animal, a factory, the well, a pet.</summary>
public abstract class Producer : Tappable
{
    private readonly Countdown countdown;

    protected Producer() =>
        countdown = new Countdown(this, Evaluate, () => Countdown.RemainingSince(timeStart, Duration));

    /// <summary>Seconds of work left.</summary>
    public int timeClock => countdown.Remaining;

    /// <summary>The full time of the work in hand, in seconds.</summary>
    public abstract int Duration { get; }

    /// <summary>Diamonds to finish the work when it has only just begun.</summary>
    protected abstract int BasePrice { get; }

    /// <summary>The saved farm time at which the work began; 0 for long ago.</summary>
    protected abstract int timeStart { get; set; }

    /// <summary>The diamonds it costs to finish work of which some is left.</summary>
    public static int FinishPrice(int basePrice, int duration, int remaining)
    {
        ReadOnlySpan<int> tenths = [10, 7, 5, 3];
        int tier = 0;
        while (tier + 1 < tenths.Length && remaining * 10L <= (long)duration * tenths[tier + 1])
            tier++;
        return Math.Max(1, basePrice * tenths[tier] / 10);
    }

    /// <summary>The diamonds it costs to finish now.</summary>
    public int getKcpt() => FinishPrice(BasePrice, Duration, timeClock);

    /// <summary>Finishes the work at once for diamonds.</summary>
    public void buyKcpt() => FinishForDiamonds(messageAt: Node.Position);

    /// <summary>Applies a growth pill. The stamp moves back too, so that the cut survives a restart.</summary>
    public void speedTime()
    {
        int cut = Math.Max((int)(Until.speedtime * timeClock), Until.timeminspeed);
        Log.Debug($"speedTime = {(int)(Until.speedtime * (timeClock - cut))}");
        timeStart -= cut;
        countdown.Start(timeClock - cut);
    }

    /// <summary>Shows the state of the work: at the start of a countdown and each second, last with no time left.</summary>
    protected abstract void Evaluate();

    /// <summary>Counts down from the saved stamp.</summary>
    protected void ResumeCountdown() => countdown.Start(Countdown.RemainingSince(timeStart, Duration));

    protected void StopCountdown() => countdown.Stop();

    protected void FinishForDiamonds(Vector2 messageAt)
    {
        if (timeClock == 0 || !Purse.TryPayDiamonds(getKcpt(), messageAt))
            return;
        timeStart = 0;
        countdown.Start(0);
    }
}
