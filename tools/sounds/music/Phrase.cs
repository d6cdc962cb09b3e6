using System.Globalization;

namespace Tillbrook.Sounds;

/// <summary>Reads notes written as name and beats, such as "F#5:1.5". A dash is a rest, and "|" parts the bars.</summary>
internal static class Phrase
{
    private const string Rest = "-";
    private const string Semitones = "C.D.EF.G.A.B";
    private const double ConcertA = 440;
    private const int ConcertASemitone = 57;

    public static double Hertz(string note)
    {
        int semitone = Semitones.IndexOf(note[0]) + (note[1] == '#' ? 1 : 0) + Semitones.Length * (note[^1] - '0');
        return ConcertA * Math.Pow(2, (double)(semitone - ConcertASemitone) / Semitones.Length);
    }

    public static IEnumerable<Note> Read(string text)
    {
        double beat = 0;
        foreach (string word in text.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            string[] halves = word.Split(':');
            double beats = double.Parse(halves[1], CultureInfo.InvariantCulture);
            if (halves[0] != Rest)
                yield return new Note(Hertz(halves[0]), beat, beats);
            beat += beats;
        }
    }

    /// <summary>Plays the notes in strict time.</summary>
    public static Sound Play(string text, double beatSeconds, Instrument instrument) =>
        Sound.Mix(
            Read(text).Select(note => instrument(note.Hertz, note.Beats * beatSeconds).At(note.Start * beatSeconds))
        );
}

/// <summary>A pitch, the beat it starts on and how many beats it lasts.</summary>
internal readonly record struct Note(double Hertz, double Start, double Beats);
