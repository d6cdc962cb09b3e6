namespace Tillbrook.Sounds;

/// <summary>Measures and sets levels, in dB below full scale.</summary>
internal static class Level
{
    private const double Ceiling = -2;
    private const double WindowSeconds = 0.1;

    public static double Gain(double decibels) => Math.Pow(10, decibels / 20);

    public static double Peak(Sound sound) => 20 * Math.Log10(sound.Peak);

    /// <summary>The mean power of the loudest tenth of a second, which is about how the ear judges a short sound.</summary>
    public static double Loudness(Sound sound)
    {
        var samples = sound.Samples;
        int window = Sound.Count(WindowSeconds);
        double energy = 0;
        double most = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double leaving = i < window ? 0 : samples[i - window];
            energy += samples[i] * samples[i] - leaving * leaving;
            most = Math.Max(most, energy);
        }
        return 10 * Math.Log10(most / window);
    }

    /// <summary>Brings a sound to a loudness, or as near as its peak allows.</summary>
    public static Sound Set(Sound sound, double loudness) =>
        sound.Times(Gain(Math.Min(loudness - Loudness(sound), Ceiling - Peak(sound))));
}
