using System.Net;
using System.Text;

namespace Tillbrook.Tests.Account;

/// <summary>A request as it arrived.</summary>
public sealed record Sent(string Address, string? ContentType, string? Authorization, bool Signed, string Body);

/// <summary>Answers every request with the envelope that the test sets, and keeps what was sent.</summary>
public sealed class CannedServer : HttpMessageHandler
{
    private readonly List<Sent> received = [];

    /// <summary>The answer's body, by the path asked for; null answers with HTTP status 500.</summary>
    public Func<string, string?> Answer { get; set; } = _ => """{"code":200,"data":{}}""";

    public IReadOnlyList<Sent> Received
    {
        get
        {
            lock (received)
                return [.. received];
        }
    }

    /// <summary>Whatever else is asked, log-ins answer with this account id and token.</summary>
    public static Func<string, string?> LoggingIn(string id, string token = "t0ken") =>
        path =>
            path.EndsWith("/login", StringComparison.Ordinal)
                ? $$$"""{"code":200,"data":{"id":{{{id}}},"token":"{{{token}}}","liveUserId":"9"}}"""
                : """{"code":200,"data":{}}""";

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        string body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancel);
        var sent = new Sent(
            request.RequestUri!.ToString(),
            request.Content?.Headers.ContentType?.ToString(),
            request.Headers.TryGetValues("Authorization", out var token) ? string.Join(",", token) : null,
            request.Headers.Any(header => header.Key.StartsWith("s-encode-", StringComparison.Ordinal)),
            body
        );
        lock (received)
            received.Add(sent);
        return Answer(request.RequestUri!.AbsolutePath) is { } answer
            ? new(HttpStatusCode.OK) { Content = new StringContent(answer, Encoding.UTF8, "application/json") }
            : new(HttpStatusCode.InternalServerError);
    }
}
