using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace UserLogin;

/// <summary>
/// The signed pay API: the parameters go AES-enciphered under a fresh IV, the IV goes wrapped with the server's RSA
/// key, and cipher and time stamp are signed with an MD5 digest over the signing constant.
/// </summary>
public static class NetClient
{
    public const string Tag = "NetClient";

    private const float TimeoutSeconds = 30;
    private const int IvLength = 16;
    private const string PostId = "0";

    /// <summary>The server's public key in the XML key-value form, a deployment setting.</summary>
    public static string PUBLIC_KEY_RSA_XML => Settings.Get("public_key_xml");

    /// <summary>The constant mixed into every signature, a deployment setting.</summary>
    public static string SIGN_KEY => Settings.Get("sign_key");

    /// <summary>Milliseconds since 1970 in UTC.</summary>
    public static long LocalTimeSpan() => (long)(Device.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    public static T? Covert<T>(string response) => JsonSerializer.Deserialize<T>(response, WireJson.Options);

    /// <summary>The signature of a cipher text sent at a time stamp.</summary>
    public static string Sign(string cipher, string stamp) =>
        MD5Helper.CreateMD5(SIGN_KEY + cipher + SIGN_KEY + stamp + SIGN_KEY);

    /// <summary>Enciphers, wraps and signs a JSON text.</summary>
    /// <exception cref="CryptographicException">The keys are missing or malformed.</exception>
    public static EncryptionData Seal(string json)
    {
        string iv = AESHelper.GenerateIV(IvLength);
        string cipher = AESHelper.Encrypt(json, iv);
        string stamp = LocalTimeSpan().ToString(CultureInfo.InvariantCulture);
        return new(cipher, Wrap(iv), Sign(cipher, stamp), stamp);
    }

    /// <summary>Posts the parameters, in their order, and calls back exactly once, on the main thread.</summary>
    /// <param name="url">Where it goes.</param>
    /// <param name="parameter">What is sent.</param>
    /// <param name="resp">Gets success and the answer's data; after a failure, an empty answer.</param>
    public static void PostWithUrl<T>(string url, IDictionary<string, object?> parameter, Action<bool, T?>? resp)
        where T : new() => WebPayManager.Instance.Run(Post(url, parameter, resp));

    private static IEnumerator<Wait> Post<T>(string url, IDictionary<string, object?> parameter, Action<bool, T?>? resp)
        where T : new()
    {
        string json = JsonSerializer.Serialize(parameter, WireJson.Options);
        Log.Debug($"{Tag}--- 请求接口:{url} \n 请求参数:{WireJson.WithoutSecrets(json)}");
        HttpCall call;
        try
        {
            call = HttpCall.Send(Request(url, Seal(json)), TimeoutSeconds);
        }
        catch (CryptographicException failure)
        {
            Log.Debug($"{Tag}--- 收到接口:{url} \n the request could not be sealed: {failure.Message}");
            resp?.Invoke(false, new T());
            yield break;
        }
        yield return call.Done;

        var (success, data) = Answer<T>(url, call);
        resp?.Invoke(success, data);
    }

    private static HttpRequestMessage Request(string url, EncryptionData sealedData)
    {
        var form = new FormUrlEncodedContent([new("request_data", sealedData.strData)]);
        var request = HttpCall.Request(HttpMethod.Post, url, form);
        sealedData.AddSignature(request);
        request.Headers.Add("REQ_POST_ID", PostId);
        return request;
    }

    private static (bool, T?) Answer<T>(string url, HttpCall call)
        where T : new()
    {
        if (!call.Succeeded)
        {
            Log.Debug($"{Tag}--- 收到接口:{url} \n {call.Error}");
            return (false, new T());
        }
        if (call.Body.Length == 0)
        {
            Log.Debug($"{Tag}--- 收到接口:{url} \n 返回数据为空");
            return (false, new T());
        }
        try
        {
            var answer = JsonSerializer.Deserialize<ApiResp>(call.Body, WireJson.Options);
            if (answer is null || answer.code != AnswerCode.Success)
            {
                Log.Debug(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "{0}--- 收到接口:{1} \n 错误码:{2}, 错误信息:{3}, {4}",
                        Tag,
                        url,
                        answer?.code,
                        answer?.description,
                        answer?.message
                    )
                );
                return (false, new T());
            }
            string plain = AESHelper.Decrypt(answer.data ?? "", AESHelper.AnswerIv);
            Log.Debug($"{Tag}--- 收到接口:{url} \n 收到数据:{WireJson.WithoutSecrets(plain)}");
            return (true, Covert<T>(plain));
        }
        catch (Exception failure)
            when (failure is JsonException or FormatException or CryptographicException or ArgumentException)
        {
            Log.Debug($"{Tag}--- 收到接口:{url} \n the answer could not be read: {failure.Message}");
            return (false, new T());
        }
    }

    private static string Wrap(string iv)
    {
        using var rsa = RSA.Create();
        rsa.FromXmlString(PUBLIC_KEY_RSA_XML);
        return Convert.ToBase64String(rsa.Encrypt(Encoding.UTF8.GetBytes(iv), RSAEncryptionPadding.Pkcs1));
    }
}
