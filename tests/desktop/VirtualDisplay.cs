using System.Buffers.Binary;
using System.Diagnostics;
using System.Drawing;
using System.Globalization;
using SkiaSharp;

namespace Tillbrook.Tests.Desktop;

/// <summary>An X server of the test's own, on a free display number, as large as a screen that the game must fit.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly ScratchFolder folder = new();
    private readonly Process server;
    private readonly Process? windowManager;

    /// <param name="width">The screen's width.</param>
    /// <param name="height">The screen's height.</param>
    /// <param name="framed">
    /// With a window manager, which frames windows and makes them full screen as a desktop does; without one a window
    /// stands bare where it asks to.
    /// </param>
    public VirtualDisplay(int width = 1280, int height = 720, bool framed = false)
    {
        (Width, Height) = (width, height);
        string[] options =
        [
            "-displayfd",
            "1",
            "-screen",
            "0",
            $"{Width}x{Height}x24",
            "-fbdir",
            folder.Root,
            "-noreset",
        ];
        server = Process.Start(
            new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true, RedirectStandardError = true }
        )!;
        server.BeginErrorReadLine();
        // It prints the number it chose once it is ready.
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
        if (framed)
        {
            windowManager = Process.Start(
                new ProcessStartInfo("openbox", ["--sm-disable"])
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                    Environment = { ["DISPLAY"] = Name },
                }
            )!;
            windowManager.BeginOutputReadLine();
            windowManager.BeginErrorReadLine();
        }
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Where the game's window shows its inside, frame left out, when it is visible.</summary>
    public Rectangle? GameWindow()
    {
        var told = Do("search --onlyvisible --name ^Tillbrook$ getwindowgeometry --shell")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('='))
            .Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return told.Count == 0 ? null : new Rectangle(told["X"], told["Y"], told["WIDTH"], told["HEIGHT"]);
    }

    /// <summary>Runs xdotool, and returns what it printed.</summary>
    public string Do(string command)
    {
        var start = new ProcessStartInfo("xdotool", command)
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = Name },
        };
        using var tool = Process.Start(start)!;
        return tool.StandardOutput.ReadToEnd();
    }

    public SKImage Capture()
    {
        // The server keeps its screen in this file: a header, a table of colours, then the pixels.
        const int ColourCountAt = 76;
        const int BytesPerColour = 12;
        using var file = File.Open(folder["Xvfb_screen0"], FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        byte[] dump = new byte[file.Length];
        file.ReadExactly(dump);
        int pixelsAt =
            BinaryPrimitives.ReadInt32BigEndian(dump)
            + BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(ColourCountAt)) * BytesPerColour;
        for (int alpha = pixelsAt + 3; alpha < dump.Length; alpha += sizeof(uint))
            dump[alpha] = byte.MaxValue;
        return SKImage.FromPixelCopy(new SKImageInfo(Width, Height, SKColorType.Bgra8888), dump.AsSpan(pixelsAt));
    }

    public void Dispose()
    {
        if (windowManager is not null)
        {
            GameProcess.Terminate(windowManager);
            windowManager.Dispose();
        }
        GameProcess.Terminate(server);
        server.Dispose();
        folder.Dispose();
    }
}
