namespace Tillbrook.Farm;

/// <summary>Lets something happen at most once in a while.</summary>
public sealed class Cooldown(float seconds)
{
    private double readyAt;

    /// <summary>True, and starts the wait, unless the last wait is still running.</summary>
    public bool TryStart()
    {
        if (Time.Now < readyAt)
            return false;
        readyAt = Time.Now + seconds;
        return true;
    }
}
