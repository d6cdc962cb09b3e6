namespace Tillbrook.Sounds;

/// <summary>A chord as the band voices it: two bass notes, and four upper notes from low to high.</summary>
internal sealed class Chord(string bass, string upper)
{
    public double[] Bass { get; } = Array.ConvertAll(bass.Split(' '), Phrase.Hertz);
    public double[] Upper { get; } = Array.ConvertAll(upper.Split(' '), Phrase.Hertz);
}

/// <summary>A stretch of the tune, with one chord a bar, and who plays in it.</summary>
internal sealed record Section(string Melody, Chord[] Chords, Instrument Lead, double LeadGain)
{
    public bool Strings { get; init; }
    public bool Shaker { get; init; }

    /// <summary>Whether bells double the long notes an octave higher.</summary>
    public bool Bells { get; init; }
}

/// <summary>The farm's tune: 32 easy-going bars in G major.</summary>
internal static class Score
{
    public const double BeatsPerMinute = 96;
    public const int BeatsPerBar = 4;

    private const string Opening = """
        B4:1 D5:.5 E5:.5 D5:1.5 B4:.5 | G4:1 B4:.5 A4:.5 G4:1 E4:1 | E4:.5 G4:.5 C5:1 E5:1 D5:.5 C5:.5 |
        """;

    private const string Question = $"""
        {Opening} A4:3 -:1 |
        B4:1 D5:.5 E5:.5 D5:1 G5:1 | F#5:1.5 E5:.5 D5:1 B4:1 | E5:1 C5:.5 B4:.5 C5:1 E5:1 | D5:3 -:1
        """;

    private const string Answer = $"""
        {Opening} A4:2 -:.5 A4:.5 D5:.5 F#5:.5 |
        G5:1.5 F#5:.5 E5:1 B4:1 | C5:1 E5:1 G5:1 E5:1 | D5:1.5 C5:.5 A4:1 F#4:1 | G4:3 -:1
        """;

    private const string Bridge = """
        E5:1.5 G5:.5 E5:1 C5:1 | F#5:1.5 A5:.5 F#5:1 D5:1 | D5:1.5 F#5:.5 D5:1 B4:1 | E5:3 -:.5 D5:.5 |
        C5:1 E5:.5 C5:.5 A4:2 | B4:1 D5:.5 B4:.5 G4:2 | G4:.5 A4:.5 C5:1 E5:1 G5:1 | F#5:1 E5:1 D5:1 -:1
        """;

    private static readonly Chord G = new("G2 D3", "G3 B3 D4 G4");
    private static readonly Chord Am = new("A2 E2", "A3 C4 E4 A4");
    private static readonly Chord Bm = new("B2 F#2", "F#3 B3 D4 F#4");
    private static readonly Chord C = new("C3 G2", "G3 C4 E4 G4");
    private static readonly Chord D = new("D3 A2", "F#3 A3 D4 F#4");
    private static readonly Chord Em = new("E2 B2", "G3 B3 E4 G4");

    private static readonly Section answer = new(Answer, [G, Em, C, D, Em, C, D, G], Instruments.Flute, 0.55)
    {
        Shaker = true,
    };

    public static readonly Section[] Sections =
    [
        new(Question, [G, Em, C, D, G, Bm, C, D], Instruments.Marimba, 0.9),
        answer,
        new(Bridge, [C, D, Bm, Em, Am, G, C, D], Instruments.Bell, 0.7) { Strings = true },
        answer with
        {
            Strings = true,
            Bells = true,
        },
    ];
}
