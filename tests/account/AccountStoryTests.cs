using Master;
using UserLogin;
using static Tillbrook.Tests.Account.AccountRig;

namespace Tillbrook.Tests.Account;

public sealed class AccountStoryTests : IDisposable
{
    private const string NewPassword = "parsnips";

    private readonly AccountRig rig = new();
    private TestGame game => rig.Game;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_player_registers_resets_a_forgotten_password_and_is_logged_in_at_the_next_start()
    {
        // The log switch is for testers; with it on, the account client logs every request and answer.
        game.Stepped += () => Util.IsLog = true;
        rig.OpenLogIn();
        game.Click("createBtn");
        game.Click("emailInput");
        TypeFields(Ann, Password, Password, "01234");
        game.PressKey(Key.Enter);
        Assert.True(game.IsOpen<RegisterEmailConfirmDialog>());
        Assert.True(game.Shows(Ann));

        game.Submit("confirm");
        // The registration's answer sends the log-in, whose answer comes later still.
        game.WaitUntil(() => rig.Client.isLogin);
        Assert.Equal((Ann, Password), rig.Stored);
        Assert.False(game.IsOpen<LoginDialog>());
        Assert.True(game.Shows(Ann));

        game.Click("log-out");
        Assert.True(game.Shows("Logout Successful"));
        Assert.True(game.IsOpen<LoginDialog>());
        Assert.Equal(("", ""), rig.Stored);

        game.Click("forgotBtn");
        game.Fill("emailInput", Ann);
        game.Submit("confirmBtn");
        Assert.True(game.IsOpen<ResetPasswordDialog>());
        game.Device.Clipboard = rig.Server!.LastSecureCode;
        game.Click("secureCodeInput");
        game.PressKey(Key.V, KeyModifiers.Control);
        game.PressKey(Key.Tab);
        TypeFields(NewPassword, NewPassword);
        game.PressKey(Key.Enter);
        game.AwaitAccount();
        Assert.False(game.IsOpen<ResetPasswordDialog>());
        Assert.Equal((Ann, NewPassword), rig.Stored);

        // Ann's slot is no longer the current one, so the silent log-in restarts the game into it.
        game.Restart();
        game.WaitUntil(() => game.Shows("Logged in. Opening this account's farm…"));
        Assert.False(game.Device.RestartAsked);
        game.WaitUntil(() => game.Device.RestartAsked);
        game.Restart();
        // The log-in is followed by the account's coins, which have the whole screen wait.
        game.WaitUntil(() => rig.Client.isLogin && !LoginUIManager.isRequesting);
        game.Run(2);
        Assert.False(game.Device.RestartAsked);
        game.Click("settings");
        Assert.True(game.Shows(Ann));

        string[] secrets = [Password, NewPassword, rig.Server.LastSecureCode, rig.Client.loginToken];
        Assert.All(secrets, secret => Assert.DoesNotContain(game.LogLines, line => line.Contains(secret)));
        Assert.Contains(game.LogLines, line => line.Contains("LoginNetManager->OK:"));
        Assert.DoesNotContain(game.Save.Values.Values, value => secrets.Contains(value as string));
    }

    /// <summary>Types into the focused field and moves on with Tab after each but the last.</summary>
    private void TypeFields(params string[] texts)
    {
        for (int i = 0; i < texts.Length; i++)
        {
            if (i > 0)
                game.PressKey(Key.Tab);
            game.Type(texts[i]);
        }
    }
}
