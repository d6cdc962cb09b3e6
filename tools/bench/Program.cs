using System.Diagnostics;
using System.Globalization;

namespace Tillbrook.Bench;

/// <summary>
/// Measures the full level-50 farm in the real window against a bare window of the same library, and prints one
/// <c>name value</c> a line. The farm and the bare window each run in a process of their own, so that neither's
/// start-up or memory colours the other's.
/// </summary>
internal static class Program
{
    private const int BareFrames = 600;

    private static int Main(string[] arguments)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            switch (arguments)
            {
                case ["farm", var data, var quads]:
                    FarmWindow.Measure(data, quads).Print(Console.Out);
                    return 0;
                case ["bare", var quads]:
                    BareWindow.Measure(ScreenQuads.Read(quads), BareFrames).Print(Console.Out);
                    return 0;
                case ["save", var data]:
                    using (var game = TestGame.FullFarm())
                        SaveFile.Write(data, game.Save);
                    Console.WriteLine($"A full farm is saved in {Path.GetFullPath(data)}.");
                    return 0;
                case []:
                case [_]:
                    Compare(arguments is [var folder] ? folder : Path.Combine(Path.GetTempPath(), "tillbrook-bench"));
                    return 0;
                default:
                    Console.Error.WriteLine("Usage: bench [WORK-FOLDER] | bench save DATA-FOLDER");
                    return 2;
            }
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"bench: {failure}");
            return 1;
        }
    }

    private static void Compare(string work)
    {
        var data = Path.Combine(work, "data");
        var quads = Path.Combine(work, "quads.bin");
        var details = new Figures();
        using (var game = TestGame.FullFarm())
        {
            SaveFile.Write(data, game.Save);
            details.Add(LogicCost.Measure(game));
        }
        details.Add(RunChild("farm", data, quads));
        details.Add(RunChild("bare", quads));

        var figures = new Figures();
        figures.Add("frame_ratio", details["frame_draw_ms"] / details["bare_frame_ms"]);
        figures.Add("frame_p99_ms", details["frame_p99_ms"]);
        figures.Add("frame_p99_pan_ms", details["frame_p99_pan_ms"]);
        figures.Add("frame_p99_dialog_ms", details["frame_p99_dialog_ms"]);
        figures.Add("update_ms", details["update_ms"]);
        figures.Add("update_growth", details["update_growth"]);
        figures.Add("idle_bytes_per_frame", details["idle_bytes_per_frame"]);
        figures.Add("first_frame_ratio", details["first_frame_ms"] / details["bare_first_frame_ms"]);
        figures.Add("memory_ratio", details["memory_mb"] / details["bare_memory_mb"]);
        figures.Add(details);
        figures.Print(Console.Out);
    }

    /// <summary>Runs this program again in one of its measuring roles, and reads the figures it prints.</summary>
    private static Figures RunChild(params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var child = Process.Start(start)!;
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"the {arguments[0]} window stopped with code {child.ExitCode}.");
        return Figures.Parse(output);
    }
}
