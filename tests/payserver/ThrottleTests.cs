/*
 * Drives a real loopback server through log-in floods and checks which tries it answers, which it
 * pauses and how many passwords it hashes. xUnit builds the class anew for each test, so each
 * starts with its own server, one registered account and one device that has already logged in to
 * it. The source address of a WireClient decides which place a try comes from. Server time stands
 * still unless a test moves it, so no try comes back through slow running.
 */
using Tillbrook.PayServer;

namespace Tillbrook.Tests.PayServer;

/// <summary>Guesses and floods from strangers, each from loopback addresses of its own.</summary>
public sealed class ThrottleTests : IDisposable
{
    private const string Ann = "ann@farm.test";
    private const string Laptop = "laptop-0123456789abcdef";
    private const Code Wrong = Code.WrongEmailOrPassword;
    private const Code Paused = Code.TooManyTries;

    private readonly TestPayServer server = new();
    private readonly DateTimeOffset start = DateTimeOffset.UtcNow;
    private readonly WireClient home;
    /// <summary>
    /// The server's clock reads this field on each call, so assigning it moves server time at once.
    /// </summary>
    private DateTimeOffset now;

    public ThrottleTests()
    {
        now = start;
        server.Clock = () => now;
        home = new(server, "127.0.0.2");
        home.Register(Ann);
        // This log-in is what ties the laptop to the account; the tests' later log-ins from it at
        // other addresses rely on that.
        Assert.Equal(Code.Success, home.LogInOn(Laptop, Ann).Code);
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_stranger_s_guesses_never_keep_the_owner_out_and_are_twenty_an_hour_at_most()
    {
        string token = (string)home.LogIn(Ann).Data!["token"]!;
        int places = 0;
        Code Guess() => new WireClient(server, $"127.0.{1 + places / 250}.{1 + places++ % 250}").LogIn(Ann, "x").Code;

        Assert.Equal(
            [.. Enumerable.Repeat(Wrong, 10), .. Enumerable.Repeat(Paused, 5)],
            Enumerable.Range(0, 15).Select(_ => Guess())
        );
        // The account's own devices log in at once, at home or away, as does a caller holding one of its live tokens.
        Assert.Equal(Code.Success, home.LogInOn(Laptop, Ann).Code);
        Assert.Equal(Code.Success, new WireClient(server, "127.0.9.9").LogInOn(Laptop, Ann).Code);
        var withToken = new { email = Ann, password = WireClient.Password };
        Assert.Equal(Code.Success, home.Post("/hpay/sys/login", withToken, token).Code);
        // From a place it has never been, a right password cannot be told from a guess without checking it.
        var phone = home.LogInOn("phone-0123456789abcdef", Ann);
        // Six minutes is an hour shared among ten tries, with the clock still at the moment the
        // tries ran out.
        Assert.Equal((Paused, "Too many tries. Please wait 6 minutes and try again."), (phone.Code, phone.Message));

        int checkedInTheHour = Enumerable
            .Range(1, 60)
            .Count(minute =>
            {
                now = start.AddMinutes(minute);
                return Guess() == Wrong;
            });

        // One guess a minute meets a try that comes back every six, so those at minutes 6, 12 and
        // so on to 60 are checked. With the first ten that makes twenty.
        Assert.Equal(10, checkedInTheHour);
        Assert.Equal(Code.Success, new WireClient(server, "127.0.9.9").LogInOn(Laptop, Ann).Code);
    }

    [Fact]
    public void Wrong_passwords_pause_their_address_for_that_account_and_then_for_every_account()
    {
        var away = new WireClient(server, "127.0.0.3");
        // The list is compared twice, so without ToList the second comparison would send the
        // eleven log-ins again.
        var mistyped = Enumerable.Range(0, 11).Select(_ => home.LogInOn(Laptop, Ann, "typo").Code).ToList();

        Assert.Equal([.. Enumerable.Repeat(Wrong, 10), Paused], mistyped);
        Assert.Equal(Paused, home.LogInOn(Laptop, Ann).Code);
        Assert.Equal(Code.Success, away.LogInOn(Laptop, Ann).Code);
        // An account that does not exist is paused alike, so a pause tells nothing.
        Assert.Equal(mistyped, Enumerable.Range(0, 11).Select(_ => away.LogIn("nobody@farm.test", "typo").Code));
        // Ninety seconds give this address at least one try back for the account.
        now += TimeSpan.FromSeconds(90);
        Assert.Equal(Code.Success, home.LogInOn(Laptop, Ann).Code);

        var school = new WireClient(server, "127.0.0.4");
        // Each name is tried once, so no single account's limit is reached and the pause after
        // thirty belongs to the address.
        var spread = Enumerable.Range(0, 31).Select(i => school.LogIn($"farmer{i}@farm.test", "x").Code);
        Assert.Equal([.. Enumerable.Repeat(Wrong, 30), Paused], spread);
        Assert.Equal(Paused, school.LogInOn(Laptop, Ann).Code);
        Assert.Equal(Code.Success, away.LogInOn(Laptop, Ann).Code);
    }

    [Fact]
    public async Task Right_passwords_at_once_are_never_counted_as_wrong_ones()
    {
        const int Players = 40;
        string[] emails = [.. Enumerable.Range(0, Players).Select(i => $"player{i}@farm.test")];
        // Each player registers from a separate address, which keeps the registration limit out of
        // the way.
        Assert.All(
            emails,
            (email, i) => Assert.Equal(Code.Success, new WireClient(server, $"127.0.1.{i}").Register(email).Code)
        );
        var school = new WireClient(server, "127.0.0.5");
        // The address has one try left before it pauses.
        for (int i = 0; i < Throttle.LogInsPerAddress.Tries - 1; i++)
            Assert.Equal(Wrong, school.LogIn($"nobody{i}@farm.test", "x").Code);

        var atOnce = await Task.WhenAll(emails.Select(email => Task.Run(() => school.LogIn(email).Code)));

        Assert.All(atOnce, code => Assert.Equal(Code.Success, code));
        // The one try left is still there after forty right log-ins, and this wrong one spends it,
        // so the next is paused even with the right password.
        Assert.Equal(Wrong, school.LogIn(emails[0], "x").Code);
        Assert.Equal(Paused, school.LogIn(emails[0]).Code);
    }

    [Fact]
    public void Every_path_that_hashes_is_rationed_by_address_before_it_hashes()
    {
        (string Path, Limit Limit, Func<int, object> Request)[] paths =
        [
            (
                "/hpay/sys/register",
                Throttle.RegistrationsPerAddress,
                i => new { email = $"new{i}@farm.test", password = "turnips" }
            ),
            ("/hpay/sys/password/find", Throttle.CodeMailsPerAddress, i => new { email = $"asked{i}@farm.test" }),
            (
                "/hpay/sys/password/reset",
                Throttle.ResetTriesPerAddress,
                i => new
                {
                    email = $"reset{i}@farm.test",
                    captcha = "1234567890",
                    newPassword = "parsnips",
                }
            ),
            (
                "/hpay/sys/login",
                Throttle.LogInsPerAddress,
                i => new { email = $"guessed{i}@farm.test", password = "x" }
            ),
        ];
        Assert.All(
            paths,
            (path, n) =>
            {
                var flooder = new WireClient(server, $"127.0.2.{n + 1}");
                long before = server.Hashes.Hashed;
                // The query is lazy: the requests go out when Count runs below, after the first
                // reading of the hash counter and before the second. Counting twice would send the
                // flood twice.
                var answers = Enumerable
                    .Range(0, path.Limit.Tries + 10)
                    .Select(i => flooder.Post(path.Path, path.Request(i)));
                int refused = answers.Count(reply => reply.Code == path.Limit.Refused);
                // With a limit of 30, 40 requests must give 30 hashes and 10 refusals. The path
                // stands on both sides only so that a failure names it.
                Assert.Equal((path.Path, path.Limit.Tries, 10), (path.Path, server.Hashes.Hashed - before, refused));
            }
        );
        Assert.Equal(Code.Success, new WireClient(server, "127.0.0.6").LogIn(Ann).Code);
    }
}
