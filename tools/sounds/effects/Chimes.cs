/*
 * Makes the interface and reward sounds by layering pops, knocks and short phrases. The tuned
 * phrases go through Phrase.Play, which takes an instrument as a function of pitch and length, so
 * Ping here serves in the same way as the shared instruments.
 */
using static Tillbrook.Sounds.Foley;

namespace Tillbrook.Sounds;

/// <summary>Answers to a touch, and rewards. The tuned ones are in the key of the music.</summary>
internal static class Chimes
{
    public static Sound Tap() => Sound.Mix(Pop(0.028, new(330, 620, 760, 800)).At(0), Wood(780, 0.008).At(0, 0.2));

    public static Sound Click() => Sound.Mix(Wood(880, 0.012).At(0, 0.8), Wood(1175, 0.016).At(0.035));

    public static Sound Collect() =>
        Sound
            .Mix(Pop(0.025, new(380, 820, 980)).At(0), Phrase.Play("D6:1 G6:1", 0.07, Ping).At(0.04, 0.6))
            .InAir(0.5, 0.4);

    /// <summary>
    /// The two pings start at 0 and 0.3 s, under metal hits scattered over 0.42 s.
    /// </summary>
    public static Sound Coins() =>
        Sound.Mix(Scatter(9, 0.42, 1900, 3000, Metal).At(0), Phrase.Play("G6:1 D7:1", 0.3, Ping).At(0, 0.3));

    public static Sound LevelUp()
    {
        // Every phrase counts its beats from 0, so the four parts must add up alike. Each has 9
        // beats before its last note, which puts the final chord at 0.99 s, where the bell run
        // also starts.
        const double Beat = 0.11;
        return Sound
            .Mix(
                Phrase.Play("G4:1 B4:1 D5:1 E5:2 C5:1 F#5:2 D5:1 G5:9", Beat, Instruments.Horn).At(0),
                Phrase.Play("-:3 C5:3 A4:3 B4:9", Beat, Instruments.Horn).At(0, 0.5),
                Phrase.Play("-:3 G4:3 D4:3 D4:9", Beat, Instruments.Horn).At(0, 0.4),
                Phrase.Play("G3:3 C3:3 D3:3 G2:9", Beat, Instruments.Bass).At(0, 0.7),
                Phrase.Play("G5:1 B5:1 D6:1 G6:1 B6:1 D7:1", Beat * 0.6, Instruments.Bell).At(9 * Beat, 0.35),
                Swish(0.8, new(4000, 7000)).At(7 * Beat, 0.2)
            )
            .InAir(1.2, 0.7);
    }

    /// <summary>
    /// The extra 0.4 s lets a note ring on over the next one instead of stopping at its written
    /// length.
    /// </summary>
    private static Sound Ping(double hertz, double seconds) =>
        Instruments.Struck(hertz, seconds + 0.4, attack: 0.002, [(1, 1, 0.09), (2, 0.2, 0.05)]);
}
