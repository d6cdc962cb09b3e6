/*
 * Names a sound and works out its length from the WAV header, reading the file only when Seconds
 * is first asked for and keeping the result.
 */
using System.Buffers.Binary;

namespace Tillbrook.Engine;

/// <summary>A sound from a 16-bit PCM WAV file under audio/.</summary>
public sealed class AudioClip : IAsset
{
    private readonly Lazy<float> seconds;

    internal AudioClip(string name)
    {
        Name = name;
        seconds = new(() => Content.Read(File, Measure));
    }

    public string Name { get; }

    /// <summary>Its path among the content.</summary>
    public string File => $"audio/{Name}.wav";

    public float Seconds => seconds.Value;

    private static float Measure(Stream file)
    {
        const int HeaderLength = 44;
        const int BytesPerSecondAt = 28;
        Span<byte> header = stackalloc byte[HeaderLength];
        file.ReadExactly(header);
        if (!header.StartsWith("RIFF"u8))
            throw new FormatException("It is no WAV file.");
        // The samples must start right after a 44-byte header and fill the file: 352,844 bytes at
        // 176,400 a second give 2 seconds.
        return (float)(file.Length - HeaderLength) / BinaryPrimitives.ReadInt32LittleEndian(header[BytesPerSecondAt..]);
    }
}
