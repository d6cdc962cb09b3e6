/*
 * Plays the account dialogs as a user would, by filling fields and pressing buttons by name, and
 * checks which dialogs are open, which texts show and what the server received. Each test has its
 * own game and canned server, which by default logs in account 7; a test that needs a refusal or
 * silence replaces the answer before it submits. Some tests tap positions instead of named
 * widgets, or step frame by frame, because they are about what lies on top or about timing. The
 * last two leave the account and cover the cheat panel and the music slider.
 */
using Master;
using Tillbrook.Farm;
using UserLogin;
using static Tillbrook.Tests.Account.AccountRig;

namespace Tillbrook.Tests.Account;

public sealed class AccountDialogTests : IDisposable
{
    private readonly CannedServer server = new() { Answer = CannedServer.LoggingIn("7") };
    private readonly AccountRig rig;

    public AccountDialogTests() => rig = new(server);

    private TestGame game => rig.Game;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_form_marks_what_is_wrong_sends_nothing_and_clears_spaces()
    {
        rig.OpenLogIn();
        var dialog = SDialogManager.instance.GetDialog<LoginDialog>()!;
        game.Fill("emailInput", "   ");
        // Tab takes the focus out of the field. Only then are the spaces dropped and the field
        // shown in the alpha of an empty one.
        game.PressKey(Key.Tab);
        var email = dialog.contentPane.Require<UiInput>("emailInput/input");
        Assert.Equal(("", LoginUIManager.GRAY_ALPHA), (email.Text, email.Alpha));

        game.Submit("loginBtn");

        // Pins the number behind the two combined flags. The state of the form itself is checked
        // by the lines that follow.
        Assert.Equal(InputFormatErrorTag.Email | InputFormatErrorTag.Pwd, (InputFormatErrorTag)12);
        Assert.True(
            LoginUIManager.IsControllerPage(dialog.contentPane.Require<UiComponent>("pwdInput"), "state", "no")
        );
        Assert.True(game.Shows("Invalid email address."));
        // Nothing was sent before this point either, so an empty list proves that the form was
        // checked before any request.
        Assert.Empty(server.Received);
    }

    /// <summary>
    /// The second press comes 2 or 20 frames after the first, so one that follows at once and one
    /// that follows later must both be ignored.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(20)]
    public void A_double_press_on_log_in_or_on_the_registration_confirm_sends_one_request(int framesApart)
    {
        rig.OpenLogIn();
        game.Fill("emailInput", Ann);
        game.Fill("pwdInput", Password);
        game.Run(1);
        game.DoubleClick(game.Widget("loginBtn")!, framesApart);
        game.AwaitAccount();
        // Filters by the end of the address, so that other requests to the same server do not
        // disturb the count.
        Assert.Single(server.Received, sent => sent.Address.EndsWith("/login", StringComparison.Ordinal));

        LoginUIManager.OpenDialog<RegisterDialog>();
        game.FillRegistration("bo@farm.test", Password);
        game.Run(1);
        game.DoubleClick(game.Widget("confirm")!, framesApart);
        game.AwaitAccount();
        Assert.Single(server.Received, sent => sent.Address.EndsWith("/register", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tap_whose_press_and_release_come_in_one_frame_logs_in_while_a_field_has_the_keyboard()
    {
        rig.OpenLogIn();
        game.Fill("emailInput", Ann);
        game.Fill("pwdInput", Password);
        game.Run(1);
        var button = EngineRig.MiddleOf(game.Widget("loginBtn")!);
        // Press and release fall into the same frame, so code that only compares the button's
        // state from one frame to the next would miss the tap. The field still has the focus,
        // which must not use the tap up.
        game.InOneFrame(() => game.Tap(button));
        game.Run(0.5);
        game.AwaitAccount();
        Assert.Single(server.Received, sent => sent.Address.EndsWith("/login", StringComparison.Ordinal));
    }

    [Fact]
    public void The_new_password_and_its_confirmation_are_both_hidden_and_each_eye_shows_only_its_own()
    {
        rig.OpenLogIn();
        game.Click("createBtn");
        var form = SDialogManager.instance.GetDialog<RegisterDialog>()!.contentPane;
        // Holds on to the two inner fields, so the eyes must switch these same objects and not put
        // new ones in their place.
        var (password, confirmation) = (
            form.Require<UiInput>("pwdInput/input").Field,
            form.Require<UiInput>("pwdConfirmInput/input").Field
        );
        Assert.Equal((true, true), (password.IsPassword, confirmation.IsPassword));

        game.Click(form.Require<UiObject>("pwdInput/viewBtn").Node);
        Assert.Equal((false, true), (password.IsPassword, confirmation.IsPassword));
        game.Click(form.Require<UiObject>("pwdConfirmInput/viewBtn").Node);
        Assert.Equal((false, false), (password.IsPassword, confirmation.IsPassword));
    }

    [Fact]
    public void Modifying_the_address_returns_to_the_unchanged_form_and_a_server_message_is_told()
    {
        server.Answer = _ => """{"code":1002101,"message":"This email is already registered."}""";
        rig.OpenLogIn();
        game.Click("createBtn");
        game.FillRegistration(Ann, Password);

        game.Click("modify");
        Assert.False(game.IsOpen<RegisterEmailConfirmDialog>());
        // Until the address is confirmed, no request may go out.
        Assert.Empty(server.Received);
        // Nothing is filled in again, so reaching the confirmation a second time shows that the
        // form kept its entries.
        game.Click("signUpBtn");
        game.Submit("confirm");

        Assert.True(game.Shows("Register Error:This email is already registered."));
        Assert.True(game.IsOpen<RegisterDialog>());
    }

    [Fact]
    public void A_wrong_secure_code_is_told_and_marked_and_a_missing_network_has_its_dialog()
    {
        server.Answer = _ => """{"code":1002201,"message":"The secure code is wrong or has expired."}""";
        LoginUIManager.OpenDialog<ResetPasswordDialog>(Ann);
        // The code has a valid form, so that the request is sent and the refusal comes from the
        // server.
        game.Fill("secureCodeInput", "1234567890");
        game.Fill("pwdInput", Password);
        game.Fill("pwdConfirmInput", Password);
        game.Submit("confirmBtn");

        Assert.True(game.Shows("Error:The secure code is wrong or has expired."));
        Assert.True(game.Shows("That is not the code we sent."));

        server.Answer = _ => null;
        // Submits the same entries again, which works only because the refusal before left the
        // form open and filled.
        game.Submit("confirmBtn");
        Assert.True(game.IsOpen<NoNetWorkDialog>());
        game.Click("ok");
        Assert.False(game.IsOpen<NoNetWorkDialog>());
        Assert.True(game.IsOpen<ResetPasswordDialog>());
    }

    [Fact]
    public void The_shop_guide_leads_a_newcomer_to_registration_and_a_logged_out_player_to_the_log_in()
    {
        LoginUIManager.GuideToOpenShopDialog();
        Assert.True(game.IsOpen<ShopDialog>());
        game.Click("signUpBtn");
        Assert.True(game.IsOpen<RegisterDialog>());
        // Registering also logs the player in, which is why buying is allowed right after it.
        game.Register(Ann, Password);
        Assert.True(LoginUIManager.CheckValidBuy());

        // The stored account stays when the log-in at the next start is refused.
        server.Answer = _ => """{"code":1002102,"message":"Wrong email or password."}""";
        game.Restart();
        // The stored account alone does not allow buying. The player must be logged in, and after
        // this call the log-in dialog has to be open.
        Assert.False(LoginUIManager.CheckValidBuy());
        Assert.True(game.IsOpen<LoginDialog>());
    }

    [Fact]
    public void The_toast_of_a_log_out_never_covers_a_field_of_the_log_in_dialog_that_follows()
    {
        rig.OpenLogIn();
        game.LogIn(Ann, Password);
        if (!game.IsOpen(Dialogs.Settings))
            game.Click("settings");
        game.Click("log-out");
        // Waits for the moment when both are visible, since the two could only overlap from then
        // on.
        game.RunUntil(() => game.IsOpen<LoginDialog>() && game.Shows("Logout Successful"));

        var form = SDialogManager.instance.GetDialog<LoginDialog>()!.contentPane;
        // The query is lazy, so each pass of the loop reads the boxes afresh and follows a dialog
        // that is still moving. Turning it into an array would freeze the first positions.
        var fields = new[] { "emailInput", "pwdInput" }.Select(name => form.Require<UiObject>(name).Node.WorldBox);
        // Ends as soon as the toast is gone. The limit of 120 frames keeps a toast that stays from
        // hanging the test.
        for (int frame = 0; frame < 120 && game.Shows("Logout Successful"); frame++)
        {
            var toast = game.Labels().First(label => label.Text == "Logout Successful").Node.WorldBox;
            Assert.All(fields, field => Assert.False(field.Overlaps(toast), $"the toast {toast} covers {field}"));
            game.Step();
        }
    }

    [Fact]
    public void The_exit_button_asks_and_offers_a_new_sign_up_that_no_press_on_the_question_reaches_and_that_stays_closed()
    {
        rig.OpenLogIn();
        game.Click("createBtn");
        // Leaves an entry behind, so that the check for an empty field further down can tell a new
        // form from the old one.
        game.Fill("emailInput", "old@farm.test");
        game.Click("closeBtn");
        game.Run(1);
        Assert.False(SDialogManager.instance.hasAnyDialog);
        if (!game.IsOpen(Dialogs.Settings))
            game.Click("settings");
        // Found in advance because the taps below go to its position on the screen. They hit
        // whatever lies on top there, as a finger would, while a click by name would not test
        // that.
        var yes = Hub.dialog[Dialogs.Exit].Node.Tree().First(node => node.Name == "yes");

        game.Click("exit");
        // A quick player goes for the question's "Yes" as the form comes over it.
        foreach (double after in (double[])[0.05, 0.2])
        {
            // The waits add up: the taps come about 0.05 and 0.25 seconds after the exit button.
            game.Run(after);
            game.Tap(EngineRig.MiddleOf(yes));
        }
        // No focus means that the early taps did not land in a field of the arriving form.
        Assert.Null(Input.Focus);
        // Once the form shows, a press there is meant for it, and the question under it still does not answer.
        game.Run(1);
        game.Tap(EngineRig.MiddleOf(yes));
        game.Run(1);

        // Still being on the farm shows that none of the three taps was taken as a "Yes".
        Assert.Equal(SceneNames.Farm, Scene.Name);
        Assert.True(game.IsOpen(Dialogs.Exit));
        Assert.True(game.IsOpen<RegisterDialog>());
        Assert.Equal(
            "",
            SDialogManager.instance.GetDialog<RegisterDialog>()!.contentPane.Require<UiInput>("emailInput/input").Text
        );

        game.Click("closeBtn");
        game.Run(1);
        Assert.False(SDialogManager.instance.hasAnyDialog);
        Assert.True(game.IsOpen(Dialogs.Exit));
        game.Click("no");
        // Leaves time for a sign-up form that would wrongly come back once the question is closed.
        game.Run(3);
        Assert.False(game.IsOpen(Dialogs.Exit));
        Assert.False(SDialogManager.instance.hasAnyDialog);
    }

    [Fact]
    public void A_paused_log_in_tells_how_long_to_wait()
    {
        server.Answer = _ => """{"code":1002104,"message":"Too many tries. Please wait 2 minutes and try again."}""";
        rig.OpenLogIn();
        game.LogIn(Ann, Password);
        game.AwaitAccount();

        // The waiting time comes from the server's message, which is shown unchanged after the
        // prefix.
        Assert.True(game.Shows("Login Error:Too many tries. Please wait 2 minutes and try again."));
        Assert.False(rig.Client.isLogin);
    }

    [Fact]
    public void The_testers_account_panel_shows_who_is_logged_in_and_logs_out()
    {
        rig.OpenLogIn();
        game.LogIn(Ann, Password);
        var panel = LoginUIManager.OpenDialog<LoginTestDialog>();
        // The id is the one from the default answer. The comparison is exact, down to the line
        // break at the end.
        Assert.Equal($"Account:{Ann}\nid:7\n", panel.contentPane.Require<UiText>("text").Text);

        game.Click("logoutBtn");

        Assert.False(game.IsOpen<LoginTestDialog>());
        Assert.True(game.Shows("Logout Successful"));
        Assert.True(game.IsOpen<LoginDialog>());
        Assert.False(rig.Client.isLogin);
    }

    [Fact]
    public void The_cheat_panel_empties_and_fills_the_purse_through_the_store()
    {
        Hub.showTest();
        game.Click("coin0");
        // The second press finds the purse already empty and must leave it at 0.
        game.Click("coin0");
        Assert.Equal(0, Store.getCoin());
        game.Click("coin1000");
        game.Click("d10");
        // The 13 diamonds include what a new save starts with, so changing that amount breaks this
        // line.
        Assert.Equal((1000, 13), (Store.getCoin(), Store.getDiamod()));
        int level = Store.getLevel();
        game.Click("e5000");

        Assert.True(Store.getLevel() > level);
    }

    [Fact]
    public void The_music_slider_silences_the_music_at_once_and_the_volume_is_kept()
    {
        game.Click("settings");
        game.RunUntil(() => game.Widget("music") is not null);
        var slider = EngineRig.PressBox(game.Widget("music")!);
        // The drag starts near the right end, where the knob of a full volume is, and ends half a
        // width beyond the left edge. The volume must stop at 0 there and not turn negative.
        game.Drag(slider.PointAt(new(0.95f, 0.5f)), slider.PointAt(new(-0.5f, 0.5f)));

        Assert.Equal((0f, 0f), (SoundController.instance.MusicAudio[0].Volume, Store.getVolume(Sounds.MusicVolume)));
        game.Restart();
        // After the restart the values come from the save. The effects are still at 1, so the
        // slider changed only the music.
        Assert.Equal((0f, 1f), (Store.getVolume(Sounds.MusicVolume), Store.getVolume(Sounds.EffectsVolume)));
    }
}
