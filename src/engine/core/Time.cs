namespace Tillbrook.Engine;

/// <summary>The frame clock, in seconds since the game started. The wall clock is <see cref="Device.Now"/>.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;

    public static double Now => Game.Current.Clock.Now;
    public static float Delta => Game.Current.Clock.Delta;
    public static double UnscaledNow => Game.Current.Clock.UnscaledNow;
    public static float UnscaledDelta => Game.Current.Clock.UnscaledDelta;
    public static long Frame => Game.Current.Clock.Frame;

    /// <summary>How fast <see cref="Now"/> runs against real time.</summary>
    public static float Scale
    {
        get => Game.Current.Clock.Scale;
        set => Game.Current.Clock.Scale = value;
    }
}

internal sealed class FrameClock
{
    // After a stall, contacts need no replay of every missed step.
    private const int MostFixedSteps = 3;

    private double owedFixedTime;

    public double Now { get; private set; }
    public double UnscaledNow { get; private set; }
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public long Frame { get; private set; }
    public float Scale { get; set; } = 1;

    public void Advance(double seconds)
    {
        Frame++;
        UnscaledDelta = (float)seconds;
        UnscaledNow += seconds;
        Delta = (float)(seconds * Scale);
        Now += seconds * Scale;
        owedFixedTime += seconds * Scale;
    }

    public int TakeFixedSteps(bool atLeastOne)
    {
        double due = Math.Floor(owedFixedTime / Time.FixedStep);
        owedFixedTime -= due * Time.FixedStep;
        return (int)Math.Clamp(due, atLeastOne ? 1 : 0, MostFixedSteps);
    }
}
