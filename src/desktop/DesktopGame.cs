using Tillbrook.Farm;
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
    )
    {
        var setup = GameScenes.Configure(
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
        );
        var game = new Game(setup);
        PrepareFarm(setup, window, log);
        return game;
    }

    /// <summary>
    /// Has the farm's first view painted while the loading bar and the menu are up, so that the farm comes up as
    /// soon after Play as a frame can be drawn. Should it fail, the farm's first frame paints what it lacks.
    /// </summary>
    private static void PrepareFarm(GameSetup setup, DesktopWindow window, LogFile log) =>
        FirstView
            .Rehearse(setup, SceneNames.MainMenu, SceneNames.Farm, window.Size)
            .ContinueWith(rehearsal =>
            {
                if (rehearsal.IsCompletedSuccessfully)
                    window.Prepare(rehearsal.Result);
                else
                    log.Write(LogLevel.Warning, $"The farm's first view was not prepared: {rehearsal.Exception}");
            });
}
