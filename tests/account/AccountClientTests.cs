/*
 * Checks the account client and the envelope reader against a canned server that records each
 * request and gives the answer a test has set. xUnit builds a new instance for each test, so every
 * test has its own server and game, and Dispose takes the rig down. A test sets server.Answer
 * before the step that sends, lets the game run until the account work is done, and then reads the
 * requests, the stored account or the open dialogs. The registration test button has a class of
 * its own because it needs a rig with another setting.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Master;
using UserLogin;
using static Tillbrook.Tests.Account.AccountRig;

namespace Tillbrook.Tests.Account;

public sealed class AccountClientTests : IDisposable
{
    private readonly CannedServer server = new();
    private readonly AccountRig rig;

    public AccountClientTests() => rig = new(server);

    private TestGame game => rig.Game;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_log_in_posts_the_plain_envelope_and_a_second_one_waits_its_turn()
    {
        // The second call comes while the first is still under way, so it returns false and posts
        // nothing. The single recorded request below confirms that.
        Assert.True(rig.Client.SendLogin(new() { email = Ann, password = Password }, null));
        Assert.False(rig.Client.SendLogin(new() { email = Ann, password = Password }, null));
        game.AwaitAccount();

        var login = Assert.Single(server.Received, sent => sent.Address.EndsWith("/login", StringComparison.Ordinal));
        Assert.Equal(("http://127.0.0.1:9/hpay/sys/login", "application/json", null, false), Parts(login));
        var body = JsonNode.Parse(login.Body)!;
        string live = WebPayManager.Instance.IsReleasePay() ? "1" : "";
        Assert.Equal(
            ["requestData", "request_data", "sign", "timestamp"],
            body.AsObject().Select(member => member.Key)
        );
        // Compares the text, so the order of the members counts as well as their values. Three
        // dollar signs make three braces open an insertion, which leaves the two closing braces at
        // the end as plain JSON.
        Assert.Equal(
            $$$"""{"email":"{{{Ann}}}","password":"{{{Password}}}","liveReq":"{{{live}}}","deviceId":"{{{LoginNetManager.DeviceId}}}","basic":{"product_id":4982}}""",
            body["requestData"]!.ToJsonString()
        );
        // The payload travels in requestData, while the cipher text, signature and time beside it
        // stay at their empty values.
        Assert.Equal(("", "", 0), ((string)body["request_data"]!, (string)body["sign"]!, (int)body["timestamp"]!));
    }

    /// <summary>
    /// A code that can be read is kept even if the data is useless, and the data object is then
    /// null. Text that is no envelope, or is empty, gives -1. Code 500 counts as a wrong password
    /// only with a message, as the second and third cases show.
    /// </summary>
    [Theory]
    [InlineData("""{"code":1002502,"message":"x"}""", 1002502, true, false)]
    [InlineData("""{"code":500,"message":"x"}""", 500, false, true)]
    [InlineData("""{"code":500}""", 500, false, false)]
    [InlineData("""{"code":200,"data":[1,2]}""", 200, false, false)]
    [InlineData("""{"code":200,"data":"no cipher"}""", 200, false, false)]
    [InlineData("""not an envelope""", -1, false, false)]
    [InlineData("", -1, false, false)]
    public void The_reader_keeps_the_servers_code_and_message_whatever_the_data(
        string answer,
        int code,
        bool rejected,
        bool wrongPassword
    )
    {
        var read = Envelope.Read<LoginNetBackLogin>(Encoding.UTF8.GetBytes(answer));

        Assert.Equal(
            (code, rejected, wrongPassword, null),
            (read.code, read.isRejectLogin, read.isEmailOrPwdError, read.dataObject)
        );
    }

    [Fact]
    public void Data_enciphered_with_the_shared_key_is_read_like_plain_data()
    {
        // The key and the start vector are the UTF-8 bytes of settings, so the texts must have
        // lengths that AES takes: 16, 24 or 32 bytes for the key and 16 for the vector.
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(Settings.Get("aes_key"));
        byte[] plain = Encoding.UTF8.GetBytes("""{"id":"7","token":"abc"}""");
        // The 24 bytes of JSON are padded to 32 and become 44 Base64 characters, none of which
        // needs escaping inside the JSON text below.
        string cipher = Convert.ToBase64String(
            aes.EncryptCbc(plain, Encoding.UTF8.GetBytes(Settings.Get("answer_iv")))
        );

        var read = Envelope.Read<LoginNetBackLogin>(Encoding.UTF8.GetBytes($$"""{"code":200,"data":"{{cipher}}"}"""));

        Assert.Equal(("7", "abc"), (read.dataObject?.id, read.dataObject?.token));
    }

    /// <summary>
    /// A text that merely parses to 7, such as +7 or 007, is refused too. 4294967296 is one more
    /// than an unsigned 32-bit number can hold.
    /// </summary>
    [Theory]
    [InlineData("\"+7\"")]
    [InlineData("\"007\"")]
    [InlineData("4294967296")]
    [InlineData("\"seven\"")]
    [InlineData("\"\"")]
    [InlineData("null")]
    public void A_log_in_whose_account_id_is_no_32_bit_number_fails_and_keeps_the_stored_account(string id)
    {
        server.Answer = CannedServer.LoggingIn("7");
        LogInThroughTheDialog(Ann, Password);
        // Set before the restart, so that a log-in sent at the start with the stored account fails
        // as well and the player is still logged out when the dialog opens.
        server.Answer = CannedServer.LoggingIn(id);
        game.Restart();

        // Uses another address and password than the stored ones, so an overwritten account would
        // show.
        LogInThroughTheDialog("bob@farm.test", "carrots");

        Assert.False(rig.Client.isLogin);
        Assert.Equal((Ann, Password), rig.Stored);
        Assert.True(game.IsOpen<LoginDialog>());
    }

    [Fact]
    public void A_wrong_password_marks_both_fields_keeps_the_stored_account_and_the_panel_offers_a_new_try()
    {
        server.Answer = CannedServer.LoggingIn("7");
        LogInThroughTheDialog(Ann, Password);
        server.Answer = _ => """{"code":1002102,"message":"Wrong email or password."}""";
        game.Restart();

        // The refusal does not tell which entry was wrong, so the messages of both fields are
        // expected, and the stored password must still be the one that worked.
        LogInThroughTheDialog(Ann, "turnip");

        Assert.True(game.IsOpen<LoginDialog>());
        Assert.True(game.Shows("Check the password. It has at least 6 characters."));
        Assert.True(game.Shows("Invalid email address."));
        Assert.Equal((Ann, Password), rig.Stored);
        game.Click("closeBtn");
        Assert.True(game.Shows("not logged in"));
        game.Click("log-in");
        Assert.True(game.IsOpen<LoginDialog>());
    }

    [Fact]
    public void A_forced_log_in_closes_the_dialog_and_an_unanswered_one_leaves_it_as_it_was()
    {
        server.Answer = _ => """{"code":1002203,"message":"Logged in elsewhere."}""";
        LogInThroughTheDialog(Ann, Password);
        Assert.False(game.IsOpen<LoginDialog>());

        // A null answer stands for a request that gets no reply. A log-in then only leaves its
        // dialog open, whereas the password reset opens the network dialog.
        server.Answer = _ => null;
        game.Click("log-in");
        game.LogIn(Ann, Password);
        Assert.True(game.IsOpen<LoginDialog>());
        Assert.False(game.IsOpen<NoNetWorkDialog>());
        Assert.False(game.Shows("Invalid email address."));
        Assert.Equal(("", ""), rig.Stored);
    }

    [Fact]
    public void Each_account_keeps_its_slot_and_coming_back_to_an_older_one_restarts_the_game()
    {
        // A key that is not in the save gives an empty text. After the first log-in the result is
        // " 1 1 ": no user_index, current slot 1, slot 1 for account 7 and nothing for account 8.
        string? Slots() =>
            string.Join(
                " ",
                new[] { "user_index", "cur_login_index", "7", "8" }.Select(key =>
                    game.Save.Values.GetValueOrDefault(key)
                )
            );
        bool answered = false;
        void LogIn(string id)
        {
            // All log-ins use the same address, and only the id in the answer differs, so the
            // slots are shown to go by the id.
            server.Answer = CannedServer.LoggingIn(id);
            answered = false;
            rig.Client.SendLogin(new() { email = Ann, password = Password }, _ => answered = true);
            game.AwaitAccount();
            game.Run(1.1);
        }

        LogIn("7");
        Assert.Equal((" 1 1 ", true), (Slots(), answered));
        rig.Client.SendLogout(null);
        LogIn("8");
        Assert.Equal(("2 2 1 2", true, false), (Slots(), answered, game.Device.RestartAsked));
        rig.Client.SendLogout(null);
        LogIn("7");

        // Account 7 gets its old slot 1 back, while user_index still rises to 3. The game asks for
        // a restart, and the callback is not called.
        Assert.Equal(("3 1 1 2", false, true), (Slots(), answered, game.Device.RestartAsked));
    }

    [Fact]
    public void Without_a_stored_password_the_start_sends_no_log_in()
    {
        // Stores an address alone. The check below also covers the first start, since the server
        // has recorded nothing since it was made.
        LoginUIManager.SetLastUserAccount(Ann);
        game.Restart();

        Assert.Empty(server.Received);
    }

    /// <summary>
    /// Only a positive offset gets a sign of its own: 7 gives "+7", but 0 gives "0".
    /// </summary>
    [Theory]
    [InlineData(7, "+7")]
    [InlineData(0, "0")]
    [InlineData(-5, "-5")]
    public void The_time_zone_is_told_in_whole_hours(int hours, string told)
    {
        game.Device.Clock = game.Device.Clock.ToOffset(TimeSpan.FromHours(hours));

        Assert.Equal(told, rig.Client.GetTimeZone());
    }

    private static (string, string?, string?, bool) Parts(Sent sent) =>
        (sent.Address, sent.ContentType, sent.Authorization, sent.Signed);

    private void LogInThroughTheDialog(string email, string password)
    {
        rig.OpenLogIn();
        game.LogIn(email, password);
    }
}

public sealed class RegistrationTestButtonTests
{
    [Fact]
    public void The_debug_password_of_the_registration_test_button_is_a_setting()
    {
        using var tester = new AccountRig(new CannedServer(), new() { ["debug_password"] = "11223344" });
        // Sets the flag again at each step, so it does not depend on being set once at the right
        // moment of the start.
        tester.Game.Stepped += () => Util.IsLog = true;
        tester.OpenLogIn();
        tester.Game.Click("createBtn");

        tester.Game.Click("testBtn");

        // Checks only the shape of the address: ten letters, the at sign, five letters and the
        // ending.
        Assert.Matches("^[a-zA-Z]{10}@[a-zA-Z]{5}\\.com$", FieldText(tester.Game, "emailInput"));
        Assert.Equal(
            ["11223344", "11223344"],
            new[] { "pwdInput", "pwdConfirmInput" }.Select(field => FieldText(tester.Game, field))
        );
    }

    /// <summary>
    /// Single throws unless the widget holds exactly one text input, so a changed layout fails here
    /// instead of reading the wrong field.
    /// </summary>
    private static string FieldText(TestGame game, string field) =>
        game.Widget(field)!.FindAll<TextInput>().Single().Text;
}
