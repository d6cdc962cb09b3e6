using System.Globalization;
using Tillbrook.Scenes;

namespace Tillbrook.Desktop;

internal static class Program
{
    private const int Failed = 1;

    private static bool complained;

    [STAThread]
    private static int Main()
    {
        var device = new DesktopDevice();
        // What is saved and sent must not depend on the player's number and date formats.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            using (var folder = DataFolder.Claim())
                Play(folder, device);
            if (device.RestartAsked)
                Relaunch.Now();
            return 0;
        }
        catch (Exception failure)
        {
            Complain(failure);
            return Failed;
        }
    }

    private static void Play(DataFolder folder, DesktopDevice device)
    {
        using var log = new LogFile(folder.Path);
        try
        {
            using var window = new DesktopWindow(
                firstPicture: GameScenes.FirstPicture,
                placementFile: Path.Combine(folder.Path, WindowPlacement.FileName),
                log: log
            );
            // By the time the window closes everything is saved, so a close that hangs ends the program all the same.
            window.CloseHangs += () =>
            {
                if (device.RestartAsked && Environment.ExitCode == 0)
                    Relaunch.Now();
                Environment.Exit(Environment.ExitCode);
            };
            try
            {
                Run(folder, device, log, window);
            }
            catch (Exception failure)
            {
                // Said before the window closes, which may take a while.
                log.Write(LogLevel.Exception, failure.ToString());
                Complain(failure);
                throw;
            }
        }
        catch (Exception failure) when (!complained)
        {
            log.Write(LogLevel.Exception, failure.ToString());
            throw;
        }
    }

    private static void Run(DataFolder folder, DesktopDevice device, LogFile log, DesktopWindow window)
    {
        using var save = folder.OpenSave(log);
        using var speakers = new Speakers(log);
        using var network = new SocketsHttpHandler();
        var game = DesktopGame.Create(folder, device, log, window, save, network);
        FrameLoop.Run(game, window, speakers, device);
        // Not after a failure: quitting would save the half of a frame that ran.
        game.Dispose();
        if (Prefs.HasUnsavedChanges)
            throw new HostException($"the last changes could not be saved in {folder.Path}. Is the disk full?");
    }

    /// <summary>Says in one line why the program stops, once.</summary>
    private static void Complain(Exception failure)
    {
        if (complained)
            return;
        complained = true;
        Environment.ExitCode = Failed;
        Console.Error.WriteLine($"Tillbrook: {Explain(failure).ReplaceLineEndings(" ")}");
    }

    private static string Explain(Exception failure) =>
        failure switch
        {
            HostException => failure.Message,
            ContentException => $"a game file is broken: {failure.Message}",
            AggregateException or TypeInitializationException when failure.InnerException is { } cause => Explain(
                cause
            ),
            _ => $"stopped by an unexpected error (see {LogFile.FileName}): {failure.Message}",
        };
}
