using System.Security.Cryptography;
using System.Text;

namespace UserLogin;

/// <summary>AES-128-CBC with PKCS#7 over UTF-8 text, Base64 outside. Key and IV are texts of 16 characters.</summary>
public static class AESHelper
{
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>The key shared with the pay server, a deployment setting.</summary>
    public static string Key => Settings.Get("aes_key");

    /// <summary>The fixed IV of enciphered answer data, a deployment setting.</summary>
    public static string AnswerIv => Settings.Get("answer_iv");

    public static string Encrypt(string str, string iv) => Encrypt(str, Key, iv);

    public static string Decrypt(string str, string iv) => Decrypt(str, Key, iv);

    /// <exception cref="CryptographicException">The key or the IV is not 16 bytes long.</exception>
    public static string Encrypt(string str, string key, string iv)
    {
        using var aes = Cipher(key);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(str), Encoding.UTF8.GetBytes(iv)));
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The text is no cipher under that key and IV.</exception>
    public static string Decrypt(string str, string key, string iv)
    {
        using var aes = Cipher(key);
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(str), Encoding.UTF8.GetBytes(iv)));
    }

    /// <summary>A fresh text of letters and digits, each drawn alone and uniformly.</summary>
    public static string GenerateIV(int keyLength) => RandomNumberGenerator.GetString(Alphabet, keyLength);

    private static Aes Cipher(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
