using System.Text.Json;
using System.Text.RegularExpressions;
using Tillbrook.PayServer;

namespace Tillbrook.Tests.PayServer;

/// <summary>
/// The real server on a free loopback port, with a data folder of its own. A game reaches it when given
/// <see cref="Settings"/> and an HTTP port, such as a <see cref="SocketsHttpHandler"/>.
/// </summary>
public sealed partial class TestPayServer : TimeProvider, IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("tillbrook-pay-").FullName;
    private Server? server;

    /// <param name="refusalDelay">
    /// How long a refusal for too many tries waits; none, unless a test is about that wait, so that tests that make
    /// many refused tries stay quick.
    /// </param>
    public TestPayServer(TimeSpan refusalDelay = default)
    {
        Arguments = ["--refusal_delay_ms", $"{(int)refusalDelay.TotalMilliseconds}"];
        // The tests call this server, which runs in their own process, with blocking calls from many threads at once.
        // Without threads to spare the pool would leave the server's own work waiting behind them.
        ThreadPool.GetMinThreads(out int workers, out int ports);
        ThreadPool.SetMinThreads(Math.Max(workers, 64), ports);
        Start();
    }

    private string[] Arguments { get; }

    /// <summary>The server's time. Signed requests pass only while it is near the game's.</summary>
    public Func<DateTimeOffset> Clock { get; set; } = () => DateTimeOffset.UtcNow;

    public string Address { get; private set; } = "http://127.0.0.1:0";
    public string Folder => Path.Combine(data, "pay-server");

    /// <summary>The running server's hash workers.</summary>
    internal HashWorkers Hashes => server!.Hashes;

    /// <summary>What the server wrote for the game.</summary>
    public Dictionary<string, string> Settings =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(Folder, "client-settings.json"))
        )!;

    /// <summary>The mails in the outbox, oldest first.</summary>
    public string[] Mails => [.. Directory.GetFiles(Path.Combine(Folder, "outbox")).Order().Select(File.ReadAllText)];

    public string LastSecureCode => SecureCode.Match(Mails[^1]).Groups[1].Value;

    [GeneratedRegex(@"code is (\d+)")]
    private static partial Regex SecureCode { get; }

    public override DateTimeOffset GetUtcNow() => Clock().ToUniversalTime();

    /// <summary>Starts it again after <see cref="Stop"/>, on the same port and files.</summary>
    public void Start()
    {
        server = Task.Run(() =>
            Server.Start(ServerSettings.Read([.. Arguments, "--urls", Address, "--data", data]), this)
        ).Result;
        Address = server.Address;
    }

    public void Stop()
    {
        if (server is { } running)
            Task.Run(() => running.DisposeAsync().AsTask()).Wait();
        server = null;
    }

    /// <summary>
    /// Does as a browser would: opens a page, presses the button of that label if one is given, sending the form's
    /// hidden fields, and returns the page it ends on.
    /// </summary>
    public static string Browse(string address, string? press = null)
    {
        using var browser = new HttpClient();
        string page = Read(browser, new(HttpMethod.Get, address));
        if (press is null)
            return page;
        var button = Regex.Match(page, $"""formaction="([^"]+)">{press}<""");
        Assert.True(button.Success, $"The page has no button {press}.");
        var fields = HiddenField
            .Matches(page)
            .Select(field => KeyValuePair.Create(field.Groups[1].Value, field.Groups[2].Value));
        return Read(
            browser,
            new(HttpMethod.Post, new Uri(new Uri(address), button.Groups[1].Value))
            {
                Content = new FormUrlEncodedContent(fields),
            }
        );
    }

    [GeneratedRegex("""<input type="hidden" name="([^"]+)" value="([^"]*)">""")]
    private static partial Regex HiddenField { get; }

    public void Dispose()
    {
        Stop();
        Directory.Delete(data, recursive: true);
    }

    private static string Read(HttpClient browser, HttpRequestMessage request)
    {
        using var answer = browser.Send(request).EnsureSuccessStatusCode();
        return new StreamReader(answer.Content.ReadAsStream()).ReadToEnd();
    }
}
