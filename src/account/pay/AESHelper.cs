/*
 * Decrypts Base64 AES-CBC text with the configured key; key and IV are the UTF-8 bytes of their
 * texts.
 */
using System.Security.Cryptography;
using System.Text;

namespace UserLogin;

public static class AESHelper
{
    public static string Decrypt(string str, string iv)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(Settings.Get("aes_key"));
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(str), Encoding.UTF8.GetBytes(iv)));
    }
}
