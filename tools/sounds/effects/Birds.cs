/*
 * Composes eight bird calls from short whistles whose curves give the glide of the pitch in hertz.
 * Repeat lays out evenly spaced notes that swell and fade, while the irregular calls place their
 * whistles by hand or with Scatter. Each call ends in Afar, which mixes the cues and adds the same
 * air, so the birds share one distance.
 */
using static Tillbrook.Sounds.Foley;

namespace Tillbrook.Sounds;

/// <summary>Birds heard from the woods round the farm.</summary>
internal static class Birds
{
    /// <summary>
    /// Holds the methods themselves, so nothing is synthesised until the catalogue calls one. The
    /// order decides the numbers in the file names.
    /// </summary>
    public static readonly Func<Sound>[] Calls = [Chirps, SeeSaw, Trill, Warble, Dove, Question, Descent, Chatter];

    private static Sound Chirps() => Afar(Repeat(3, every: 0.19, _ => Whistle(0.08, new(2700, 4100, 3900, 3000))));

    private static Sound SeeSaw() =>
        Afar(Repeat(6, every: 0.16, i => i % 2 == 0 ? Whistle(0.09, new(4200, 4000)) : Whistle(0.12, new(3000, 2900))));

    /// <summary>
    /// The last of the 13 falling notes starts at 0.624 s and ends at 0.66 s, so the closing
    /// whistle at 0.72 s stands apart.
    /// </summary>
    private static Sound Trill() =>
        Afar([
            .. Repeat(13, every: 0.052, i => Whistle(0.036, new(4400 - 50 * i, 3200 - 40 * i))),
            Whistle(0.15, new(2600, 4000, 3300)).At(0.72),
        ]);

    private static Sound Warble() =>
        Afar(
            Whistle(0.2, new(1800, 2300, 2100, 2400)).At(0),
            Whistle(0.13, new(2900, 2400)).At(0.24),
            Whistle(0.28, new(2000, 2700, 2100, 2800, 2200, 2900)).At(0.42),
            Whistle(0.12, new(3300, 3800)).At(0.76, 0.6)
        );

    private static Sound Dove() =>
        Afar(
            Whistle(0.2, new(520, 580, 560)).At(0, 0.7),
            Whistle(0.45, new(560, 690, 640, 570)).At(0.26),
            Whistle(0.28, new(560, 530)).At(0.85, 0.7)
        );

    /// <summary>
    /// The second whistle ends at 3,900 Hz instead of 3,500, which makes it rise further than the
    /// first.
    /// </summary>
    private static Sound Question() =>
        Afar(Repeat(2, every: 0.48, i => Whistle(0.3, new(2500, 2150, 2400, 3500 + 400 * i))));

    private static Sound Descent() =>
        Afar(Repeat(7, every: 0.13, i => Whistle(0.1, new(3900 - 230 * i, 4300 - 250 * i, 3500 - 220 * i))));

    private static Sound Chatter() =>
        Afar(Scatter(9, 0.9, 2600, 4000, hertz => Whistle(0.055, new(hertz, hertz * 1.25, hertz * 0.85))).At(0));

    /// <summary>
    /// The gain follows the middle of a sine arch, so the outer notes are softer but never silent:
    /// three notes get about 0.81, 1 and 0.81.
    /// </summary>
    private static IEnumerable<Cue> Repeat(int count, double every, Func<int, Sound> note) =>
        Enumerable.Range(0, count).Select(i => note(i).At(i * every, Math.Sin(Math.PI * (i + 1.5) / (count + 2))));

    private static Sound Afar(params IEnumerable<Cue> cues) => Sound.Mix(cues).InAir(0.8, 0.9);
}
