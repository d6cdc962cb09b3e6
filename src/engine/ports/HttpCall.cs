using System.Net.Http.Headers;
using System.Text;

namespace Tillbrook.Engine;

/// <summary>
/// One HTTP exchange through the host's <see cref="HttpMessageHandler"/> port; without that port the game is offline.
/// A routine sends, yields <see cref="Done"/> and reads the outcome. Nothing is thrown: see <see cref="Error"/>.
/// </summary>
public sealed class HttpCall
{
    private readonly Task exchange;

    private HttpCall(HttpRequestMessage request, float timeoutSeconds) =>
        exchange = Exchange(Game.Port<HttpMessageHandler>(), request, TimeSpan.FromSeconds(timeoutSeconds));

    public Wait Done => Wait.For(exchange);
    public bool IsDone => exchange.IsCompleted;
    public bool Succeeded => IsDone && Error is null;

    /// <summary>Why it failed: no connection, the time-out, or an error status. Null after a success.</summary>
    public string? Error { get; private set; }

    /// <summary>The answer's status code, or 0 if none came.</summary>
    public int Status { get; private set; }
    public HttpResponseHeaders? Headers { get; private set; }
    public byte[] Body { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>Sends a request and disposes of it. The time-out is in real time and covers the whole answer.</summary>
    public static HttpCall Send(HttpRequestMessage request, float timeoutSeconds) => new(request, timeoutSeconds);

    public static HttpCall Get(string address, float timeoutSeconds) =>
        Send(Request(HttpMethod.Get, address), timeoutSeconds);

    /// <summary>A request that fails when sent, rather than throwing now, if the address is malformed.</summary>
    public static HttpRequestMessage Request(HttpMethod method, string address, HttpContent? body = null) =>
        new(method, Uri.TryCreate(address, UriKind.Absolute, out var uri) ? uri : null) { Content = body };

    private async Task Exchange(HttpMessageHandler? port, HttpRequestMessage request, TimeSpan timeout)
    {
        try
        {
            using var client = new HttpClient(port ?? throw new HttpRequestException("There is no network."), false);
            client.Timeout = timeout;
            using var answer = await client.SendAsync(request).ConfigureAwait(false);
            Status = (int)answer.StatusCode;
            Headers = answer.Headers;
            Body = await answer.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            Error = answer.IsSuccessStatusCode ? null : $"HTTP {Status} {answer.ReasonPhrase}";
        }
        catch (Exception failure)
        {
            Error = failure.Message;
        }
        finally
        {
            request.Dispose();
        }
    }
}
