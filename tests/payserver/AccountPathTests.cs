using Tillbrook.PayServer;

namespace Tillbrook.Tests.PayServer;

public sealed class AccountPathTests : IDisposable
{
    private const string Ann = "ann@farm.test";

    private readonly TestPayServer server = new();
    private readonly WireClient client;

    public AccountPathTests() => client = new(server);

    public void Dispose() => server.Dispose();

    [Fact]
    public void An_account_logs_in_only_with_its_password_and_cannot_be_registered_over()
    {
        Assert.Equal(Code.Success, client.Register(Ann).Code);
        Assert.Equal(Code.EmailTaken, client.Register("ANN@farm.test", "another").Code);

        Assert.Equal(Code.WrongEmailOrPassword, client.LogIn(Ann, "another").Code);
        Assert.Equal(Code.WrongEmailOrPassword, client.LogIn("' OR 1=1 --").Code);
        Assert.Equal(Code.Success, client.LogIn(Ann).Code);
    }

    [Fact]
    public void Accounts_and_the_key_outlive_a_restart_and_no_secret_is_stored_in_the_clear()
    {
        var ann = client.NewSession(Ann);
        string key = server.Settings["public_key_xml"];

        server.Stop();
        string stored = File.ReadAllText(Path.Combine(server.Folder, "server.db"));
        server.Start();

        Assert.Contains(Ann, stored, StringComparison.Ordinal);
        Assert.DoesNotContain(WireClient.Password, stored, StringComparison.Ordinal);
        Assert.DoesNotContain(ann.Token, stored, StringComparison.Ordinal);
        Assert.Equal(key, server.Settings["public_key_xml"]);
        Assert.DoesNotContain("<D>", key);
        Assert.Equal($"{ann.Id}", (string?)client.LogIn(Ann).Data!["id"]);
    }

    [Fact]
    public void Malformed_and_oversized_requests_get_an_error_envelope_and_register_nobody()
    {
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
        var oversized = new
        {
            email = Ann,
            password = WireClient.Password,
            zipCode = new string('1', 70_000),
        };
        Assert.Equal(Code.TooLarge, client.Post("/hpay/sys/register", oversized).Code);

        Assert.Equal("1", (string?)client.Register(Ann).Data!["id"]);
    }

    [Fact]
    public void A_mailed_code_resets_the_password_once_and_ends_old_sessions()
    {
        var ann = client.NewSession(Ann);
        string code = MailCode();

        Assert.Contains($"To: {Ann}", server.Mails.Single());
        Assert.Equal(Code.WrongSecureCode, Reset("wrong"));
        Assert.Equal(Code.Success, Reset(code));
        Assert.Equal(Code.WrongSecureCode, Reset(code));
        Assert.Equal(Code.WrongEmailOrPassword, client.LogIn(Ann).Code);
        Assert.Equal(Code.Success, client.LogIn(Ann, "parsnips").Code);
        Assert.Equal(Code.NotAuthorised, client.Post("/hpay/sys/token/refresh", new { }, ann.Token).Code);
    }

    [Fact]
    public void A_code_dies_of_age_and_of_wrong_tries_and_codes_are_rationed()
    {
        client.Register(Ann);
        string aged = MailCode();
        server.Clock = () => DateTimeOffset.UtcNow.AddMinutes(16);
        Assert.Equal(Code.WrongSecureCode, Reset(aged));

        string guessedAt = MailCode();
        for (int i = 0; i < 5; i++)
            Reset("wrong");
        Assert.Equal(Code.WrongSecureCode, Reset(guessedAt));

        for (int i = 0; i < 4; i++)
            MailCode();
        Assert.Equal(Code.TooManyCodes, client.Post("/hpay/sys/password/find", new { email = Ann }).Code);
    }

    [Fact]
    public void A_visitor_comes_back_only_to_a_visitor_account_of_the_same_device()
    {
        string Visit(string userId, string uuid) =>
            (string)client.Post("/hpay/sys/vistorLogin", new { userId, uuid }).Data!["id"]!;
        string ann = $"{client.NewSession(Ann).Id}";
        string visitor = Visit("", "phone");

        Assert.Equal(visitor, Visit(visitor, "phone"));
        Assert.NotEqual(visitor, Visit(visitor, "tablet"));
        Assert.NotEqual(ann, Visit(ann, "phone"));
    }

    [Fact]
    public void Extra_coins_are_added_only_with_a_token_that_is_still_logged_in()
    {
        const string Coins = "/ss-apis/acct/v1.0/extra_user/";
        var ann = client.NewSession(Ann);
        var seven = new { userId = $"{ann.Id}", goldCoin = 7 };

        client.Post(Coins + "add_coin", seven);
        client.Post(Coins + "add_coin", seven, ann.Token);
        client.Post("/hpay/sys/logout", new { }, ann.Token);
        client.Post(Coins + "add_coin", seven, ann.Token);

        Assert.Equal(7, (int)client.Post(Coins + "get_coin", seven).Data!["goldCoin"]!);
    }

    private string MailCode()
    {
        Assert.Equal(
            Code.Success,
            client.Post("/hpay/sys/password/find", new { email = Ann, audit_name = "Tillbrook" }).Code
        );
        return server.LastSecureCode;
    }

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
