/*
 * Derives all the barks from one model, Bark, which turns four numbers into a full Cry. Barks
 * repeats such a cry at the given times, while the husky and the rottweiler vary it with "with" to
 * add a second utterance. Every dog ends in Outdoors, which mixes the cues and adds the same open
 * air.
 */
namespace Tillbrook.Sounds;

/// <summary>Each breed has its own size of voice and its own rhythm.</summary>
internal static class Dogs
{
    /// <summary>
    /// The times are the starts of the barks in seconds, and each bark of 0.1 s ends before the
    /// next begins.
    /// </summary>
    public static Sound Poodle() => Barks(Bark(hertz: 820, mouth: 1250, seconds: 0.1, rasp: 0.15), 0, 0.16, 0.32);

    public static Sound Golden() => Barks(Bark(hertz: 360, mouth: 680, seconds: 0.21, rasp: 0.4), 0, 0.34);

    public static Sound Berger() => Barks(Bark(hertz: 300, mouth: 780, seconds: 0.16, rasp: 0.8), 0, 0.23, 0.56);

    public static Sound Dalmatian() => Barks(Bark(hertz: 510, mouth: 950, seconds: 0.14, rasp: 0.45), 0, 0.21);

    public static Sound Husky()
    {
        var bark = Bark(hertz: 440, mouth: 800, seconds: 0.15, rasp: 0.25);
        // Replaces the bark's rasp of 0.25 and breath of 0.55 with values near 0, as a howl is a
        // clear, held tone. The tongue curve stays the bark's and is stretched over 0.9 s.
        var howl = bark with
        {
            Seconds = 0.9,
            Pitch = new(340, 500, 560, 565, 545, 500, 390),
            Strength = new(0.4, 1, 1, 0.9, 0.6, 0),
            Jaw = new(780, 680, 560, 500, 420),
            Brightness = new(0.9, 0.4, 0.2),
            Rasp = 0.03,
            Breath = 0.08,
            Tremble = (5.5, 0.1),
        };
        return Outdoors(bark.Render().At(0), howl.Render().At(0.2, 0.6));
    }

    public static Sound Rottweiler()
    {
        var bark = Bark(hertz: 205, mouth: 520, seconds: 0.26, rasp: 0.85);
        // The strength ends at 0.6 and not at 0, so the growl breaks off into the bark. It ends at
        // 0.4 s, and the bark enters at 0.38 s, during the 0.02 s release that Cry applies.
        var growl = bark with
        {
            Seconds = 0.4,
            Pitch = new(72, 84, 98),
            Strength = new(0.2, 0.8, 1, 0.6),
            Tremble = (26, 0.6),
        };
        return Outdoors(growl.Render().At(0, 0.45), bark.Render().At(0.38));
    }

    // The mouth snaps open and shuts again while the pitch leaps and drops.
    private static Cry Bark(double hertz, double mouth, double seconds, double rasp) =>
        new()
        {
            Seconds = seconds,
            Pitch = new(0.7 * hertz, 1.05 * hertz, hertz, 0.8 * hertz, 0.55 * hertz),
            Strength = new(0.5, 1, 0.85, 0.45, 0.15, 0),
            Jaw = new(0.6 * mouth, 1.1 * mouth, mouth, 0.7 * mouth, 0.5 * mouth),
            Tongue = new(1.5 * mouth, 2.1 * mouth, 1.8 * mouth, 1.3 * mouth),
            Brightness = new(1, 1.2, 0.7, 0.3),
            Rasp = rasp,
            Breath = 0.3 + rasp,
        };

    /// <summary>
    /// The noise in a cry is seeded from its first pitch, so the barks of one dog are alike and
    /// only their times differ.
    /// </summary>
    private static Sound Barks(Cry bark, params double[] times) =>
        Outdoors(times.Select(time => bark.Render().At(time)));

    private static Sound Outdoors(params IEnumerable<Cue> cues) => Sound.Mix(cues).InAir(0.4, 0.5);
}
