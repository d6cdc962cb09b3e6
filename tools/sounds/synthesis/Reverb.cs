namespace Tillbrook.Sounds;

/// <summary>The air round a sound: echoes that feed one another until they blur.</summary>
internal static class Reverb
{
    // The share of each echo's treble that the air takes.
    private const double Damping = 0.4;

    // In samples; primes, so that echoes seldom coincide.
    private static readonly int[] delays = [443, 601, 769, 929, 1103, 1301, 1499, 1747];

    /// <summary>Adds a share of echoes that die away by 60 dB in so many seconds.</summary>
    public static Sound InAir(this Sound dry, double seconds, double share)
    {
        var lines = Array.ConvertAll(delays, delay => new double[delay]);
        var feedback = Array.ConvertAll(delays, delay => Level.Gain(-60.0 * delay / Sound.Count(seconds)));
        var echoes = new double[lines.Length];
        var output = new double[dry.Samples.Length + Sound.Count(seconds)];
        for (int i = 0; i < output.Length; i++)
        {
            double input = i < dry.Samples.Length ? dry.Samples[i] : 0;
            for (int line = 0; line < lines.Length; line++)
                echoes[line] = double.Lerp(lines[line][i % delays[line]] * feedback[line], echoes[line], Damping);

            // Reflecting the echoes about their mean mixes the lines without adding energy.
            double mean = echoes.Average();
            for (int line = 0; line < lines.Length; line++)
                lines[line][i % delays[line]] = input + echoes[line] - 2 * mean;
            output[i] = input + share * mean;
        }
        return new Sound(output);
    }
}
