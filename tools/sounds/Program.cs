/*
 * Renders the catalogue into the one folder given, replacing clips of the same name, and prints
 * each clip's length and levels for checking.
 */
using Tillbrook.Sounds;

if (args is not [var folder])
{
    Console.Error.WriteLine("Usage: dotnet run --project tools/sounds -- content/audio");
    return 2;
}

Directory.CreateDirectory(folder);
foreach (var (name, sound) in Catalogue.Render())
{
    Wav.Write(Path.Combine(folder, name + ".wav"), sound);
    Console.WriteLine(
        $"{name, -16}{sound.Seconds, 6:F2} s  peak {Level.Peak(sound), 5:F1} dB  loudness {Level.Loudness(sound), 5:F1} dB"
    );
}
return 0;
