namespace Tillbrook.Sounds;

/// <summary>A run of mono samples, with full scale at 1.</summary>
internal sealed class Sound(double[] samples)
{
    public const int Rate = 22050;

    /// <summary>Partials above this many hertz are left out, lest they fold back as false notes.</summary>
    public const double HighestPartial = 0.45 * Rate;

    private const double FadeSeconds = 0.01;

    // 50 dB below the peak.
    private const double Inaudible = 0.003;

    public double[] Samples => samples;
    public double Seconds => (double)samples.Length / Rate;
    public double Peak => samples.Max(Math.Abs);

    public static int Count(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Samples a function of time, once a sample and in order, and fades the very end.</summary>
    public static Sound Of(double seconds, Func<double, double> wave)
    {
        var samples = new double[Count(seconds)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = wave((double)i / Rate);
        return new Sound(samples).FadedOut();
    }

    public static Sound Mix(params IEnumerable<Cue> cues)
    {
        var all = cues.ToList();
        var sum = new double[all.Max(cue => Count(cue.At) + cue.Sound.Samples.Length)];
        foreach (var (at, sound, gain) in all)
        {
            int start = Count(at);
            for (int i = 0; i < sound.Samples.Length; i++)
                sum[start + i] += sound.Samples[i] * gain;
        }
        return new Sound(sum);
    }

    public Cue At(double seconds, double gain = 1) => new(seconds, this, gain);

    public Sound Times(double gain) => new(Array.ConvertAll(samples, sample => sample * gain));

    /// <summary>Brought to a peak of 1, so that gains in a mix compare like with like.</summary>
    public Sound Normalised() => Times(1 / Peak);

    /// <summary>Without its inaudible tail.</summary>
    public Sound Trimmed()
    {
        double floor = Peak * Inaudible;
        int last = Array.FindLastIndex(samples, sample => Math.Abs(sample) > floor);
        return new Sound(samples[..(last + 1)]).FadedOut();
    }

    /// <summary>What rings on past the end is laid over the start, so the loop has no seam.</summary>
    public Sound Looped(double seconds)
    {
        var loop = new double[Count(seconds)];
        for (int i = 0; i < samples.Length; i++)
            loop[i % loop.Length] += samples[i];
        return new Sound(loop);
    }

    private Sound FadedOut()
    {
        double fade = Count(FadeSeconds);
        return new([.. samples.Select((sample, i) => sample * Math.Min(1, (samples.Length - 1 - i) / fade))]);
    }
}

/// <summary>A sound's place in a mix: when it starts, in seconds, and how strongly.</summary>
internal readonly record struct Cue(double At, Sound Sound, double Gain);
