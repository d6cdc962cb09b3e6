/*
 * Layers the noises of farm work from the Foley building blocks, each placed by a start time and a
 * gain. A falling pitch curve gives a blow or something going down, and a rising one something
 * coming up or out. Thud and Leaves are shared by several recipes, so a change to either is heard
 * in all of those.
 */
using static Tillbrook.Sounds.Foley;

namespace Tillbrook.Sounds;

/// <summary>The sounds of work about the farm.</summary>
internal static class Chores
{
    /// <summary>
    /// The three knocks rise from 290 to 520 Hz while their gains drop from 0.8 to 0.25, like an
    /// object rocking to rest.
    /// </summary>
    public static Sound Place() =>
        Sound.Mix(
            Thud().At(0),
            Wood(290, 0.035).At(0, 0.8),
            Crunch(0.04, new(1100, 500)).At(0, 0.4),
            Wood(390, 0.025).At(0.11, 0.5),
            Wood(520, 0.02).At(0.18, 0.25)
        );

    public static Sound Remove() =>
        Sound.Mix(
            Pop(0.06, new(760, 380, 220, 160)).At(0, 0.7),
            Swish(0.4, new(2400, 900, 400)).At(0, 0.7),
            Scatter(5, 0.3, 280, 620, hertz => Wood(hertz, 0.018)).At(0.1, 0.6)
        );

    /// <summary>
    /// Two parts in time: the soil is pushed in at once, and a rising pop answers at 0.1 s.
    /// </summary>
    public static Sound Plant() =>
        Sound.Mix(
            Crunch(0.03, new(900, 500)).At(0, 0.7),
            Pop(0.025, new(240, 150)).At(0, 0.6),
            Scatter(6, 0.12, 2000, 3600, hertz => Crunch(0.004, hertz)).At(0.02, 0.3),
            Pop(0.025, new(440, 700, 800)).At(0.1, 0.6)
        );

    public static Sound Clear() =>
        Sound.Mix(
            Swish(0.2, new(700, 2600)).At(0, 0.7),
            Leaves(0.35).At(0.08, 0.7),
            Pop(0.035, new(260, 560, 680)).At(0.12, 0.8)
        );

    /// <summary>The trunk creaks, the crown sweeps down, and it lands as the falling picture does.</summary>
    public static Sound TreeFall()
    {
        // In seconds from the start of the clip. The four sounds of the impact all hang on it, but
        // the creak and the sweep have times of their own and must be moved along with it.
        const double Landing = 1;
        // The folds beat at only 26 to 110 Hz, slow enough to be heard partly as separate cracks.
        // Breath is set to 0 because the default would add a hiss of air.
        var creak = new Cry
        {
            Seconds = 0.7,
            Pitch = new(26, 38, 70, 110, 80),
            Strength = new(0.5, 1, 1, 0.8, 0),
            Jaw = new(480, 620),
            Tongue = new(1050, 1350),
            Rasp = 0.7,
            Breath = 0,
        };
        // The creak ends at 0.78 s and the sweep runs from 0.6 to 1.2 s, so there is no silence
        // before or at the impact.
        return Sound.Mix(
            Scatter(4, 0.2, 600, 1300, hertz => Wood(hertz, 0.008)).At(0, 0.6),
            creak.Render().At(0.08, 0.8),
            Swish(0.6, new(900, 2200, 1400)).At(0.6, 0.4),
            Thud().At(Landing),
            Crunch(0.08, new(600, 250)).At(Landing, 0.8),
            Scatter(7, 0.3, 260, 900, hertz => Wood(hertz, 0.015)).At(Landing, 0.5),
            Leaves(0.5).At(Landing, 0.35)
        );
    }

    /// <summary>
    /// The bright crack comes first, and the thud and the long, low crunch follow within 0.01 s, so
    /// they are heard as one blow before the rubble.
    /// </summary>
    public static Sound StoneBreak() =>
        Sound.Mix(
            Crunch(0.025, new(2600, 1200)).At(0, 0.8),
            Thud().At(0.005, 0.7),
            Crunch(0.13, new(700, 250, 150)).At(0.01),
            Scatter(16, 0.65, 800, 2400, hertz => Wood(hertz, 0.007)).At(0.06, 0.7)
        );

    /// <summary>
    /// Each drop is a very short pop that glides up to 1.9 times its pitch, such as 1,000 to 1,900
    /// Hz.
    /// </summary>
    public static Sound Water() =>
        Sound.Mix(
            Swish(0.9, new(1800, 3200, 2600)).At(0, 0.3),
            Scatter(38, 0.8, 450, 1500, hertz => Pop(0.012, new(hertz, hertz * 1.9))).At(0.02)
        );

    private static Sound Thud() => Pop(0.06, new(190, 100, 75, 60));

    private static Sound Leaves(double seconds) => Scatter(26, seconds, 1800, 4600, hertz => Crunch(0.012, hertz));
}
