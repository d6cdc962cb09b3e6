/*
 * Turns the sections of the score into one looping sound. Play walks through the sections and lays
 * a melody over each, then adds the backing one bar per chord while it moves the start time on.
 * Melody and Backing give cues relative to their own section or bar, and both take their times
 * from TimeOf, so the swing stays common to all. They also share one noise source for small
 * differences in touch, so the order of the calls affects the result.
 */
namespace Tillbrook.Sounds;

/// <summary>Performs the score as a loop: a lead over picked guitar and bass, with a light swing.</summary>
internal static class Band
{
    /// <summary>
    /// At 96 beats a minute a beat lasts 0.625 s and a bar 2.5 s.
    /// </summary>
    private const double BeatSeconds = 60 / Score.BeatsPerMinute;
    private const double BarSeconds = Score.BeatsPerBar * BeatSeconds;

    // How late an off-beat comes, in beats.
    private const double Swing = 0.07;
    private const double LongNoteBeats = 1.5;

    private const double GuitarGain = 0.36;
    private const double BassGain = 0.4;
    private const double StringsGain = 0.06;
    private const double BellsGain = 0.16;
    private const double ShakerGain = 0.09;

    // The upper note of the chord that the guitar picks on each half beat.
    private static readonly int[] picking = [0, 2, 1, 3, 0, 2, 3, 1];

    public static Sound Play(Section[] sections)
    {
        var touch = new Noise(seed: 1);
        var cues = new List<Cue>();
        double start = 0;
        foreach (var section in sections)
        {
            // Start moves on only with the chords, so a melody must fill exactly as many bars as
            // its section has chords, or it runs into the next section or leaves a gap.
            cues.Add(Sound.Mix(Melody(section, touch)).At(start));
            foreach (var chord in section.Chords)
            {
                cues.Add(Sound.Mix(Backing(section, chord, touch)).At(start));
                start += BarSeconds;
            }
        }
        // By now start is the length of all the bars, 80 s for 32 of them. The air is added before
        // the loop is made, so its tail is part of what Looped receives.
        return Sound.Mix(cues).InAir(seconds: 1.7, share: 0.6).Looped(start);
    }

    private static IEnumerable<Cue> Melody(Section section, Noise touch)
    {
        foreach (var (hertz, start, beats) in Phrase.Read(section.Melody))
        {
            double at = TimeOf(start);
            // Measured between two swung times, so a note lasts right up to the next one. Half a
            // beat from beat 1 lasts 0.356 s, and the half after it 0.269 s.
            double seconds = TimeOf(start + beats) - at;
            yield return section.Lead(hertz, seconds).At(at, section.LeadGain * touch.Between(0.85, 1));
            if (section.Bells && beats >= LongNoteBeats)
                yield return Instruments.Bell(2 * hertz, seconds).At(at, BellsGain);
        }
    }

    private static IEnumerable<Cue> Backing(Section section, Chord chord, Noise touch)
    {
        foreach (var (half, hertz) in chord.Bass.Index())
            yield return Instruments.Bass(hertz, BarSeconds / 2).At(half * BarSeconds / 2, BassGain);

        foreach (var (step, note) in picking.Index())
        {
            // Dividing by 2.0 keeps the half beats; the last step, 3.5, falls at 2.231 s and may
            // ring for 0.477 s.
            double at = TimeOf(step / 2.0);
            // Strings ring on, but hardly into the next chord.
            double ring = Math.Min(BarSeconds / 2, BarSeconds - at + BeatSeconds / 3);
            yield return Instruments.Guitar(chord.Upper[note], ring).At(at, GuitarGain * touch.Between(0.7, 1));
            if (section.Shaker)
                yield return Foley
                    .Swish(0.07, touch.Between(5500, 6500))
                    .At(at, step % 2 == 0 ? ShakerGain / 2 : ShakerGain);
        }

        // Leaves out the lowest upper note and holds the other three for the whole bar.
        if (section.Strings)
            foreach (double hertz in chord.Upper[1..])
                yield return Instruments.Strings(hertz, BarSeconds).At(0, StringsGain);
    }

    /// <summary>
    /// Only whole beats stay in place: beat 2 falls at 1.25 s, while 1.5 counts as 1.57 and falls
    /// at 0.981 s.
    /// </summary>
    private static double TimeOf(double beat) => (double.IsInteger(beat) ? beat : beat + Swing) * BeatSeconds;
}
