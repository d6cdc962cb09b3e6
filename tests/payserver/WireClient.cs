using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tillbrook.PayServer;

namespace Tillbrook.Tests.PayServer;

public sealed record Reply(Code Code, string Message, JsonNode? Data);

public sealed record Session(int Id, string Token);

/// <summary>Speaks the wire forms with none of the game's code, so that client and server cannot share a mistake.</summary>
/// <param name="server">Where it sends.</param>
/// <param name="from">The loopback address it sends from, so that tests can play several places at once.</param>
public sealed class WireClient(TestPayServer server, string from = "127.0.0.1")
{
    public const string Password = "turnips";

    private const string Iv = "0123456789abcdef";

    private static readonly ConcurrentDictionary<string, HttpClient> clients = new();

    private HttpClient http => clients.GetOrAdd(from, address => LoopbackClients.From(address));

    public Reply Post(string path, object requestData, string? token = null) =>
        PostText(
            path,
            JsonSerializer.Serialize(
                new
                {
                    requestData,
                    request_data = "",
                    sign = "",
                    timestamp = 0,
                }
            ),
            token
        );

    public Reply PostText(string path, string body, string? token = null)
    {
        var request = Request(path, new StringContent(body, Encoding.UTF8, "application/json"));
        if (token is not null)
            request.Headers.TryAddWithoutValidation("Authorization", token);
        return Send(request);
    }

    public Reply Register(string email, string password = Password) =>
        Post("/hpay/sys/register", new { email, password });

    public Reply LogIn(string email, string password = Password) => Post("/hpay/sys/login", new { email, password });

    /// <summary>A log-in from a device that names itself, as the game does.</summary>
    public Reply LogInOn(string deviceId, string email, string password = Password) =>
        Post(
            "/hpay/sys/login",
            new
            {
                email,
                password,
                deviceId,
            }
        );

    public Session NewSession(string email)
    {
        Register(email);
        var data = LogIn(email).Data!;
        return new(int.Parse((string)data["id"]!), (string)data["token"]!);
    }

    /// <param name="tamper">Changes the headers and the form's "request_data" after signing.</param>
    public Reply PostSigned(
        string path,
        object parameters,
        TimeSpan age = default,
        Action<Dictionary<string, string>>? tamper = null
    )
    {
        var parts = Signed(parameters, age);
        tamper?.Invoke(parts);
        return SendSigned(path, parts);
    }

    /// <summary>The form's "request_data" and the headers of a signed request, as the game makes them.</summary>
    public Dictionary<string, string> Signed(object parameters, TimeSpan age = default)
    {
        var settings = server.Settings;
        using var aes = Aes.Create();
        aes.Key = Bytes(settings["aes_key"]);
        using var rsa = RSA.Create();
        rsa.FromXmlString(settings["public_key_xml"]);
        string cipher = Convert.ToBase64String(
            aes.EncryptCbc(JsonSerializer.SerializeToUtf8Bytes(parameters), Bytes(Iv))
        );
        string stamp = $"{(server.GetUtcNow() - age).ToUnixTimeMilliseconds()}";
        string secret = settings["sign_key"];
        return new()
        {
            ["request_data"] = cipher,
            ["s-encode-v1"] = "s0514",
            ["s-encode-rsa"] = Convert.ToBase64String(rsa.Encrypt(Bytes(Iv), RSAEncryptionPadding.Pkcs1)),
            ["s-encode-sign"] = Convert.ToHexString(MD5.HashData(Bytes(secret + cipher + secret + stamp + secret))),
            ["s-encode-timestamp"] = stamp,
        };
    }

    /// <summary>Sends a signed request as it is given, and deciphers the answer's data.</summary>
    public Reply SendSigned(string path, Dictionary<string, string> parts)
    {
        var request = Request(path, new FormUrlEncodedContent(parts.Take(1)));
        foreach (var (name, value) in parts.Skip(1))
            request.Headers.Add(name, value);
        var reply = Send(request);
        if (reply.Data is null)
            return reply;
        using var aes = Aes.Create();
        aes.Key = Bytes(server.Settings["aes_key"]);
        return reply with
        {
            Data = JsonNode.Parse(
                aes.DecryptCbc(Convert.FromBase64String((string)reply.Data!), Bytes(server.Settings["answer_iv"]))
            ),
        };
    }

    /// <summary>Any request, with the HTTP status it was answered with.</summary>
    public (int Status, Reply Reply) Raw(HttpMethod method, string path)
    {
        using var answer = http.Send(new(method, server.Address + path));
        return ((int)answer.StatusCode, Read(answer));
    }

    /// <summary>
    /// Sends bytes as they are, for requests that no HTTP client would make, and reads the answer's envelope from
    /// the bytes the server sends until it closes the connection.
    /// </summary>
    public Reply RawBytes(byte[] request)
    {
        using var socket = new System.Net.Sockets.TcpClient();
        socket.Connect(new Uri(server.Address).Host, new Uri(server.Address).Port);
        var stream = socket.GetStream();
        stream.ReadTimeout = 30_000;
        stream.Write(request);
        var answer = new MemoryStream();
        stream.CopyTo(answer);
        string text = Encoding.UTF8.GetString(answer.ToArray());
        int split = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        Assert.True(split > 0, $"The answer has no head: {text}");
        string head = text[..split];
        string body = text[(split + 4)..];
        if (head.Contains("Transfer-Encoding: chunked", StringComparison.OrdinalIgnoreCase))
            body = Dechunked(body);
        Assert.True(body.Length > 0, $"The answer has no body: {head}");
        var envelope = JsonNode.Parse(body)!;
        return new((Code)(int)envelope["code"]!, (string)envelope["message"]!, envelope["data"]);
    }

    /// <summary>The parameters of a link request; unchanged, for 10 diamonds.</summary>
    /// <param name="account">Whose order.</param>
    /// <param name="deviceId">The id of the device that asks, as the game sends it, or none as older peers do.</param>
    public static JsonObject Order(int account, string? deviceId = null)
    {
        var order = new JsonObject
        {
            ["amount"] = "5",
            ["currency"] = "USD",
            ["channel"] = "wallet",
            ["account_info"] = new JsonObject { ["user_id"] = $"{account}" },
            ["item_type"] = 3,
            ["item_count"] = 10,
        };
        if (deviceId is not null)
            order["connection_info"] = new JsonObject { ["user_agent"] = "postman", ["device_id"] = deviceId };
        return order;
    }

    public string Link(JsonObject order) => (string)PostSigned("/hpay/link", order).Data!["link"]!;

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    private static string Dechunked(string body)
    {
        var whole = new StringBuilder();
        for (int at = 0; ; )
        {
            int end = body.IndexOf("\r\n", at, StringComparison.Ordinal);
            int size = Convert.ToInt32(body[at..end], 16);
            if (size == 0)
                return whole.ToString();
            whole.Append(body, end + 2, size);
            at = end + 2 + size + 2;
        }
    }

    private Reply Send(HttpRequestMessage request)
    {
        using var answer = http.Send(request).EnsureSuccessStatusCode();
        return Read(answer);
    }

    private static Reply Read(HttpResponseMessage answer)
    {
        var envelope = JsonNode.Parse(answer.Content.ReadAsStream())!;
        return new((Code)(int)envelope["code"]!, (string)envelope["message"]!, envelope["data"]);
    }

    private HttpRequestMessage Request(string path, HttpContent body) =>
        new(HttpMethod.Post, server.Address + path) { Content = body, Headers = { ConnectionClose = true } };
}
