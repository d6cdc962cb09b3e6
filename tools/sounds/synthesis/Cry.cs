namespace Tillbrook.Sounds;

/// <summary>One utterance of an animal: buzzing vocal folds, shaped by three resonances of its head.</summary>
internal sealed record Cry
{
    private const double JitterTurnsPerSecond = 90;
    private const double TrembleBend = 0.07;

    public required double Seconds { get; init; }
    public required Curve Pitch { get; init; }
    public required Curve Strength { get; init; }

    /// <summary>The lowest resonance in hertz, which rises as the mouth opens.</summary>
    public required Curve Jaw { get; init; }

    /// <summary>The second resonance: low for "oo", high for "eh".</summary>
    public required Curve Tongue { get; init; }

    public double Nose { get; init; } = 2600;

    /// <summary>How strongly the two upper resonances speak; near 0 the mouth is shut.</summary>
    public Curve Brightness { get; init; } = 1;

    /// <summary>From 0 to 1: how unevenly the folds beat.</summary>
    public double Rasp { get; init; } = 0.1;

    public double Breath { get; init; } = 0.1;

    /// <summary>The shake of a bleat or a growl: its rate, and its depth from 0 to 1.</summary>
    public (double Hertz, double Depth) Tremble { get; init; }

    public Sound Render()
    {
        var noise = new Noise((int)Pitch[0]);
        var jitter = noise.Wander((int)(Seconds * JitterTurnsPerSecond));
        var (jaw, tongue, nose) = (new Resonator(4), new Resonator(6), new Resonator(7));
        double phase = 0;
        return Sound.Of(Seconds, Next).Normalised();

        double Next(double time)
        {
            double progress = time / Seconds;
            double shake = Tremble.Depth * Math.Sin(Math.Tau * Tremble.Hertz * time);
            double hertz = Pitch[progress] * (1 + TrembleBend * shake + (0.008 + 0.08 * Rasp) * jitter[progress]);
            phase += Math.Tau * hertz / Sound.Rate;

            // Weakening every other beat adds the undertone of a hoarse voice.
            double source = Buzz(phase, hertz) * (1 + Rasp * Math.Sin(phase / 2)) + Breath * noise.Next();
            double upper = tongue.Next(source, Tongue[progress]) + 0.6 * nose.Next(source, Nose);
            double voice = jaw.Next(source, Jaw[progress]) + Brightness[progress] * upper;
            return voice
                * Strength[progress]
                * (1 + shake)
                * Envelope.Held(time, Seconds, attack: 0.006, release: 0.02);
        }
    }

    private static double Buzz(double phase, double hertz)
    {
        double sum = 0;
        for (int n = 1; n * hertz < Sound.HighestPartial; n++)
            sum += Math.Sin(n * phase) / n * (1 - n * hertz / Sound.HighestPartial);
        return sum;
    }
}
