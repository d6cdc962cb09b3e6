using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tillbrook.Desktop;

/// <summary>Steps the game on real time, whether or not the window is seen, until someone asks to quit.</summary>
internal static class FrameLoop
{
    public static void Run(Game game, DesktopWindow window, Speakers speakers, DesktopDevice device)
    {
        using var terminate = QuitOn(PosixSignal.SIGTERM, device);
        using var interrupt = QuitOn(PosixSignal.SIGINT, device);
        using var hangUp = QuitOn(PosixSignal.SIGHUP, device);
        var clock = Stopwatch.StartNew();
        TimeSpan stepped = default;
        TimeSpan due = default;
        string? scene = null;
        while (!device.QuitAsked && !window.CloseAsked)
        {
            // The game's clock is this one: each step moves it on by the time since the last.
            window.PostInput(game, clock.Elapsed.TotalSeconds);
            var now = clock.Elapsed;
            game.Step((now - stepped).TotalSeconds);
            stepped = now;
            if (!window.IsMinimised)
            {
                // A new scene is worth a moment's wait for its pictures at their full detail.
                window.Show(game.Draw(), exact: scene != Scene.Name);
                scene = Scene.Name;
            }
            speakers.Play(game.Sounds);

            due += TimeSpan.FromSeconds(1.0 / game.TargetFrameRate);
            var spare = due - clock.Elapsed;
            if (spare > TimeSpan.Zero)
                Thread.Sleep(spare);
            else
                due = clock.Elapsed;
        }
    }

    private static PosixSignalRegistration QuitOn(PosixSignal signal, DesktopDevice device) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                // A second signal ends the program outright, in case the first was not heeded.
                context.Cancel = !device.QuitAsked;
                device.Quit();
            }
        );
}
