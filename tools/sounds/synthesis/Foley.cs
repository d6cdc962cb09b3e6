namespace Tillbrook.Sounds;

/// <summary>The small noises that effects are built from. Times are in seconds and pitches in hertz.</summary>
internal static class Foley
{
    /// <summary>A pure tone that dies away: a bubble if its pitch rises, a thud if it falls.</summary>
    public static Sound Pop(double decay, Curve hertz) =>
        Glide(decay * Envelope.RingOut, hertz, time => Envelope.Struck(time, decay));

    public static Sound Whistle(double seconds, Curve hertz) =>
        Glide(seconds, hertz, time => Envelope.Held(time, seconds, attack: seconds / 4, release: seconds / 2));

    public static Sound Wood(double hertz, double decay) =>
        Instruments.Struck(
            hertz,
            decay * Envelope.RingOut,
            attack: 0.001,
            [(1, 1, decay), (2.3, 0.5, decay / 2), (3.9, 0.25, decay / 3)]
        );

    public static Sound Metal(double hertz) =>
        Instruments.Struck(hertz, seconds: 0.4, attack: 0.001, [(1, 1, 0.09), (1.51, 0.4, 0.06), (2.43, 0.25, 0.04)]);

    /// <summary>A burst of noise that dies away.</summary>
    public static Sound Crunch(double decay, Curve hertz) =>
        Hiss(decay * Envelope.RingOut, hertz, time => Envelope.Struck(time, decay));

    /// <summary>Noise that swells and fades.</summary>
    public static Sound Swish(double seconds, Curve hertz) =>
        Hiss(seconds, hertz, time => Envelope.Held(time, seconds, attack: seconds / 3, release: seconds * 2 / 3));

    /// <summary>A shower of grains of random pitch, ever fainter.</summary>
    public static Sound Scatter(int count, double seconds, double lowest, double highest, Func<double, Sound> grain)
    {
        var noise = new Noise(count);
        var grains = Enumerable
            .Range(0, count)
            .Select(i =>
            {
                double progress = (i + noise.Between(0, 1)) / count;
                double gain = noise.Between(0.5, 1) * (1 - 0.8 * progress);
                return grain(noise.Between(lowest, highest)).At(progress * seconds, gain);
            });
        return Sound.Mix(grains).Normalised();
    }

    private static Sound Glide(double seconds, Curve hertz, Func<double, double> envelope)
    {
        double phase = 0;
        return Sound.Of(
            seconds,
            time => envelope(time) * Math.Sin(phase += Math.Tau * hertz[time / seconds] / Sound.Rate)
        );
    }

    private static Sound Hiss(double seconds, Curve hertz, Func<double, double> envelope)
    {
        var noise = new Noise((int)hertz[0]);
        var first = new Resonator(sharpness: 0.9);
        var second = new Resonator(sharpness: 0.9);
        return Sound
            .Of(
                seconds,
                time =>
                {
                    double centre = hertz[time / seconds];
                    return envelope(time) * second.Next(first.Next(noise.Next(), centre), centre);
                }
            )
            .Normalised();
    }
}
