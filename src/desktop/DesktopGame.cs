using Tillbrook.Scenes;

namespace Tillbrook.Desktop;

/// <summary>
/// Puts the game together on this machine's ports, as the program and the bench both start it: the save, the
/// settings, the stored log-in, the network and the window's preloader.
/// </summary>
internal static class DesktopGame
{
    public static Game Create(
        DataFolder folder,
        DesktopDevice device,
        LogFile log,
        DesktopWindow window,
        SqlitePrefs save,
        HttpMessageHandler network
    ) =>
        new(
            GameScenes.Configure(
                new GameSetup
                {
                    Device = device,
                    Prefs = save,
                    Log = log,
                    Settings = folder.ReadSettings(log),
                    Ports =
                    [
                        new CredentialFile(folder.Path, CredentialFile.ThisUserAndMachine, log),
                        network,
                        window.Preloader,
                    ],
                    ScreenSize = window.Size,
                }
            )
        );
}
