using System.Collections.Concurrent;
using Tillbrook.PayServer;

namespace Tillbrook.Tests.PayServer;

/// <summary>
/// How the hashing work is shared, shown by holding hashes and looking at what runs meanwhile, never by timing: the
/// times themselves are measured by scripts/bench-server.sh.
/// </summary>
public sealed class LogInSpeedTests : IDisposable
{
    // Long enough for any busy machine; a test that gets there has failed.
    private static readonly TimeSpan patience = TimeSpan.FromSeconds(60);

    private readonly TestPayServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task Log_ins_from_many_places_hash_side_by_side_and_one_place_s_flood_holds_up_nobody_else()
    {
        const string Flooder = "127.0.0.2";
        const int Flood = 20;
        string[] emails = [.. Enumerable.Range(0, Flood).Select(i => $"player{i}@farm.test")];
        // Registrations are rationed by address, so the players register from places of their own.
        Assert.All(
            emails,
            (email, i) => Assert.Equal(Code.Success, new WireClient(server, $"127.0.1.{i}").Register(email).Code)
        );
        var ann = new WireClient(server, "127.0.0.3").NewSession("ann@farm.test");

        var running = new ConcurrentDictionary<string, int>();
        using var release = new ManualResetEventSlim();
        using var flooderRunning = new SemaphoreSlim(0);
        server.Hashes.Starting = address =>
        {
            running.AddOrUpdate(address, 1, (_, count) => count + 1);
            if (address == Flooder)
            {
                flooderRunning.Release();
                Assert.True(release.Wait(patience), "The flood's hashes were never let go.");
            }
        };
        var flooder = new WireClient(server, Flooder);
        var flood = emails.Select(email => Task.Run(() => flooder.LogIn(email).Code)).ToList();

        for (int i = 0; i < HashWorkers.RunningPerAddress; i++)
            Assert.True(flooderRunning.Wait(patience), "The flood's hashes did not start.");
        // While the flood's hashes hold their workers, another place logs in and a list is answered.
        var stranger = new WireClient(server, "127.0.0.4");
        Assert.Equal(Code.Success, stranger.LogIn(emails[0]).Code);
        Assert.Equal(Code.Success, stranger.Post("/hpay/reward/list", new { userId = ann.Id }, ann.Token).Code);
        Assert.Equal(HashWorkers.RunningPerAddress, running[Flooder]);
        release.Set();

        await Task.WhenAll(flood).WaitAsync(patience);
        Assert.All(flood, each => Assert.Equal(Code.Success, each.Result));
        Assert.Equal(Flood, running[Flooder]);
    }

    [Fact]
    public async Task An_address_with_too_many_requests_in_is_refused_at_once_without_a_hash()
    {
        const string Flooder = "127.0.0.2";
        new WireClient(server, "127.0.0.3").Register("ann@farm.test");
        long before = server.Hashes.Hashed;
        using var release = new ManualResetEventSlim();
        server.Hashes.Starting = address => release.Wait(patience);
        var flooder = new WireClient(server, Flooder);
        var admitted = Enumerable
            .Range(0, HashWorkers.AdmittedPerAddress)
            .Select(i => Task.Run(() => flooder.LogIn("ann@farm.test").Code))
            .ToList();
        Assert.True(
            SpinWait.SpinUntil(() => server.Hashes.AdmittedFrom(Flooder) == HashWorkers.AdmittedPerAddress, patience),
            $"{server.Hashes.AdmittedFrom(Flooder)} requests were let in."
        );

        var refused = flooder.LogIn("ann@farm.test", "guessed");
        long hashed = server.Hashes.Hashed - before;
        release.Set();

        Assert.Equal(Code.TooManyTries, refused.Code);
        Assert.Contains("busy", refused.Message, StringComparison.Ordinal);
        Assert.Equal(HashWorkers.RunningPerAddress, hashed);
        await Task.WhenAll(admitted).WaitAsync(patience);
        Assert.All(admitted, each => Assert.Equal(Code.Success, each.Result));
        Assert.Equal(Code.Success, flooder.LogIn("ann@farm.test").Code);
    }

    [Fact]
    public void A_refusal_for_too_many_tries_waits_before_it_goes()
    {
        var delay = TimeSpan.FromMilliseconds(300);
        using var slow = new TestPayServer(refusalDelay: delay);
        var client = new WireClient(slow);
        Reply Visit() => client.Post("/hpay/sys/vistorLogin", new { userId = "", uuid = "phone" });
        for (int i = 0; i < Throttle.VisitorsPerAddress.Tries; i++)
            Assert.Equal(Code.Success, Visit().Code);

        var watch = System.Diagnostics.Stopwatch.StartNew();
        var refused = Visit();

        Assert.Equal(Code.TooManyTries, refused.Code);
        // The system's timers may fire up to a tick early against the stopwatch; an answer sent without the wait comes
        // back within a few milliseconds, far below this.
        var timerTick = TimeSpan.FromMilliseconds(20);
        Assert.True(watch.Elapsed >= delay - timerTick, $"The refusal came after {watch.Elapsed}.");
    }
}
