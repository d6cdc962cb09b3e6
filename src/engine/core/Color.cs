/*
 * Stores a colour as four bytes; parsing, blending and fading each return a new value and leave
 * the old one unchanged.
 */
using System.Globalization;

namespace Tillbrook.Engine;

/// <summary>A colour with straight (not premultiplied) alpha.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Parse(string hex)
    {
        var digits = hex.AsSpan().TrimStart('#');
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.HexNumber, null, out uint value))
            throw new FormatException($"'{hex}' is not a colour.");
        // Six digits get an opaque alpha byte appended, so both lengths share one layout: FF8000
        // becomes FF8000FF, then splits from the top byte down.
        if (digits.Length == 6)
            value = value << 8 | 0xFF;
        return new((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    public static Color Lerp(Color from, Color to, float t)
    {
        // A t outside 0 to 1 extrapolates, so the clamp keeps the cast in byte range; 0 to 255 at
        // 0.5 gives 127.5, rounded to 128.
        byte Mix(byte a, byte b) => (byte)Math.Clamp(MathF.Round(float.Lerp(a, b, t)), 0, 255);
        return new(Mix(from.R, to.R), Mix(from.G, to.G), Mix(from.B, to.B), Mix(from.A, to.A));
    }

    /// <summary>This colour with its opacity multiplied.</summary>
    public Color Fade(float opacity) => this with { A = (byte)(A * Math.Clamp(opacity, 0, 1) + 0.5f) };
}
