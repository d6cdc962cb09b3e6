using System.Collections.Concurrent;
using System.Globalization;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Tillbrook.Tests.PayServer;

/// <summary>
/// Clients that send from loopback addresses of their own, so that the server sees many places. Every request goes
/// to the server on 127.0.0.1.
/// </summary>
internal static class Places
{
    private static readonly ConcurrentDictionary<string, HttpClient> clients = new();

    /// <summary>The client of a place, made once.</summary>
    public static HttpClient From(string address) => clients.GetOrAdd(address, Make);

    /// <summary>The n-th of many places, none of them 127.0.0.1, .2 or .3.</summary>
    public static string Nth(int n) =>
        string.Create(CultureInfo.InvariantCulture, $"127.{1 + n / 65536}.{n / 256 % 256}.{n % 256}");

    /// <summary>Posts a plain request and gives the answer's envelope.</summary>
    public static async Task<JsonNode> Post(HttpClient http, string address, object requestData, string? token = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, address)
        {
            Content = JsonContent.Create(
                new
                {
                    requestData,
                    request_data = "",
                    sign = "",
                    timestamp = 0,
                }
            ),
        };
        if (token is not null)
            request.Headers.TryAddWithoutValidation("Authorization", token);
        using var answer = await http.SendAsync(request);
        return JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;
    }

    /// <summary>As <see cref="Post"/>, and the envelope must say success.</summary>
    public static async Task<JsonNode> PostOk(HttpClient http, string address, object requestData, string? token = null)
    {
        var envelope = await Post(http, address, requestData, token);
        if ((int)envelope["code"]! != 200)
            throw new InvalidOperationException($"{address} answered {envelope.ToJsonString()}");
        return envelope;
    }

    private static HttpClient Make(string address) => LoopbackClients.From(address, connections: 64);
}
