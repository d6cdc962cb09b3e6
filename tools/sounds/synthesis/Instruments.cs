namespace Tillbrook.Sounds;

/// <summary>Plays one note of a pitch in hertz, held for so many seconds.</summary>
internal delegate Sound Instrument(double hertz, double seconds);

/// <summary>The pitched instruments. A partial is a multiple of the pitch, its strength and its decay in seconds.</summary>
internal static class Instruments
{
    private const double VibratoHertz = 5;

    public static Sound Marimba(double hertz, double seconds) =>
        Struck(hertz, seconds + 0.8, attack: 0.003, [(1, 1, 0.42), (2, 0.1, 0.25), (4, 0.26, 0.08), (9.2, 0.05, 0.02)]);

    public static Sound Bell(double hertz, double seconds) =>
        Struck(hertz, seconds + 1, attack: 0.002, [(1, 1, 0.5), (2, 0.25, 0.3), (3, 0.08, 0.15), (5.4, 0.07, 0.05)]);

    public static Sound Bass(double hertz, double seconds) =>
        Struck(hertz, seconds, attack: 0.012, [(1, 1, 0.9), (2, 0.6, 0.55), (3, 0.28, 0.3), (4, 0.1, 0.2)]);

    /// <summary>A soft string plucked at a fifth of its length; the higher a partial, the sooner it dies.</summary>
    public static Sound Guitar(double hertz, double seconds) =>
        Struck(
            hertz,
            seconds,
            attack: 0.004,
            [
                .. Enumerable
                    .Range(1, 13)
                    .Select(n => (n, Math.Sin(n * Math.PI / 5) / Math.Pow(n, 1.3), 1.1 / (0.5 + 0.5 * n))),
            ]
        );

    public static Sound Flute(double hertz, double seconds)
    {
        var breath = new Noise((int)hertz);
        var pipe = new Resonator(sharpness: 6);
        var tone = Held(hertz, seconds + 0.06, attack: 0.05, release: 0.12, vibrato: 0.005, [1, 0.25, 0.12, 0.03]);
        return new([.. tone.Samples.Select(sample => sample * (1 + 0.12 * pipe.Next(breath.Next(), hertz)))]);
    }

    public static Sound Horn(double hertz, double seconds) =>
        Held(hertz, seconds, attack: 0.02, release: seconds / 2, vibrato: 0.004, [0.8, 0.6, 0.4, 0.25, 0.14, 0.07]);

    /// <summary>A slow, soft tone that swells behind the others.</summary>
    public static Sound Strings(double hertz, double seconds) =>
        Held(hertz, seconds + 0.6, attack: 0.7, release: 0.9, vibrato: 0.003, [1, 0.4, 0.22, 0.1, 0.05]);

    public static Sound Struck(
        double hertz,
        double seconds,
        double attack,
        (double Multiple, double Strength, double Decay)[] partials
    )
    {
        var audible = Array.FindAll(partials, partial => partial.Multiple * hertz < Sound.HighestPartial);
        return Sound.Of(
            seconds,
            time =>
                Envelope.Held(time, seconds, attack, release: seconds / 4)
                * audible.Sum(partial =>
                    partial.Strength
                    * Math.Exp(-time / partial.Decay)
                    * Math.Sin(Math.Tau * hertz * partial.Multiple * time)
                )
        );
    }

    private static Sound Held(
        double hertz,
        double seconds,
        double attack,
        double release,
        double vibrato,
        double[] harmonics
    )
    {
        double phase = 0;
        return Sound.Of(
            seconds,
            time =>
            {
                // A player lets the vibrato grow as the note goes on.
                double sway = vibrato * Math.Min(1, 2 * time) * Math.Sin(Math.Tau * VibratoHertz * time);
                phase += Math.Tau * hertz * (1 + sway) / Sound.Rate;
                double wave = 0;
                for (int i = 0; i < harmonics.Length; i++)
                    wave += harmonics[i] * Math.Sin((i + 1) * phase);
                return wave * Envelope.Held(time, seconds, attack, release);
            }
        );
    }
}
