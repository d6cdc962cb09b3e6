using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Tillbrook.Tests.Desktop;

/// <summary>An X server of the test's own, on a free display number, just large enough for the game's window.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;

    private readonly ScratchFolder folder = new();
    private readonly Process server;

    public VirtualDisplay()
    {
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
    }

    public string Name { get; }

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
        GameProcess.Terminate(server);
        server.Dispose();
        folder.Dispose();
    }
}
