/*
 * Tests how the pay server keeps accounts, passwords, mailed codes, sessions and devices, by
 * sending it requests as a game would and reading the envelope that comes back. A test usually
 * registers an address, logs in for a token, and then checks which later requests that token or a
 * code still opens. Time is moved by replacing the server's clock, and stops and starts of the
 * same server show what its folder keeps. Where an answer alone can't prove a point, the tests
 * look at the mails sent, the hashes counted, the files on disk or the rows of the database.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using Tillbrook.PayServer;
using UserLogin;

namespace Tillbrook.Tests.PayServer;

/// <summary>
/// xUnit makes a new instance for each test, so each starts with its own server and the first
/// account registered gets id 1. Several tests write that id out as a plain number.
/// </summary>
public sealed class AccountPathTests : IDisposable
{
    private const string Ann = "ann@farm.test";

    /// <summary>
    /// Field initialisers run before the constructor's body, which is why the client can be built
    /// on this server there.
    /// </summary>
    private readonly TestPayServer server = new();
    private readonly WireClient client;

    public AccountPathTests() => client = new(server);

    public void Dispose() => server.Dispose();

    [Fact]
    public void An_account_logs_in_only_with_its_password_and_cannot_be_registered_over()
    {
        Assert.Equal(Code.Success, client.Register(Ann).Code);
        // The same address in other letter case must count as taken, and the try must leave the
        // first password in force, as the log-ins below show.
        Assert.Equal(Code.EmailTaken, client.Register("ANN@farm.test", "another").Code);

        Assert.Equal(Code.WrongEmailOrPassword, client.LogIn(Ann, "another").Code);
        // Logging in answers text that is no address as a wrong log-in, not as malformed, and the
        // quote in it must be matched as plain text rather than run as SQL.
        Assert.Equal(Code.WrongEmailOrPassword, client.LogIn("' OR 1=1 --").Code);
        Assert.Equal(Code.Success, client.LogIn(Ann).Code);
    }

    [Fact]
    public void Accounts_and_the_key_outlive_a_restart_and_no_secret_is_stored_in_the_clear()
    {
        var ann = client.NewSession(Ann);
        // Read before the stop, so that it can be compared with the key published after the start.
        // A new key would differ.
        string key = server.Settings["public_key_xml"];

        // Stopped first, so that the file is read whole and at rest and not while recent writes
        // may still sit in the write-ahead log.
        server.Stop();
        string stored = File.ReadAllText(Path.Combine(server.Folder, "server.db"));
        server.Start();

        // Proves that the file read does hold the account. Without it the two checks below would
        // also pass on an empty file.
        Assert.Contains(Ann, stored, StringComparison.Ordinal);
        Assert.DoesNotContain(WireClient.Password, stored, StringComparison.Ordinal);
        Assert.DoesNotContain(ann.Token, stored, StringComparison.Ordinal);
        Assert.Equal(key, server.Settings["public_key_xml"]);
        // In .NET's XML form of an RSA key, D is the private exponent, so a public key must not
        // have that element.
        Assert.DoesNotContain("<D>", key);
        Assert.Equal($"{ann.Id}", (string?)client.LogIn(Ann).Data!["id"]);
    }

    /// <summary>
    /// The attribute only tells the analyser that Unix file modes are used here; it does not skip
    /// the test on Windows.
    /// </summary>
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void Only_the_server_s_own_user_can_read_its_files_even_those_an_earlier_server_left_open()
    {
        client.Register(Ann);
        client.Post("/hpay/sys/password/find", new { email = Ann });
        server.Stop();
        var files = Directory.GetFiles(server.Folder, "*", SearchOption.AllDirectories);
        // Opens each file to group and others (rw-r--r--), as if left that way, so that only the
        // start below can close them again.
        foreach (string file in files)
            File.SetUnixFileMode(file, (UnixFileMode)0b110_100_100);
        server.Start();
        client.Post("/hpay/sys/password/find", new { email = Ann });

        // Listed while the server runs, because SQLite keeps the -wal file beside an open database
        // and normally removes it on a clean close.
        var now = Directory.GetFiles(server.Folder, "*", SearchOption.AllDirectories);
        // The named files must be among those found, and others may be there too. The mode check
        // below covers whatever was found, named or not.
        Assert.Superset(
            new HashSet<string>(["private-key.pem", "server.db", "server.db-wal", "client-settings.json"]),
            now.Select(Path.GetFileName).ToHashSet()!
        );
        // One mail from before the restart and one from after it.
        Assert.Equal(2, server.Mails.Length);
        // The file's path stands on both sides, so that a failure names the file whose mode is not
        // rw-------.
        Assert.All(now, file => Assert.Equal((file, (UnixFileMode)0b110_000_000), (file, File.GetUnixFileMode(file))));
    }

    [Fact]
    public void A_database_of_the_earlier_server_keeps_its_accounts_and_orders()
    {
        var ann = client.NewSession(Ann);
        client.Register("ünï@exämple.vn");
        server.Stop();
        // Without pooling, disposing the connection really closes the file before the server opens
        // it again.
        using (
            var earlier = new SqliteConnection($"Data Source={Path.Combine(server.Folder, "server.db")};Pooling=False")
        )
        {
            earlier.Open();
            using var undo = earlier.CreateCommand();
            // Takes the database back to a schema without these columns. The index goes first,
            // since SQLite refuses to drop a column that an index uses.
            undo.CommandText = """
                DROP INDEX accounts_by_email_key;
                ALTER TABLE accounts DROP COLUMN email_key;
                ALTER TABLE orders DROP COLUMN claimant;
                """;
            undo.ExecuteNonQuery();
        }
        server.Start();

        // Succeeds only if the start has filled the email key of accounts that were already there,
        // because the address is given in other case than it was registered.
        Assert.Equal($"{ann.Id}", (string?)client.LogIn("ANN@farm.test").Data!["id"]);
        // The capital Ü matters: SQLite's built-in lower() folds ASCII letters only, so a key
        // filled with it would let this address register twice.
        Assert.Equal(Code.EmailTaken, client.Register("Ünï@exämple.vn").Code);
        Assert.Equal(Code.Success, client.Post("/hpay/reward/list", new { userId = ann.Id }, ann.Token).Code);
    }

    [Fact]
    public void Malformed_and_oversized_requests_get_an_error_envelope_and_register_nobody()
    {
        // From no JSON at all, through a missing or null part, to whole requests with a bad value.
        // In the last one \n is JSON's own escape, so the server decodes an address with a real
        // line break in it.
        string[] malformed =
        [
            "",
            "null",
            "[1]",
            """{"requestData":null}""",
            """{"requestData":{"email":"ann@farm.test"}}""",
            """{"requestData":{"email":"ann@farm.test","password":null}}""",
            """{"requestData":{"email":"ann@farm.test","password":"short"}}""",
            """{"requestData":{"email":"ann@farm.test\nBcc: x@y.z","password":"turnips"}}""",
        ];
        Assert.All(malformed, body => Assert.Equal(Code.Malformed, client.PostText("/hpay/sys/register", body).Code));
        // The address and password are good ones, so only the 70,000 characters of the zip code
        // can be the reason for the refusal.
        var oversized = new
        {
            email = Ann,
            password = WireClient.Password,
            zipCode = new string('1', 70_000),
        };
        Assert.Equal(Code.TooLarge, client.Post("/hpay/sys/register", oversized).Code);

        // Id 1 shows that no request above has created an account, for then Ann would get a later
        // id or be told that her address is taken.
        Assert.Equal("1", (string?)client.Register(Ann).Data!["id"]);
    }

    [Fact]
    public void A_mailed_code_resets_the_password_once_and_ends_old_sessions()
    {
        var ann = client.NewSession(Ann);
        string code = MailCode();

        Assert.Contains($"To: {Ann}", server.Mails.Single());
        // One wrong try must leave the code usable, as the next line shows; three end it, as the
        // next test shows.
        Assert.Equal(Code.WrongSecureCode, Reset("wrong"));
        Assert.Equal(Code.Success, Reset(code));
        Assert.Equal(Code.WrongSecureCode, Reset(code));
        Assert.Equal(Code.WrongEmailOrPassword, client.LogIn(Ann).Code);
        Assert.Equal(Code.Success, client.LogIn(Ann, "parsnips").Code);
        // The token was issued before the reset, which must end it although it has neither aged
        // nor been logged out.
        Assert.Equal(Code.NotAuthorised, client.Post("/hpay/sys/token/refresh", new { }, ann.Token).Code);
    }

    [Fact]
    public void A_code_dies_of_age_and_of_wrong_tries_and_codes_are_rationed()
    {
        client.Register(Ann);
        string aged = MailCode();
        // Sixteen minutes is past a code's life. The clock stays ahead for the rest of the test,
        // so the codes below are issued and checked in the same shifted time.
        server.Clock = () => DateTimeOffset.UtcNow.AddMinutes(16);
        Assert.Equal(Code.WrongSecureCode, Reset(aged));

        string guessedAt = MailCode();
        // Three wrong tries use the code up, so that even the right one is refused afterwards.
        for (int i = 0; i < 3; i++)
            Reset("wrong");
        Assert.Equal(Code.WrongSecureCode, Reset(guessedAt));

        string replaced = MailCode();
        // The fourth ask after the aged, guessed and replaced codes, so it is over the ration of
        // three. Being refused, it must not cancel the third code, which still works two lines
        // down.
        var rationed = client.Post("/hpay/sys/password/find", new { email = Ann });
        Assert.Equal(Code.WrongSecureCode, Reset(guessedAt));
        Assert.Equal(Code.Success, Reset(replaced));
        Assert.Equal(
            (Code.TooManyCodes, "Too many codes were sent. Please wait 8 hours and try again."),
            (rationed.Code, rationed.Message)
        );
    }

    [Fact]
    public void A_visitor_comes_back_only_to_a_visitor_account_of_the_same_device_and_visitors_are_rationed()
    {
        // An empty user id asks for a new visitor; any other asks to come back as that account.
        Reply Visit(string userId, string uuid) => client.Post("/hpay/sys/vistorLogin", new { userId, uuid });
        string ann = $"{client.NewSession(Ann).Id}";
        string visitor = (string)Visit("", "phone").Data!["id"]!;

        Assert.Equal(visitor, (string?)Visit(visitor, "phone").Data!["id"]);
        Assert.NotEqual(visitor, (string?)Visit(visitor, "tablet").Data!["id"]);
        // Ann's account has a password, so naming its id must give a new visitor and not a way
        // into it.
        Assert.NotEqual(ann, (string?)Visit(ann, "phone").Data!["id"]);
        var later = Enumerable.Range(0, 12).Select(_ => Visit("", "phone").Code).ToList();

        // The four visits above went through as well, so ten pass before the refusals begin.
        // Sixteen minutes later a visit is let in again.
        Assert.Equal([.. Enumerable.Repeat(Code.Success, 6), .. Enumerable.Repeat(Code.TooManyTries, 6)], later);
        server.Clock = () => DateTimeOffset.UtcNow.AddMinutes(16);
        Assert.Equal(Code.Success, Visit("", "phone").Code);
    }

    [Fact]
    public void Extra_coins_are_shown_and_added_only_with_a_token_of_that_account_that_is_still_logged_in()
    {
        const string Coins = "/ss-apis/acct/v1.0/extra_user/";
        var ann = client.NewSession(Ann);
        var bob = client.NewSession("bob@farm.test");
        var seven = new { userId = $"{ann.Id}", goldCoin = 7 };

        // The replies of these posts are not looked at; the total tells. Had the one without a
        // token or the one with Bob's counted, it would be 14 or 21 instead of 7.
        client.Post(Coins + "add_coin", seven);
        client.Post(Coins + "add_coin", seven, bob.Token);
        client.Post(Coins + "add_coin", seven, ann.Token);
        Assert.Equal(7, (int)client.Post(Coins + "get_coin", seven, ann.Token).Data!["goldCoin"]!);
        client.Post("/hpay/sys/logout", new { }, ann.Token);
        client.Post(Coins + "add_coin", seven, ann.Token);

        // No token, another account's token, Ann's own after her log-out, and an id that nobody
        // has. All four must get the same refusal.
        var strangers = new[] { (seven.userId, ""), (seven.userId, bob.Token), (seven.userId, ann.Token), ("99", "") };
        Assert.All(
            strangers,
            asked =>
                Assert.Equal(
                    Code.NotAuthorised,
                    client.Post(Coins + "get_coin", new { userId = asked.Item1, goldCoin = 0 }, asked.Item2).Code
                )
        );
        // Read with a fresh session, since the old token is dead. Still 7, so the post made after
        // the log-out added nothing.
        Assert.Equal(7, (int)client.Post(Coins + "get_coin", seven, client.NewSession(Ann).Token).Data!["goldCoin"]!);
    }

    [Fact]
    public void A_log_in_ends_only_the_token_of_its_own_device_and_a_refresh_ends_none()
    {
        client.Register(Ann);
        const string Laptop = "laptop-0123456789abcdef";
        const string Phone = "phone-0123456789abcdef";
        string Token(Reply reply) => (string)reply.Data!["token"]!;
        // Ann registered first and so is user 1, which makes the answer depend on the token alone:
        // success while it lives, not authorised once it has ended.
        Code Listing(string token) => client.Post("/hpay/reward/list", new { userId = 1 }, token).Code;
        string laptop = Token(client.LogInOn(Laptop, Ann));
        // Eight log-ins on one device, each ending the token before it, so only the last,
        // phone[^1], stays live.
        var phone = Enumerable.Range(0, 8).Select(_ => Token(client.LogInOn(Phone, Ann))).ToList();
        var bare = Enumerable.Range(0, 8).Select(_ => Token(client.LogIn(Ann))).ToList();
        // ToList sends the eight refreshes now. Each must hand back the same token, or a client
        // that lost a reply would be logged out.
        var refreshed = Enumerable
            .Range(0, 8)
            .Select(_ => client.Post("/hpay/sys/token/refresh", new { deviceId = Phone }, phone[^1]))
            .ToList();

        Assert.Equal(Code.Success, Listing(laptop));
        Assert.All(phone[..^1], token => Assert.Equal(Code.NotAuthorised, Listing(token)));
        Assert.All(refreshed, reply => Assert.Equal(phone[^1], Token(reply)));
        Assert.Equal(Code.Success, Listing(phone[^1]));
        // Callers without a device id keep a few tokens of their own, and push out only those.
        Assert.All(bare[..^5], token => Assert.Equal(Code.NotAuthorised, Listing(token)));
        Assert.All(bare[^5..], token => Assert.Equal(Code.Success, Listing(token)));
        // One for the laptop, one for the phone and five for the callers without a device id.
        // Tokens that were pushed out leave the table too.
        Assert.Equal(7, StoredTokens());
        Assert.Equal(Code.Malformed, client.LogInOn("short", Ann).Code);
        Assert.Equal(Code.Malformed, client.LogInOn(Laptop + "\n", Ann).Code);

        // Refreshed, a token lives on past the life it was first given; one never refreshed ends.
        server.Clock = () => DateTimeOffset.UtcNow.AddDays(20);
        // Only the laptop is refreshed, on day 20. By day 31 its life counts from there, while the
        // phone's still counts from its log-in and has run out.
        client.Post("/hpay/sys/token/refresh", new { }, laptop);
        server.Clock = () => DateTimeOffset.UtcNow.AddDays(31);
        Assert.Equal(Code.Success, Listing(laptop));
        Assert.Equal(Code.NotAuthorised, Listing(phone[^1]));
        client.NewSession("bob@farm.test");
        // The laptop's and Bob's. By the time Bob has logged in, the rows of tokens that died of
        // age are gone.
        Assert.Equal(2, StoredTokens());
    }

    [Fact]
    public void An_account_keeps_its_ten_latest_devices()
    {
        client.Register(Ann);
        string[] devices = [.. Enumerable.Range(0, 12).Select(i => $"device-{i:00}-0123456789abcdef")];
        string LogIn(string device) => (string)client.LogInOn(device, Ann).Data!["token"]!;
        // ToList makes the ten log-ins happen here and in order. Left lazy, they would run after
        // the first device's return and spoil the order that the test is about.
        var tokens = devices[..10].Select(LogIn).ToList();
        // The first device comes back, so the second is then the one that logged in longest ago.
        tokens[0] = LogIn(devices[0]);
        tokens.AddRange(devices[10..].Select(LogIn));

        var live = tokens.Select(token =>
            client.Post("/hpay/reward/list", new { userId = 1 }, token).Code == Code.Success
        );

        // Devices 10 and 11 each push out the one whose log-in is oldest: first 1, then 2, as 0
        // has just come back. That leaves ten live tokens of twelve.
        Assert.Equal([true, false, false, .. Enumerable.Repeat(true, 9)], live);
    }

    [Fact]
    public void Addresses_are_judged_alike_by_the_game_and_the_server()
    {
        (string Email, bool Valid)[] addresses =
        [
            ("a@b.c", true),
            ("ünï@exämple.vn", true),
            ("nguyễn.hoa@nông-trại.vn", true),
            ("o'neil+farm@farm.test", true),
            ("ann@farm", false),
            ("a@.", false),
            ("a@b.", false),
            ("a@b..c", false),
            ("a@-b.c", false),
            (".a@b.c", false),
            ("a..b@c.d", false),
            ("a\"b@x.co", false),
            ("\"ann\"@farm.test", false),
            ("ann smith@farm.test", false),
            ("ann@farm.test\nBcc: x@y.z", false),
            ("ann@farm test", false),
            ("a@b@c.d", false),
        ];
        // The game's check and the server's must agree, or a player could pass the form and then
        // be refused. Each valid address in the list has to be a different account, since a repeat
        // would be answered as taken.
        Assert.All(
            addresses,
            address =>
            {
                Assert.Equal(address.Valid, LoginUIManager.VerifyEmail(address.Email, isRegister: false, out _));
                Assert.Equal(address.Valid, LoginUIManager.VerifyEmail(address.Email, isRegister: true, out _));
                var registered = client.Register(address.Email).Code;
                Assert.Equal(address.Valid ? Code.Success : Code.Malformed, registered);
            }
        );
    }

    [Fact]
    public void Addresses_are_one_account_in_any_case_in_every_alphabet()
    {
        (string Registered, string Again)[] pairs =
        [
            ("ünï@exämple.vn", "Ünï@exämple.vn"),
            ("hoa@nông.vn", "HOA@NÔNG.VN"),
            ("straße@farm.de", "STRASSE@FARM.DE"),
            ("σοφία@farm.gr", "ΣΟΦΊΑ@FARM.GR"),
            ("ann@farm.test", "ANN@FARM.TEST"),
        ];
        // Lower-casing alone does not pass the German pair: STRASSE becomes strasse, which is not
        // straße. The server has to fold ß to ss as well.
        Assert.All(
            pairs,
            pair =>
            {
                Assert.Equal(Code.Success, client.Register(pair.Registered).Code);
                Assert.Equal(Code.EmailTaken, client.Register(pair.Again, "another").Code);
                // Both spellings must log in with the first password and lead to one id, which
                // also shows that the refused registration changed nothing.
                Assert.Equal(
                    (string?)client.LogIn(pair.Registered).Data!["id"],
                    (string?)client.LogIn(pair.Again).Data!["id"]
                );
            }
        );
    }

    [Fact]
    public void Nothing_answers_differently_for_an_account_that_does_not_exist()
    {
        var ann = client.NewSession(Ann);
        Reply Config(string id) => client.PostSigned("/hpay/config", new { user_id = id });
        Reply Find(string email) => client.Post("/hpay/sys/password/find", new { email });

        Assert.Equal(Config($"{ann.Id}").Data!.ToJsonString(), Config("99").Data!.ToJsonString());
        Assert.Equal((Code.Success, ""), (Find("nobody@farm.test").Code, Find(Ann).Message));
        // Both asks were accepted, yet only Ann's sent a mail. The difference shows in her mailbox
        // and not in the answer.
        Assert.Single(server.Mails);
        var wrong = client.LogIn(Ann, "guessed");
        var nobody = client.LogIn("nobody@farm.test", "guessed");
        Assert.Equal((wrong.Code, wrong.Message), (nobody.Code, nobody.Message));

        // A link for an id that is nobody's yet opens the same page, and what is paid there goes to no one, not
        // even to the account that takes the id afterwards.
        string link = client.Link(WireClient.Order(ann.Id + 1));
        Assert.Contains("Checkout", TestPayServer.Browse(link));
        Assert.Contains("Paid.", TestPayServer.Browse(link, press: "Pay"));
        var bob = client.NewSession("bob@farm.test");
        Assert.Equal(ann.Id + 1, bob.Id);
        // The order was paid under Bob's id before he existed, so it must not turn up among his
        // rewards.
        Assert.Empty(client.Post("/hpay/reward/list", new { userId = bob.Id }, bob.Token).Data!["rewards"]!.AsArray());
    }

    [Fact]
    public void A_missing_account_costs_the_same_hashes_and_gets_the_same_answer_as_a_wrong_password_or_code()
    {
        client.Register(Ann);
        const string Nobody = "nobody@farm.test";
        (string Path, Func<string, object> Request)[] paths =
        [
            ("/hpay/sys/login", email => new { email, password = "guessed" }),
            (
                "/hpay/sys/password/reset",
                email => new
                {
                    email,
                    captcha = "1234567890",
                    newPassword = "parsnips",
                }
            ),
            ("/hpay/sys/password/find", email => new { email }),
            // Now the account has a live code, and a wrong one is checked against it.
            (
                "/hpay/sys/password/reset",
                email => new
                {
                    email,
                    captcha = "1234567890",
                    newPassword = "parsnips",
                }
            ),
        ];
        // The order of the paths matters: the first reset meets an account without a code, the
        // find then gives Ann one, and the second reset is tried against it.
        Assert.All(
            paths,
            path =>
            {
                // Lazy, so the requests go out only as Distinct draws on it. Going through it
                // twice would send them twice.
                var work = new[] { Ann, Nobody }.Select(email =>
                {
                    // The counter runs on for the whole server, so the hashes of one request are
                    // the difference across it.
                    long before = server.Hashes.Hashed;
                    var reply = client.Post(path.Path, path.Request(email));
                    return (reply.Code, reply.Message, Hashes: server.Hashes.Hashed - before);
                });
                // One distinct entry means that code, message and number of hashes are all the
                // same for Ann and for the address nobody has.
                Assert.Single(work.Distinct());
            }
        );
        Assert.Single(server.Mails);
    }

    [Fact]
    public void Codes_asked_for_an_address_are_answered_alike_whether_or_not_an_account_has_it()
    {
        client.Register(Ann);
        var start = DateTimeOffset.UtcNow;
        // Three codes a day; one comes back each eight hours.
        int[] hours = [0, 0, 1, 2, 9, 9, 17];
        Code[] Ask(string email) =>
            [
                .. hours.Select(hour =>
                {
                    server.Clock = () => start.AddHours(hour);
                    return client.Post("/hpay/sys/password/find", new { email }).Code;
                }),
            ];

        var asked = Ask(Ann);
        // This second round sets the clock back to the start. That does no harm, as each address
        // has a ration of its own.
        Assert.Equal(Ask("nobody@farm.test"), asked);
        var (ok, no) = (Code.Success, Code.TooManyCodes);
        Assert.Equal([ok, ok, ok, no, ok, no, ok], asked);
        // The five asks of Ann's that were granted. The five granted to the other address sent
        // nothing.
        Assert.Equal(5, server.Mails.Length);
    }

    [Fact]
    public void Every_answer_is_an_envelope_even_for_a_wrong_method_or_an_unknown_path()
    {
        (HttpMethod Method, string Path, int Status, Code Code)[] asked =
        [
            (HttpMethod.Get, "/hpay/sys/login", 405, Code.WrongMethod),
            (HttpMethod.Put, "/hpay/reward/claim", 405, Code.WrongMethod),
            (HttpMethod.Post, "/hpay/nothing", 404, Code.NoSuchPath),
            (HttpMethod.Get, "/", 404, Code.NoSuchPath),
            (HttpMethod.Get, "/web/nothing.png", 404, Code.NoSuchPath),
        ];
        Assert.All(
            asked,
            each =>
            {
                // The HTTP status and the code in the envelope are checked together, as a client
                // may go by either.
                var (status, reply) = client.Raw(each.Method, each.Path);
                Assert.Equal((each.Status, each.Code), (status, reply.Code));
                Assert.NotEmpty(reply.Message);
            }
        );
    }

    [Fact]
    public void Bodies_that_are_too_large_broken_or_never_finish_are_answered_with_the_envelope()
    {
        // Written out byte by byte, because an ordinary HTTP client would not send such broken
        // framing. The headers passed in must end with their own line break; the one added after
        // them makes the blank line that ends the head.
        static byte[] Post(string path, string headers, string body = "") =>
            Encoding.ASCII.GetBytes(
                $"POST {path} HTTP/1.1\r\nHost: localhost\r\nConnection: close\r\n{headers}\r\n{body}"
            );
        const string Json = "Content-Type: application/json\r\n";
        const string Chunked = Json + "Transfer-Encoding: chunked\r\n";
        string login = """{"requestData":{"email":"ann@farm.test","password":"turnips"}}""";
        // Three chunks of hexadecimal 8000, or 32,768 bytes each, make 98,304 in all. The closing
        // zero chunk is left out, so the server has to refuse on size without waiting for an end.
        string overflowing = string.Concat(Enumerable.Repeat($"8000\r\n{new string('a', 0x8000)}\r\n", 3));
        (string Name, byte[] Request, Code Code)[] sent =
        [
            (
                "a length over the limit, body never sent",
                Post("/hpay/sys/login", Json + "Content-Length: 100000\r\n"),
                Code.TooLarge
            ),
            ("chunks over the limit", Post("/hpay/sys/register", Chunked, overflowing), Code.TooLarge),
            (
                "a signed form over the limit",
                Post(
                    "/hpay/link",
                    "Content-Type: application/x-www-form-urlencoded\r\ns-encode-v1: s0514\r\nContent-Length: 70000\r\n",
                    "request_data=" + new string('A', 69_987)
                ),
                Code.TooLarge
            ),
            (
                "a chunk size that is no number",
                Post("/hpay/sys/login", Chunked, "zz\r\nabc\r\n0\r\n\r\n"),
                Code.Malformed
            ),
            (
                "chunks and a length both",
                Post("/hpay/sys/login", Chunked + "Content-Length: 5\r\n", "0\r\n\r\n"),
                Code.Malformed
            ),
            (
                "a body that stops coming",
                Post("/hpay/sys/login", Json + $"Content-Length: {login.Length}\r\n", login[..10]),
                Code.Malformed
            ),
        ];
        // The name is on both sides only so that a failure says which request it was.
        Assert.All(sent, each => Assert.Equal((each.Name, each.Code), (each.Name, client.RawBytes(each.Request).Code)));
    }

    /// <summary>
    /// Counts the tokens of all accounts together, straight from the file while the server has it
    /// open. Read-only keeps it from changing anything, and without pooling no handle on the file
    /// is left behind.
    /// </summary>
    private int StoredTokens()
    {
        string file = Path.Combine(server.Folder, "server.db");
        using var database = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var count = database.CreateCommand();
        count.CommandText = "SELECT count(*) FROM tokens";
        return Convert.ToInt32(count.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Ann must be registered first, or no mail goes out. Each call spends one of her three codes,
    /// and one made past the ration fails here.
    /// </summary>
    private string MailCode()
    {
        Assert.Equal(
            Code.Success,
            client.Post("/hpay/sys/password/find", new { email = Ann, audit_name = "Tillbrook" }).Code
        );
        return server.LastSecureCode;
    }

    /// <summary>
    /// Tries a code for Ann. When it succeeds her password is "parsnips" from then on, and a log-in
    /// with the client's default password is refused.
    /// </summary>
    private Code Reset(string captcha) =>
        client
            .Post(
                "/hpay/sys/password/reset",
                new
                {
                    email = Ann,
                    captcha,
                    newPassword = "parsnips",
                }
            )
            .Code;
}
