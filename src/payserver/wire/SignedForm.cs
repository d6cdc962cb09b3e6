using System.Security.Cryptography;
using System.Text;

namespace Tillbrook.PayServer;

/// <summary>An opened signed request: its parameters as JSON, and what makes it unique.</summary>
internal sealed record SignedRequest(byte[] Json, string Signature, long Stamp);

/// <summary>
/// The pay paths' wire form: AES under the shared key with a fresh IV, the IV wrapped with the server's RSA key, and
/// an MD5 signature over the cipher text and a time stamp.
/// </summary>
internal sealed class SignedForm(ServerSettings settings, RSA key, TimeProvider time)
{
    private const string Version = "s0514";
    private const long StampToleranceMilliseconds = 5 * 60 * 1000;

    /// <summary>Checks a request's signature and stamp and deciphers its parameters.</summary>
    public async Task<SignedRequest> Open(HttpRequest request)
    {
        if (!request.HasFormContentType || request.Headers["s-encode-v1"] != Version)
            throw Refusal.Malformed();
        string cipher = (await request.ReadFormAsync())["request_data"].ToString();
        string stamp = request.Headers["s-encode-timestamp"].ToString();
        string signature = request.Headers["s-encode-sign"].ToString();
        CheckSignature(cipher, stamp, signature);
        long sent = CheckStamp(stamp);
        try
        {
            byte[] wrapped = Convert.FromBase64String(request.Headers["s-encode-rsa"].ToString());
            using var aes = Cipher();
            return new(aes.DecryptCbc(Convert.FromBase64String(cipher), Unwrap(wrapped)), signature, sent);
        }
        catch (Exception failure) when (failure is FormatException or CryptographicException or ArgumentException)
        {
            // The same answer as for unreadable JSON, so that a sender learns nothing about the padding.
            throw Refusal.Malformed();
        }
    }

    /// <summary>
    /// Refuses a request that came before. A signature covers the cipher text and the stamp, so within the stamp's
    /// window a copy of a request has the same one, and after it the stamp refuses the copy.
    /// </summary>
    public void Remember(Database database, SignedRequest request)
    {
        long now = time.GetUtcNow().ToUnixTimeMilliseconds();
        database.Run("DELETE FROM seen_signatures WHERE expires <= $1", now);
        long? known = database.Number(
            "INSERT INTO seen_signatures VALUES ($1, $2) ON CONFLICT DO NOTHING RETURNING 1",
            request.Signature,
            request.Stamp + StampToleranceMilliseconds + 1
        );
        if (known is null)
            throw new Refusal(Code.Forged, "This request was sent before.");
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

    private long CheckStamp(string stamp)
    {
        long now = time.GetUtcNow().ToUnixTimeMilliseconds();
        if (
            !long.TryParse(stamp, out long sent)
            || sent < now - StampToleranceMilliseconds
            || sent > now + StampToleranceMilliseconds
        )
            throw new Refusal(Code.Forged, "The time stamp is too far from the server's clock.");
        return sent;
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
