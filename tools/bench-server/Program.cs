using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Tillbrook.PayServer;

// Measures the pay server and prints one "name value" a line: log-ins and reward lists with many clients at once,
// each beside the same figure for a bare endpoint of the same web framework; hashing side by side; a stranger's
// log-in while one address floods each path that hashes; whether the time of an answer tells that an account
// exists, with a full outbox; and what the throttle lets through, on a clock moved forward. Every request goes to
// the server on 127.0.0.1, from loopback addresses of many places, and every phase ends after a bounded time and
// number of requests.

const int Clients = 16;
var warmUp = TimeSpan.FromSeconds(1);
var phase = TimeSpan.FromSeconds(5);
const int MostRequestsPerClient = 2000;
const int StrangerLogIns = 21;
const int Flooders = 64;
var floodLength = TimeSpan.FromSeconds(10);
const int MostFloodRequests = 100_000;
const int MailsInOutbox = 100_000;
const int Pairs = 41;
const string Password = "turnips";

string folder = Directory.CreateTempSubdirectory("tillbrook-bench-server-").FullName;
List<string> folders = [folder];
var clock = new MovableClock();
try
{
    await using var server = await Server.Start(
        ServerSettings.Read("--urls", "http://127.0.0.1:0", "--data", folder),
        clock
    );
    await using var bare = await BareServer.Start();
    string At(string path) => server.Address + path;
    int places = 0;
    HttpClient NewPlace() => Places.From(Places.Nth(places++));

    void Print(string name, double value) =>
        Console.WriteLine(
            string.Create(CultureInfo.InvariantCulture, $"{name} {Math.Round(value, value >= 100 ? 0 : 4)}")
        );

    // Players, each of whom registers and plays from a place of their own.
    var players = Enumerable.Range(0, Clients).Select(i => (Email: $"player{i}@bench.test", Http: NewPlace())).ToList();
    foreach (var (email, http) in players)
        await Places.PostOk(http, At("/hpay/sys/register"), new { email, password = Password });

    async Task<(int Id, string Token)> LogIn(HttpClient http, string email)
    {
        var data = (await Places.PostOk(http, At("/hpay/sys/login"), new { email, password = Password }))["data"]!;
        return (int.Parse((string)data["id"]!, CultureInfo.InvariantCulture), (string)data["token"]!);
    }

    async Task<Figures> Measure(Func<int, Task> request)
    {
        await Run(request, warmUp);
        return await Run(request, phase);
    }

    async Task<Figures> Run(Func<int, Task> request, TimeSpan length)
    {
        var watch = Stopwatch.StartNew();
        var latencies = new List<double>[Clients];
        await Task.WhenAll(
            Enumerable
                .Range(0, Clients)
                .Select(client =>
                    Task.Run(async () =>
                    {
                        latencies[client] = [];
                        while (watch.Elapsed < length && latencies[client].Count < MostRequestsPerClient)
                        {
                            long start = Stopwatch.GetTimestamp();
                            await request(client);
                            latencies[client].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                        }
                    })
                )
        );
        var all = latencies.SelectMany(each => each).Order().ToList();
        return new(all.Count / watch.Elapsed.TotalSeconds, all[(int)Math.Ceiling(all.Count * 0.99) - 1]);
    }

    var login = await Measure(client => LogIn(players[client].Http, players[client].Email));
    var sessions = await Task.WhenAll(players.Select(player => LogIn(player.Http, player.Email)));
    Task List(int client) =>
        Places.PostOk(
            players[client].Http,
            At("/hpay/reward/list"),
            new { userId = sessions[client].Id },
            sessions[client].Token
        );
    var list = await Measure(List);
    var minimal = await Measure(client =>
        Places.PostOk(players[client].Http, bare.Address + "/minimal", new { userId = sessions[client].Id })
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

    // The players' log-ins one by one, then all at once with reward lists asked meanwhile.
    var watch = Stopwatch.StartNew();
    foreach (var (email, http) in players)
        await LogIn(http, email);
    var oneByOne = watch.Elapsed;
    watch.Restart();
    var atOnce = Task.WhenAll(players.Select(player => LogIn(player.Http, player.Email)));
    var slowestList = TimeSpan.Zero;
    while (!atOnce.IsCompleted)
    {
        long asked = Stopwatch.GetTimestamp();
        await List(0);
        slowestList = Stopwatch.GetElapsedTime(asked) is var took && took > slowestList ? took : slowestList;
    }
    await atOnce;
    var allAtOnce = watch.Elapsed;
    Print("login_at_once_speedup", oneByOne / allAtOnce);
    Print("list_slowest_among_logins_ms", slowestList.TotalMilliseconds);
    Print("list_slowest_share_of_logins", slowestList / allAtOnce);

    // A stranger's log-in, quiet and while one address floods a path that hashes.
    var stranger = Places.From("127.0.0.2");
    async Task<double> StrangersLogIn()
    {
        var times = new List<double>();
        for (int i = 0; i < StrangerLogIns; i++)
        {
            long start = Stopwatch.GetTimestamp();
            await LogIn(stranger, players[0].Email);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return Median(times);
    }
    await StrangersLogIn();
    (string Name, string Path, Func<int, object> Request)[] floods =
    [
        (
            "reset",
            "/hpay/sys/password/reset",
            i => new
            {
                email = players[1].Email,
                captcha = $"{i:0000000000}",
                newPassword = "parsnips",
            }
        ),
        ("register", "/hpay/sys/register", i => new { email = $"flood{i}@bench.test", password = Password }),
        ("find", "/hpay/sys/password/find", i => new { email = $"flood{i}@bench.test" }),
        ("login", "/hpay/sys/login", i => new { email = players[2].Email, password = Password }),
        ("guess", "/hpay/sys/login", i => new { email = $"flood{i}@bench.test", password = "guessed" }),
    ];
    foreach (var (name, path, request) in floods)
    {
        // Quiet just before the flood, as the machine is now.
        double quiet = await StrangersLogIn();
        var flooder = NewPlace();
        using var stop = new CancellationTokenSource(floodLength);
        int sent = 0;
        var answers = new Dictionary<string, int>();
        var floodWatch = Stopwatch.StartNew();
        var flood = Enumerable
            .Range(0, Flooders)
            .Select(_ =>
                Task.Run(async () =>
                {
                    while (!stop.IsCancellationRequested && Interlocked.Increment(ref sent) <= MostFloodRequests)
                    {
                        var envelope = await Places.Post(flooder, At(path), request(sent));
                        string code = $"{(int)envelope["code"]!}";
                        lock (answers)
                            answers[code] = answers.GetValueOrDefault(code) + 1;
                    }
                })
            )
            .ToList();
        double underFlood = await StrangersLogIn();
        await stop.CancelAsync();
        await Task.WhenAll(flood);
        int answered = answers.Values.Sum();
        Print(name == "reset" ? "login_quiet_ms" : $"login_quiet_before_{name}_flood_ms", quiet);
        Print(name == "reset" ? "login_ratio_under_flood" : $"login_ratio_under_{name}_flood", underFlood / quiet);
        Print($"flood_{name}_per_s", answered / floodWatch.Elapsed.TotalSeconds);
        Print($"flood_{name}_answered_200", answers.GetValueOrDefault("200"));
        Print($"flood_{name}_refused", answered - answers.GetValueOrDefault("200"));
    }

    // Whether an answer's time tells that an account exists, with a full outbox. Each request comes from a place of
    // its own, so that no throttle of an address comes into it.
    string outbox = Path.Combine(folder, "pay-server", "outbox");
    for (int i = 0; i < MailsInOutbox; i++)
        File.WriteAllText(Path.Combine(outbox, $"19700101-000000-0000000-{i:000000}.eml"), "");
    string[] accounts = [.. Enumerable.Range(0, Pairs).Select(i => $"account{i}@bench.test")];
    foreach (string email in accounts)
        await Places.PostOk(NewPlace(), At("/hpay/sys/register"), new { email, password = Password });
    (string Name, string Path, Func<string, object> Request)[] telling =
    [
        ("find", "/hpay/sys/password/find", email => new { email }),
        ("login", "/hpay/sys/login", email => new { email, password = "guessed" }),
        // Each account now has a live code, which a wrong one is checked against.
        (
            "reset",
            "/hpay/sys/password/reset",
            email => new
            {
                email,
                captcha = "1234567890",
                newPassword = "parsnips",
            }
        ),
        ("register", "/hpay/sys/register", email => new { email, password = Password }),
    ];
    foreach (var (name, path, request) in telling)
    {
        var existing = new List<double>();
        var missing = new List<double>();
        for (int i = 0; i < Pairs; i++)
        {
            var pair = new[] { (accounts[i], existing), ($"{name}{i}@nobody.test", missing) };
            // Each first in turn, so that neither gains from its place in the pair.
            foreach (var (email, times) in i % 2 == 0 ? pair : pair.Reverse())
            {
                var http = NewPlace();
                long start = Stopwatch.GetTimestamp();
                await Places.Post(http, At(path), request(email));
                times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
        var (real, nobody) = (Median(existing), Median(missing));
        Print($"{name}_existing_ms", real);
        Print($"{name}_missing_ms", nobody);
        Print($"{name}_existence_ratio", Math.Max(real, nobody) / Math.Min(real, nobody));
    }

    // What the throttle lets through, with the clock moved forward: guesses at one account from ever new places over
    // an hour, and reset codes mailed to one account over thirty days and the tries each takes. A server of its own
    // answers refusals at once, for the wait before a refusal changes nothing of what is counted.
    string countedFolder = Directory.CreateTempSubdirectory("tillbrook-bench-server-").FullName;
    await using var counted = await Server.Start(
        ServerSettings.Read("--urls", "http://127.0.0.1:0", "--data", countedFolder, "--refusal_delay_ms", "0"),
        clock
    );
    folders.Add(countedFolder);
    string Counted(string path) => counted.Address + path;
    outbox = Path.Combine(countedFolder, "pay-server", "outbox");
    foreach (string email in accounts)
        await Places.PostOk(NewPlace(), Counted("/hpay/sys/register"), new { email, password = Password });
    int checkedGuesses = 0;
    for (int minute = 0; minute < 60; minute++)
    {
        clock.Shift = TimeSpan.FromDays(2) + TimeSpan.FromMinutes(minute);
        for (int i = 0; i < 5; i++)
        {
            var envelope = await Places.Post(
                NewPlace(),
                Counted("/hpay/sys/login"),
                new { email = accounts[0], password = "x" }
            );
            checkedGuesses += (int)envelope["code"]! == (int)Code.WrongEmailOrPassword ? 1 : 0;
        }
    }
    Print("throttle_guesses_checked_per_account_hour", checkedGuesses);

    int mailsBefore = Directory.GetFiles(outbox).Length;
    for (int hour = 0; hour < 30 * 24; hour++)
    {
        clock.Shift = TimeSpan.FromDays(3) + TimeSpan.FromHours(hour);
        await Places.Post(NewPlace(), Counted("/hpay/sys/password/find"), new { email = accounts[1] });
    }
    int codesIn30Days = Directory.GetFiles(outbox).Length - mailsBefore;
    Print("throttle_codes_mailed_per_account_30_days", codesIn30Days);

    clock.Shift = TimeSpan.FromDays(40);
    int triesPerCode = 0;
    for (int wrong = 0; wrong < 10; wrong++)
    {
        string email = accounts[2 + wrong];
        await Places.PostOk(NewPlace(), Counted("/hpay/sys/password/find"), new { email });
        string mail = File.ReadAllText(Directory.GetFiles(outbox).Order().Last());
        string code = Regex.Match(mail, @"code is (\d+)").Groups[1].Value;
        for (int i = 0; i < wrong; i++)
        {
            await Places.Post(
                NewPlace(),
                Counted("/hpay/sys/password/reset"),
                new
                {
                    email,
                    captcha = new string('0', code.Length),
                    newPassword = "parsnips",
                }
            );
        }
        var reset = await Places.Post(
            NewPlace(),
            Counted("/hpay/sys/password/reset"),
            new
            {
                email,
                captcha = code,
                newPassword = "parsnips",
            }
        );
        if ((int)reset["code"]! != 200)
            break;
        triesPerCode = wrong + 1;
    }
    Print("throttle_reset_tries_per_code", triesPerCode);
    double codesPerYear = codesIn30Days * 365.0 / 30;
    string lastMail = File.ReadAllText(Directory.GetFiles(outbox).Order().Last());
    int digits = Regex.Match(lastMail, @"code is (\d+)").Groups[1].Value.Length;
    Print("throttle_reset_code_digits", digits);
    Print("reset_guesses_per_account_year", codesPerYear * triesPerCode);
    Console.WriteLine(
        string.Create(
            CultureInfo.InvariantCulture,
            $"reset_odds_per_account_year {codesPerYear * triesPerCode / Math.Pow(10, digits):0.0e0}"
        )
    );
    return 0;
}
finally
{
    foreach (string each in folders)
        Directory.Delete(each, recursive: true);
}

static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);

/// <summary>Requests a second and the latency that 99 of each 100 stayed within.</summary>
internal sealed record Figures(double PerSecond, double P99Milliseconds);

/// <summary>The machine's clock, moved forward as far as the bench says.</summary>
internal sealed class MovableClock : TimeProvider
{
    public TimeSpan Shift { get; set; }

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Shift;
}
