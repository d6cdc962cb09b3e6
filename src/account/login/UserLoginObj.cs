using Master;

namespace UserLogin;

/// <summary>The boot object: it starts the framework, loads the account screens and logs the stored account in.</summary>
public sealed class UserLoginObj : Component
{
    /// <summary>The first one, which lasts for the whole run.</summary>
    public static UserLoginObj Instance => Scene.Single<UserLoginObj>();

    public bool isEnterMainScene { get; private set; }

    public void EnterMainScene()
    {
        isEnterMainScene = true;
        LoginNetManager.Instance.QuiteLoginLastUser();
    }

    protected override void OnCreate()
    {
        SPlayer.CheckInit(() => new WebPayManager());
        FollowDeviceLanguage();
        LoadManager.AddUiPackage(LoginUIManager.Package);
    }

    // The farm speaks the device's language at every start, so the account and payment screens take the same one
    // rather than a choice saved on an earlier run under another language.
    private static void FollowDeviceLanguage()
    {
        var languages = Language2.LanguageMgr.Instance;
        string device = Device.Language.ToLowerInvariant();
        if (languages.supportTypes.ContainsKey(device))
            languages.curLanguageKey = device;
    }

    protected override void OnStart()
    {
        if (Instance == this)
            Scene.AddPersistent(Node);
        SPlayer.OnEnterMainScene();
    }

    protected override void OnUpdate()
    {
        if (!isEnterMainScene)
            EnterMainScene();
    }
}
