using System.Security.Cryptography;
using System.Text;

namespace Tillbrook.PayServer;

/// <summary>
/// The pay paths' wire form: AES under the shared key with a fresh IV, the IV wrapped with the server's RSA key, and
/// an MD5 signature over the cipher text and a time stamp.
/// </summary>
internal sealed class SignedForm(ServerSettings settings, RSA key, TimeProvider time)
{
    private const string Version = "s0514";
    private const long StampToleranceMilliseconds = 5 * 60 * 1000;

    /// <summary>Checks a request and returns its parameters as JSON.</summary>
    public async Task<byte[]> Open(HttpRequest request)
    {
        if (!request.HasFormContentType || request.Headers["s-encode-v1"] != Version)
            throw Refusal.Malformed();
        string cipher = (await request.ReadFormAsync())["request_data"].ToString();
        string stamp = request.Headers["s-encode-timestamp"].ToString();
        CheckSignature(cipher, stamp, request.Headers["s-encode-sign"].ToString());
        CheckStamp(stamp);
        try
        {
            byte[] wrapped = Convert.FromBase64String(request.Headers["s-encode-rsa"].ToString());
            using var aes = Cipher();
            return aes.DecryptCbc(Convert.FromBase64String(cipher), Unwrap(wrapped));
        }
        catch (Exception failure) when (failure is FormatException or CryptographicException or ArgumentException)
        {
            // The same answer as for unreadable JSON, so that a sender learns nothing about the padding.
            throw Refusal.Malformed();
        }
    }

    public string Seal(string json)
    {
        using var aes = Cipher();
        return Convert.ToBase64String(aes.EncryptCbc(Bytes(json), Bytes(settings.AnswerIv)));
    }

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    private void CheckSignature(string cipher, string stamp, string signature)
    {
        string secret = settings.SignKey;
        string expected = Convert.ToHexString(MD5.HashData(Bytes(secret + cipher + secret + stamp + secret)));
        if (!CryptographicOperations.FixedTimeEquals(Bytes(expected), Bytes(signature)))
            throw new Refusal(Code.Forged, "The signature is wrong.");
    }

    private void CheckStamp(string stamp)
    {
        long now = time.GetUtcNow().ToUnixTimeMilliseconds();
        if (
            !long.TryParse(stamp, out long sent)
            || sent < now - StampToleranceMilliseconds
            || sent > now + StampToleranceMilliseconds
        )
            throw new Refusal(Code.Forged, "The time stamp is too far from the server's clock.");
    }

    private byte[] Unwrap(byte[] wrapped)
    {
        lock (key)
            return key.Decrypt(wrapped, RSAEncryptionPadding.Pkcs1);
    }

    private Aes Cipher()
    {
        var aes = Aes.Create();
        aes.Key = Bytes(settings.AesKey);
        return aes;
    }
}
