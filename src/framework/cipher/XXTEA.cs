/*
 * Enciphers by turning the data into words with its byte length appended, mixing those words for a
 * number of rounds, and writing them back as bytes. Deciphering runs the rounds backwards and uses
 * the last word to cut off the padding. The byte, text and Base64 overloads convert their
 * arguments and end in the same two word-level methods. Nothing is kept between calls.
 */
using System.Text;

namespace Master;

/// <summary>
/// The XXTEA block cipher over words, bytes and UTF-8 text. The plain length travels as an extra last word; deciphering
/// gives null when that word is not plausible, as with a wrong key.
/// </summary>
public abstract class XXTEA
{
    private const uint delta = 0x9E3779B9;
    private const int KeyBytes = 16;
    private const int WordBytes = sizeof(uint);

    private static Encoding utf8 => Encoding.UTF8;

    /// <summary>
    /// Empty data comes back as the same array. Otherwise the appended length guarantees the two
    /// words that the cipher needs: 5 bytes become 2 data words and 1 length word, so 12 bytes come
    /// out.
    /// </summary>
    public static byte[] Encrypt(byte[] data, byte[] key) =>
        data is [] ? data : ToByteArray(Encrypt(ToUInt32Array(data, true), KeyWords(key)), false)!;

    public static byte[] Encrypt(string data, byte[] key) => Encrypt(utf8.GetBytes(data), key);

    public static byte[] Encrypt(byte[] data, string key) => Encrypt(data, utf8.GetBytes(key));

    public static byte[] Encrypt(string data, string key) => Encrypt(data, utf8.GetBytes(key));

    public static string EncryptToBase64String(byte[] data, byte[] key) => Convert.ToBase64String(Encrypt(data, key));

    public static string EncryptToBase64String(string data, byte[] key) => Convert.ToBase64String(Encrypt(data, key));

    public static string EncryptToBase64String(byte[] data, string key) => Convert.ToBase64String(Encrypt(data, key));

    public static string EncryptToBase64String(string data, string key) => Convert.ToBase64String(Encrypt(data, key));

    public static byte[]? Decrypt(byte[] data, byte[] key) =>
        data is [] ? data : ToByteArray(Decrypt(ToUInt32Array(data, false), KeyWords(key)), true);

    public static byte[]? Decrypt(byte[] data, string key) => Decrypt(data, utf8.GetBytes(key));

    /// <summary>
    /// Text that is not valid Base64 throws a FormatException; null is kept for an implausible
    /// length.
    /// </summary>
    public static byte[]? DecryptBase64String(string data, byte[] key) => Decrypt(Convert.FromBase64String(data), key);

    public static byte[]? DecryptBase64String(string data, string key) => Decrypt(Convert.FromBase64String(data), key);

    public static string? DecryptToString(byte[] data, byte[] key) => TextOf(Decrypt(data, key));

    public static string? DecryptToString(byte[] data, string key) => TextOf(Decrypt(data, key));

    public static string? DecryptBase64StringToString(string data, byte[] key) =>
        TextOf(DecryptBase64String(data, key));

    public static string? DecryptBase64StringToString(string data, string key) =>
        TextOf(DecryptBase64String(data, key));

    /// <summary>Enciphers two or more words in place under a key of four.</summary>
    public static uint[] Encrypt(uint[] v, uint[] k)
    {
        for (uint round = 1; round <= RoundsFor(v); round++)
        {
            for (int p = 0; p < v.Length; p++)
                v[p] += Mix(v, p, round, k);
        }
        return v;
    }

    /// <summary>
    /// Undoes the enciphering in place, with rounds and words both in reverse order. Each word must
    /// see its neighbours as they were when it was enciphered, so either loop turned round would
    /// give wrong words.
    /// </summary>
    public static uint[] Decrypt(uint[] v, uint[] k)
    {
        for (uint round = RoundsFor(v); round > 0; round--)
        {
            for (int p = v.Length - 1; p >= 0; p--)
                v[p] -= Mix(v, p, round, k);
        }
        return v;
    }

    /// <summary>
    /// The key index stays within 0 to 3 because both p &amp; 3 and e do, so k needs four words.
    /// </summary>
    public static uint MX(uint sum, uint y, uint z, int p, uint e, uint[] k) =>
        ((z >> 5 ^ y << 2) + (y >> 3 ^ z << 4)) ^ ((sum ^ y) + (k[(p & 3) ^ e] ^ z));

    /// <summary>The key cut, or padded with zeros, to 16 bytes.</summary>
    public static byte[] FixKey(byte[] key)
    {
        // Resize replaces only the local reference, so the caller's array keeps its length; a key
        // of exactly 16 bytes is returned as the same array.
        Array.Resize(ref key, KeyBytes);
        return key;
    }

    /// <summary>Bytes as little-endian words.</summary>
    public static uint[] ToUInt32Array(byte[] data, bool includeLength)
    {
        // Rounds up, so 5 bytes take 2 words and the unused high bytes stay zero.
        var words = new uint[(data.Length + WordBytes - 1) / WordBytes];
        for (int i = 0; i < data.Length; i++)
            words[i / WordBytes] |= (uint)data[i] << ShiftOf(i);
        return includeLength ? [.. words, (uint)data.Length] : words;
    }

    public static byte[]? ToByteArray(uint[] data, bool includeLength)
    {
        long length = data.Length * WordBytes;
        if (includeLength)
        {
            // The stated length may fall short of the data words by 0 to 3 bytes of padding. With
            // 3 words, 12 - 4 leaves 8, so 5 to 8 is accepted.
            if (data is [] || length - WordBytes - data[^1] is < 0 or >= WordBytes)
                return null;
            length = data[^1];
        }
        var bytes = new byte[length];
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)(data[i / WordBytes] >> ShiftOf(i));
        return bytes;
    }

    /// <summary>
    /// Short input gets more rounds: 32 for 2 words, 23 for 3, and 6 from 53 words up. Fewer than 2
    /// words are left unchanged.
    /// </summary>
    private static uint RoundsFor(uint[] v) => v.Length < 2 ? 0 : (uint)(6 + 52 / v.Length);

    /// <summary>What a round adds to word <paramref name="p"/>, from its two neighbours in the ring.</summary>
    private static uint Mix(uint[] v, int p, uint round, uint[] k)
    {
        // Derived from the round number alone, so both directions get the same value without a
        // running total.
        uint sum = round * delta;
        return MX(sum, v[(p + 1) % v.Length], v[(p + v.Length - 1) % v.Length], p, sum >> 2 & 3, k);
    }

    private static int ShiftOf(int byteIndex) => byteIndex % WordBytes * 8;

    private static uint[] KeyWords(byte[] key) => ToUInt32Array(FixKey(key), false);

    /// <summary>
    /// Bytes that are not valid UTF-8 become replacement characters instead of throwing.
    /// </summary>
    private static string? TextOf(byte[]? plain) => plain is null ? null : utf8.GetString(plain);
}

/// <summary>The same cipher, under the name that the bundle naming knows it by.</summary>
public abstract class MainTea : XXTEA;
