using System.Collections.Concurrent;
using System.Diagnostics;
using Tillbrook.Desktop;

namespace Tillbrook.Tests.Desktop;

/// <summary>The real program, on a machine without a sound device.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly ConcurrentQueue<string> printed = new();
    private readonly Process process;

    /// <param name="dataFolder">Where it keeps its files.</param>
    /// <param name="display">Where it opens its window, if anywhere.</param>
    /// <param name="programFolder">Another installation than the one beside the tests.</param>
    public GameProcess(string dataFolder, VirtualDisplay? display, string? programFolder = null)
    {
        var start = new ProcessStartInfo(
            "dotnet",
            [Path.Combine(programFolder ?? AppContext.BaseDirectory, "Tillbrook.dll")]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                [DataFolder.Variable] = dataFolder,
                ["DISPLAY"] = display?.Name,
                ["WAYLAND_DISPLAY"] = null,
                ["SDL_VIDEODRIVER"] = null,
                ["LC_ALL"] = "en_US.UTF-8",
                ["ALSOFT_DRIVERS"] = "none",
                ["ALSOFT_LOGLEVEL"] = "0",
            },
        };
        process = Process.Start(start)!;
        process.OutputDataReceived += Note;
        process.ErrorDataReceived += Note;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    private string Printed => string.Join('\n', printed);

    public static void Terminate(Process running)
    {
        using var signal = Process.Start("sh", ["-c", $"kill {running.Id}"]);
        Assert.True(running.WaitForExit(Patience.Limit));
    }

    /// <summary>Waits for something that the running game should bring about.</summary>
    public void Await(string what, Func<bool> condition) =>
        Patience.Until(
            () =>
            {
                Assert.False(process.HasExited, $"The game ended before {what}: {Printed}");
                return condition();
            },
            what
        );

    /// <summary>Asks it to quit, and checks that it does so without a word.</summary>
    public void Quit()
    {
        Terminate(process);
        Assert.Equal((0, ""), (ExitCode(), Printed));
    }

    /// <summary>Waits for it to give up, and returns the one line it printed.</summary>
    public string Complaint()
    {
        Assert.Equal(1, ExitCode());
        return Assert.Single(printed);
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    private int ExitCode()
    {
        Assert.True(process.WaitForExit(Patience.Limit), $"The game did not end: {Printed}");
        // Without a limit it also waits for the last of the output.
        process.WaitForExit();
        return process.ExitCode;
    }

    private void Note(object sender, DataReceivedEventArgs line)
    {
        if (line.Data is not null)
            printed.Enqueue(line.Data);
    }
}
