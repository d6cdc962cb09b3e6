using System.Diagnostics;
using System.Globalization;
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using Tillbrook.PayServer;

// Measures the pay server's log-ins and reward lists with many clients at once, each beside the same figure for a
// bare endpoint of the same web framework in the same run, and prints one "name value" a line. Everything stays on
// loopback, and every phase ends after a bounded time and number of requests.

const int Clients = 16;
var warmUp = TimeSpan.FromSeconds(1);
var phase = TimeSpan.FromSeconds(5);
const int MostRequestsPerClient = 2000;

string folder = Directory.CreateTempSubdirectory("tillbrook-bench-server-").FullName;
try
{
    await using var server = await Server.Start(
        ServerSettings.Read("--urls", "http://127.0.0.1:0", "--data", folder),
        TimeProvider.System
    );
    await using var bare = await BareServer.Start();
    using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = Clients, UseProxy = false });

    string[] emails = [.. Enumerable.Range(0, Clients).Select(i => $"player{i}@bench.test")];
    foreach (string email in emails)
        await Post(http, server.Address + "/hpay/sys/register", new { email, password = "turnips" });

    async Task<(int Id, string Token)> LogIn(string email)
    {
        var data = (await Post(http, server.Address + "/hpay/sys/login", new { email, password = "turnips" }))["data"]!;
        return (int.Parse((string)data["id"]!, CultureInfo.InvariantCulture), (string)data["token"]!);
    }

    async Task<Figures> Measure(Func<int, Task> request)
    {
        await Run(request, warmUp);
        return await Run(request, phase);
    }

    async Task<Figures> Run(Func<int, Task> request, TimeSpan length)
    {
        var clock = Stopwatch.StartNew();
        var latencies = new List<double>[Clients];
        await Task.WhenAll(
            Enumerable
                .Range(0, Clients)
                .Select(client =>
                    Task.Run(async () =>
                    {
                        latencies[client] = [];
                        while (clock.Elapsed < length && latencies[client].Count < MostRequestsPerClient)
                        {
                            long start = Stopwatch.GetTimestamp();
                            await request(client);
                            latencies[client].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                        }
                    })
                )
        );
        var all = latencies.SelectMany(each => each).Order().ToList();
        return new(all.Count / clock.Elapsed.TotalSeconds, all[(int)Math.Ceiling(all.Count * 0.99) - 1]);
    }

    var login = await Measure(client => LogIn(emails[client]));
    var sessions = await Task.WhenAll(emails.Select(LogIn));
    var list = await Measure(client =>
        Post(http, server.Address + "/hpay/reward/list", new { userId = sessions[client].Id }, sessions[client].Token)
    );
    var minimal = await Measure(client => Post(http, bare.Address + "/minimal", new { userId = sessions[client].Id }));

    void Print(string name, double value) =>
        Console.WriteLine(
            string.Create(CultureInfo.InvariantCulture, $"{name} {Math.Round(value, value >= 100 ? 0 : 4)}")
        );

    Print("clients", Clients);
    Print("login_per_s", login.PerSecond);
    Print("login_p99_ms", login.P99Milliseconds);
    Print("list_per_s", list.PerSecond);
    Print("list_p99_ms", list.P99Milliseconds);
    Print("minimal_per_s", minimal.PerSecond);
    Print("minimal_p99_ms", minimal.P99Milliseconds);
    Print("login_ratio", login.PerSecond / minimal.PerSecond);
    Print("list_ratio", list.PerSecond / minimal.PerSecond);
    return 0;
}
finally
{
    Directory.Delete(folder, recursive: true);
}

static async Task<JsonNode> Post(HttpClient http, string address, object requestData, string? token = null)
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
    var envelope = JsonNode.Parse(await answer.Content.ReadAsStringAsync())!;
    if ((int)envelope["code"]! != 200)
        throw new InvalidOperationException($"{address} answered {envelope.ToJsonString()}");
    return envelope;
}

/// <summary>Requests a second and the latency that 99 of each 100 stayed within.</summary>
internal sealed record Figures(double PerSecond, double P99Milliseconds);
