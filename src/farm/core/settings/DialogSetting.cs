using sdk;
using UserLogin;

namespace Tillbrook.Farm;

/// <summary>The settings panel: the two volumes, the account, the legal pages and the way out.</summary>
public sealed class DialogSetting : Component
{
    private bool showsLogin;

    public required Slider sldMusic { get; init; }
    public required Slider sldSound { get; init; }
    public required Node btn_LogIn { get; init; }
    public required Node btn_LogOut { get; init; }
    public required Label text_userName { get; init; }

    private static LoginNetManager Client => LoginNetManager.Instance;

    public static void Jump2PrivacyCenter() => Sdk.Jump2PrivacyCenter("");

    public static void Jump2TermsUse() => Sdk.Jump2TermsUse("");

    public static void Jump2Refund() => WebPayManager.Jump2Refund();

    /// <summary>Both account buttons: logs out if logged in, and offers the log-in.</summary>
    public static void Btn_Login()
    {
        if (Client.isLogin)
            LoginUIManager.LogOut();
        else
            LoginUIManager.OpenDialog<LoginDialog>();
    }

    /// <summary>Asks whether to leave, and offers a new account's sign-up over the question.</summary>
    public static void btnExitClick()
    {
        Hub.closeAllDialog();
        Hub._showDialog(Dialogs.Exit);
        LoginUIManager.OpenDialog<RegisterDialog>();
    }

    public void ValuesldMusicChange()
    {
        SoundController.instance._changeMusicVolume(sldMusic.Value);
        Store.setVolume(Sounds.MusicVolume, sldMusic.Value);
    }

    public void ValuessldSoundChange()
    {
        SoundController.instance._changeSoundVolume(sldSound.Value);
        Store.setVolume(Sounds.EffectsVolume, sldSound.Value);
    }

    public void UpdateUI()
    {
        showsLogin = Client.isLogin;
        btn_LogIn.Active = !showsLogin;
        btn_LogOut.Active = showsLogin;
        text_userName.Text = showsLogin ? Client.account : LanguageControll.Translate("not logged in");
    }

    protected override void OnCreate()
    {
        sldMusic.Changed += ValuesldMusicChange;
        sldSound.Changed += ValuessldSoundChange;
    }

    protected override void OnEnable()
    {
        sldMusic.Value = Store.getVolume(Sounds.MusicVolume);
        sldSound.Value = Store.getVolume(Sounds.EffectsVolume);
        UpdateUI();
    }

    // Watching the client covers every way in and out, a silent log-in that is answered late among them.
    protected override void OnUpdate()
    {
        if (showsLogin != Client.isLogin)
            UpdateUI();
    }
}
