/*
 * Builds the farm animals' voices from a few Cry records, most of them varied from three shared
 * ones: cluck, moo and bleat. A variant made with "with" is a copy that keeps every property it
 * does not name, so a change to a shared cry also reaches the animals derived from it. Render
 * turns a cry into a normalised sound, and the methods with several utterances place these in time
 * with At and join them with Sound.Mix. The gains given to At therefore set how loud the
 * utterances are against each other.
 */
namespace Tillbrook.Sounds;

/// <summary>The voices of the pens.</summary>
internal static class Animals
{
    /// <summary>
    /// Cry reads its curves by progress from 0 to 1, so a copy with other Seconds stretches or
    /// squeezes the same shapes.
    /// </summary>
    private static readonly Cry cluck = new()
    {
        Seconds = 0.085,
        Pitch = new(300, 430, 380, 290),
        Strength = new(1, 1, 0.5, 0),
        Jaw = new(520, 850, 600),
        Tongue = new(1150, 1500, 1200),
        Rasp = 0.3,
    };

    /// <summary>
    /// Brightness starts near 0, so the jaw resonance sounds almost alone until the mouth opens,
    /// and falls again as it shuts.
    /// </summary>
    private static readonly Cry moo = new()
    {
        Seconds = 1.3,
        Pitch = new(112, 130, 158, 164, 160, 150, 134, 104),
        Strength = new(0.1, 0.5, 0.9, 1, 1, 0.9, 0.6, 0),
        Jaw = new(240, 270, 470, 620, 600, 480, 320),
        Tongue = new(700, 760, 900, 1000, 950, 780),
        Nose = 2100,
        Brightness = new(0.05, 0.15, 0.8, 0.9, 0.6, 0.2),
    };

    /// <summary>
    /// Tremble runs in real time and not by progress: 7.5 Hz over 0.85 s gives about six shakes,
    /// and a longer cry would get more of them.
    /// </summary>
    private static readonly Cry bleat = new()
    {
        Seconds = 0.85,
        Pitch = new(215, 272, 268, 260, 250, 222),
        Strength = new(0.4, 1, 1, 0.9, 0.8, 0.5, 0),
        Jaw = new(380, 800, 830, 820, 790, 760, 650),
        Tongue = new(1100, 1550, 1600, 1550, 1480),
        Rasp = 0.18,
        Tremble = (7.5, 0.55),
    };

    /// <summary>Three clucks and a cackle.</summary>
    public static Sound Chicken()
    {
        // One rendering serves all three clucks. The last ends at 0.385 s, just before the cackle
        // at 0.43 s.
        var single = cluck.Render();
        var cackle = cluck with
        {
            Seconds = 0.3,
            Pitch = new(430, 760, 790, 760, 700, 560),
            Strength = new(0.7, 1, 0.9, 0.6, 0),
            Jaw = new(700, 1100, 1050, 800),
            Tongue = new(1400, 1900, 1600),
        };
        return Sound.Mix(single.At(0, 0.7), single.At(0.16, 0.8), single.At(0.3), cackle.Render().At(0.43));
    }

    /// <summary>A heavier bird: a long, low grumble, then two clucks.</summary>
    public static Sound Broiler()
    {
        // The grumble ends at 0.46 s, which leaves a short gap before the first cluck at 0.55 s.
        var grumble = cluck with
        {
            Seconds = 0.46,
            Pitch = new(270, 330, 350, 385, 440, 330),
            Strength = new(0.4, 0.7, 0.8, 1, 0.9, 0),
            Rasp = 0.45,
            Tremble = (27, 0.4),
        };
        var deep = (cluck with { Seconds = 0.11, Pitch = new(240, 340, 290, 220) }).Render();
        return Sound.Mix(grumble.Render().At(0), deep.At(0.55), deep.At(0.73, 0.8));
    }

    public static Sound Pig()
    {
        var grunt = new Cry
        {
            Seconds = 0.2,
            Pitch = new(70, 115, 105, 66),
            Strength = new(0.5, 1, 0.9, 0),
            Jaw = new(340, 560, 400),
            Tongue = new(850, 1250, 1700),
            Brightness = 1.4,
            Rasp = 0.8,
            Breath = 0.35,
            Tremble = (36, 0.5),
        };
        // Keeps the grunt's jaw, rasp, breath and tremble, so both halves sound like the same pig.
        var oink = grunt with { Seconds = 0.28, Pitch = new(100, 210, 290, 130), Tongue = new(850, 1200, 2000, 2100) };
        return Sound.Mix(grunt.Render().At(0, 0.85), oink.Render().At(0.27));
    }

    public static Sound Cow() => moo.Render();

    /// <summary>A snort and a short, hoarse bellow.</summary>
    public static Sound BrownCattle()
    {
        var bellow = moo with
        {
            Seconds = 0.95,
            Pitch = new(78, 104, 116, 108, 92, 68),
            Brightness = new(0.3, 1.3, 1.2, 0.4),
            Rasp = 0.45,
            Breath = 0.25,
        };
        // The snort lasts 0.2 s and the bellow starts as it ends.
        return Sound.Mix(Foley.Swish(0.2, new(1300, 700)).At(0, 0.45), bellow.Render().At(0.2));
    }

    public static Sound Sheep() => bleat.Render();

    /// <summary>Higher, more nasal and more stuttering than the sheep.</summary>
    public static Sound Goat()
    {
        // Strength and Rasp stay the sheep's. A depth of 0.85 swings the loudness between 0.15 and
        // 1.85 times its curve, and the pitch by about 6 percent.
        var stutter = bleat with
        {
            Seconds = 0.68,
            Pitch = new(340, 430, 420, 405, 360),
            Jaw = new(320, 640, 680, 660, 600),
            Tongue = new(1700, 2150, 2100, 1950),
            Nose = 3100,
            Brightness = new(0.3, 1.7, 1.7, 1.5, 1.2),
            Tremble = (12, 0.85),
        };
        return stutter.Render();
    }
}
