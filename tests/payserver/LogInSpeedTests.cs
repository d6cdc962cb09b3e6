using System.Collections.Concurrent;
using System.Diagnostics;
using System.Security.Cryptography;
using Tillbrook.PayServer;
using Xunit.Abstractions;

namespace Tillbrook.Tests.PayServer;

/// <summary>Timed tests, run when no other test runs, so that they measure the server and not the neighbours.</summary>
[CollectionDefinition(nameof(Timed), DisableParallelization = true)]
public sealed class Timed;

[Collection(nameof(Timed))]
public sealed class LogInSpeedTests : IDisposable
{
    private readonly TestPayServer server = new();
    private readonly WireClient client;
    private readonly ITestOutputHelper output;

    public LogInSpeedTests(ITestOutputHelper output)
    {
        client = new(server);
        this.output = output;
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_missing_account_costs_the_same_hash_time_as_a_wrong_password_or_a_wrong_code()
    {
        const string Ann = "ann@farm.test";
        const string Nobody = "nobody@farm.test";
        client.Register(Ann);
        (string Path, Func<string, object> Request)[] paths =
        [
            ("/hpay/sys/login", email => new { email, password = "guessed" }),
            (
                "/hpay/sys/password/reset",
                email => new
                {
                    email,
                    captcha = "123456",
                    newPassword = "parsnips",
                }
            ),
        ];
        Assert.All(
            paths,
            path =>
            {
                var times = new Dictionary<string, List<TimeSpan>> { [Ann] = [], [Nobody] = [] };
                var replies = new HashSet<(Code, string)>();
                for (int round = 0; round < 5; round++)
                {
                    foreach (var (email, taken) in times)
                    {
                        var clock = Stopwatch.StartNew();
                        var reply = client.Post(path.Path, path.Request(email));
                        taken.Add(clock.Elapsed);
                        replies.Add((reply.Code, reply.Message));
                    }
                }
                var (real, missing) = (Median(times[Ann]), Median(times[Nobody]));
                Assert.Single(replies);
                Assert.True(
                    real < missing * 2 && missing < real * 2,
                    $"{path.Path}: an account's {real.TotalMilliseconds} ms, nobody's {missing.TotalMilliseconds} ms."
                );
            }
        );
    }

    [Fact]
    public void Log_ins_at_once_hash_side_by_side_and_do_not_hold_up_other_requests()
    {
        const int Players = 16;
        string[] emails = [.. Enumerable.Range(0, Players).Select(i => $"player{i}@farm.test")];
        Assert.All(emails, email => Assert.Equal(Code.Success, client.Register(email).Code));
        var ann = client.NewSession("ann@farm.test");

        TimeSpan OneByOne()
        {
            var clock = Stopwatch.StartNew();
            foreach (string email in emails)
                Assert.Equal(Code.Success, client.LogIn(email).Code);
            return clock.Elapsed;
        }

        (TimeSpan All, TimeSpan SlowestList) AtOnce()
        {
            using var start = new Barrier(Players + 1);
            var failures = new ConcurrentBag<Code>();
            var players = emails
                .Select(email => new Thread(() =>
                {
                    start.SignalAndWait();
                    failures.Add(client.LogIn(email).Code);
                }))
                .ToList();
            players.ForEach(player => player.Start());
            start.SignalAndWait();
            var clock = Stopwatch.StartNew();
            var slowest = TimeSpan.Zero;
            while (players.Any(player => player.IsAlive))
            {
                var asked = Stopwatch.StartNew();
                client.Post("/hpay/reward/list", new { userId = ann.Id }, ann.Token);
                slowest = asked.Elapsed > slowest ? asked.Elapsed : slowest;
            }
            players.ForEach(player => player.Join());
            Assert.All(failures, code => Assert.Equal(Code.Success, code));
            return (clock.Elapsed, slowest);
        }

        // The machine may be busy with other work, so the best of a few rounds counts. A machine that is busy enough
        // cannot run 16 hashes side by side three times faster than one by one even without the server: then the
        // server must come near what the machine gives bare hashes at the same time.
        var rounds = new List<Round>();
        while (rounds.Count < 5 && !rounds.Any(round => round.Enough))
            rounds.Add(new(OneByOne(), AtOnce(), MachineSpeedUp(Players)));
        var best = rounds.MaxBy(round => round.SpeedUp / round.Required)!;
        output.WriteLine(
            $"{Players} log-ins one by one {best.OneByOne.TotalSeconds:0.00} s, at once "
                + $"{best.AtOnce.All.TotalSeconds:0.00} s ({best.SpeedUp:0.0} times faster; bare hashes "
                + $"{best.Machine:0.0} times); slowest list among them {best.AtOnce.SlowestList.TotalMilliseconds:0} ms; "
                + $"{rounds.Count} rounds."
        );

        Assert.True(
            best.Enough,
            $"One by one {best.OneByOne}, at once {best.AtOnce.All}; bare hashes {best.Machine:0.0} times faster at once."
        );
        Assert.True(
            rounds.Min(round => round.AtOnce.SlowestList / round.AtOnce.All) < 0.5,
            $"A list waited {best.AtOnce.SlowestList} among log-ins that took {best.AtOnce.All}."
        );
    }

    // What 16 jobs as slow as a password hash gain from running side by side on this machine at this moment.
    private static double MachineSpeedUp(int jobs)
    {
        static void Hash() =>
            Rfc2898DeriveBytes.Pbkdf2("turnips"u8, new byte[16], 100_000, HashAlgorithmName.SHA512, 32);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < jobs; i++)
            Hash();
        var oneByOne = clock.Elapsed;
        var threads = Enumerable.Range(0, jobs).Select(_ => new Thread(Hash)).ToList();
        clock.Restart();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        return oneByOne / clock.Elapsed;
    }

    private static TimeSpan Median(List<TimeSpan> times) => times.Order().ElementAt(times.Count / 2);

    private sealed record Round(TimeSpan OneByOne, (TimeSpan All, TimeSpan SlowestList) AtOnce, double Machine)
    {
        public double SpeedUp => OneByOne / AtOnce.All;

        public double Required => Math.Min(3, 0.75 * Machine);

        public bool Enough => SpeedUp >= Required;
    }
}
