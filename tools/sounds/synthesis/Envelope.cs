namespace Tillbrook.Sounds;

/// <summary>How a sound's strength runs over time. All arguments are seconds.</summary>
internal static class Envelope
{
    /// <summary>Something struck rings for this many times its decay before it is no longer heard.</summary>
    public const double RingOut = 6;

    public static double Struck(double time, double decay, double attack = 0.002) =>
        Ramp(time / attack) * Math.Exp(-time / decay);

    public static double Held(double time, double length, double attack, double release) =>
        Ramp(time / attack) * Ramp((length - time) / release);

    private static double Ramp(double progress) => (1 - Math.Cos(Math.PI * Math.Clamp(progress, 0, 1))) / 2;
}
