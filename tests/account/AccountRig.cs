using Tillbrook.Tests.PayServer;
using UserLogin;

namespace Tillbrook.Tests.Account;

/// <summary>A farm past its tutorial that talks to the real pay server over HTTP, and that server.</summary>
public sealed class AccountRig : IDisposable
{
    public const string Ann = "ann@farm.test";
    public const string Password = "turnips1";

    private readonly SocketsHttpHandler network = new();

    /// <param name="server">Answers in place of the real server.</param>
    /// <param name="settings">Deployment settings besides the server's address.</param>
    public AccountRig(HttpMessageHandler? server = null, Dictionary<string, string>? settings = null)
    {
        Server = server is null ? new TestPayServer() : null;
        var deployment = Server?.Settings ?? new() { ["h5_tss_url"] = "http://127.0.0.1:9" };
        foreach (var (key, value) in settings ?? [])
            deployment[key] = value;
        Game = TestGame.AfterTutorial(configure: setup =>
            setup with
            {
                Settings = deployment,
                Ports = [.. setup.Ports, server ?? network],
            }
        );
    }

    public TestPayServer? Server { get; }
    public TestGame Game { get; }
    public LoginNetManager Client => LoginNetManager.Instance;

    /// <summary>The stored account: the e-mail in the save and the password in the protected store.</summary>
    public (string Email, string Password) Stored =>
        (LoginUIManager.GetLastUserAccount(), Game.Secrets.Read("user_last_password") ?? "");

    /// <summary>Opens the settings panel from the farm, and from it the log-in dialog.</summary>
    public void OpenLogIn()
    {
        Game.Click("settings");
        Game.Click("log-in");
        Assert.True(Game.IsOpen<LoginDialog>());
    }

    public void Dispose()
    {
        Game.Dispose();
        Server?.Dispose();
        network.Dispose();
    }
}
