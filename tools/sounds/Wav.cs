/*
 * Writes the 44-byte RIFF header field by field and then the samples, relying on BinaryWriter's
 * little-endian order and on each constant's type for the width of its field.
 */
namespace Tillbrook.Sounds;

/// <summary>Writes 16-bit mono PCM files.</summary>
internal static class Wav
{
    private const int HeaderAfterSize = 36;
    private const int FormatLength = 16;
    private const short Pcm = 1;
    private const short Channels = 1;
    private const short BytesPerSample = sizeof(short);
    private const short BitsPerSample = 16;

    public static void Write(string path, Sound sound)
    {
        int dataLength = sound.Samples.Length * BytesPerSample;
        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        // Counts the bytes that follow this field: 1,000 samples give 2,000 data bytes and a size
        // of 2,036.
        file.Write(HeaderAfterSize + dataLength);
        file.Write("WAVEfmt "u8);
        file.Write(FormatLength);
        file.Write(Pcm);
        file.Write(Channels);
        file.Write(Sound.Rate);
        file.Write(Sound.Rate * BytesPerSample);
        file.Write(BytesPerSample);
        file.Write(BitsPerSample);
        file.Write("data"u8);
        file.Write(dataLength);
        // Samples from -1 to 1 become -32,767 to 32,767; the checked cast throws on overflow
        // instead of wrapping round.
        foreach (double sample in sound.Samples)
            file.Write(checked((short)Math.Round(sample * short.MaxValue)));
    }
}
