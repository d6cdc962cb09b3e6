using System.Diagnostics;
using System.Globalization;

namespace Tillbrook.Bench;

/// <summary>
/// Measures the game on a full level-50 farm in the real window against a bare window of the same library, at three
/// window sizes, and prints one <c>name value</c> a line. Each window runs in a process of its own, so that neither's
/// start or memory colours the other's, and the two take turns, so that what else the machine is doing falls on both.
/// </summary>
internal static class Program
{
    // BENCH_PAIRS sets another number, when time is short.
    private static readonly int Pairs = int.TryParse(Environment.GetEnvironmentVariable("BENCH_PAIRS"), out int pairs)
        ? pairs
        : 3;
    private const int IdleFrames = 600;
    private const int IdleFramesWhenLarge = 300;

    // Shared among the pairs at the standard size: a minute of each in all.
    private const double IdleSeconds = 60;

    // Left alone after the hard play in the largest window, before its memory is read again.
    private const double SettleSeconds = 60;

    // The hard play takes a few minutes on its own, and more on a busy machine.
    private static readonly TimeSpan ChildPatience = TimeSpan.FromMinutes(12);

    private static readonly (string Name, Vector2 Size)[] Sizes =
    [
        ("720", new(1280, 720)),
        ("1080", new(1920, 1080)),
        ("1440", new(2560, 1440)),
    ];

    private static int Main(string[] arguments)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            switch (arguments)
            {
                case ["farm", var data, var quads, var width, var height, var frames, var idle, var settle]:
                    FarmWindow
                        .Measure(
                            data,
                            SizeOf(width, height),
                            quads,
                            int.Parse(frames),
                            double.Parse(idle),
                            double.Parse(settle)
                        )
                        .Print(Console.Out);
                    return 0;
                case ["bare", var quads, var width, var height, var frames, var idle]:
                    BareWindow
                        .Measure(SizeOf(width, height), ScreenQuads.Read(quads), int.Parse(frames), double.Parse(idle))
                        .Print(Console.Out);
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

    private static Vector2 SizeOf(string width, string height) => new(float.Parse(width), float.Parse(height));

    private static void Compare(string work)
    {
        var logic = new Figures();
        var farm = new MemoryPrefs();
        using (var game = TestGame.FullFarm())
        {
            farm.Save(game.Save.Values!, sync: false);
            logic.Add(LogicCost.Measure(game));
        }

        var runs = new Runs();
        foreach (var (name, size) in Sizes)
        {
            int frames = name == Sizes[0].Name ? IdleFrames : IdleFramesWhenLarge;
            double idle = name == Sizes[0].Name ? IdleSeconds / Pairs : 0;
            string[] window = [$"{size.X}", $"{size.Y}", $"{frames}", $"{idle}"];
            for (int pair = 0; pair < Pairs; pair++)
            {
                string data = Path.Combine(work, $"data-{name}-{pair}");
                string quads = Path.Combine(work, $"quads-{name}-{pair}.bin");
                SaveFile.Write(data, farm);
                double settle = name == Sizes[^1].Name ? SettleSeconds : 0;
                runs.Add(name, "game", RunChild(["farm", data, quads, .. window, $"{settle}"]));
                runs.Add(name, "bare", RunChild(["bare", quads, .. window]));
                // Each pair as it comes, so that a run cut short still tells what it measured.
                Console.Error.WriteLine($"pair {name} {pair} done");
            }
        }

        var figures = new Figures();
        figures.Add("frame_ratio", runs.Ratio("720", "frame_ms"));
        figures.Add("frame_p99_ratio", runs.Ratio("720", "frame_p99_ms"));
        figures.Add("frame_p99_ms", runs.Median("720", "game", "frame_p99_ms"));
        figures.Add("first_frame_ratio", runs.Ratio("720", "first_frame_ms"));
        figures.Add("play_to_farm_ratio", runs.Ratio("720", "play_to_farm_ms", "first_frame_ms"));
        foreach (var (name, _) in Sizes)
            figures.Add($"memory_ratio_{name}", runs.Ratio(name, "peak_mb"));
        foreach (var (name, _) in Sizes)
            figures.Add($"memory_play_ratio_{name}", runs.Ratio(name, "play_peak_mb", "peak_mb"));
        figures.Add("memory_growth", runs.Median("1440", "game", "peak_mb") / runs.Median("720", "game", "peak_mb"));
        figures.Add(
            "memory_settled_ratio_1440",
            runs.Median("1440", "game", "settled_resident_mb", "farm_resident_mb")
        );
        figures.Add("zoom_max_ratio_1440", runs.Median("1440", "game", "zoom_max_ratio"));
        figures.Add("picture_reads_per_file", runs.Median("720", "game", "picture_reads_per_file"));
        foreach (var (name, _) in Sizes)
        {
            foreach (string part in (string[])["pixels_held_mb", "pictures_mb", "managed_mb", "other_mb"])
                figures.Add($"{part}_{name}", runs.Median(name, "game", part));
        }
        figures.Add("idle_cpu_ratio", runs.Sum("720", "game", "idle_cpu_s") / runs.Sum("720", "bare", "idle_cpu_s"));
        figures.Add("idle_bytes_per_frame", runs.Median("720", "game", "idle_bytes_per_frame"));
        foreach (var (name, _) in Sizes.Skip(1))
            figures.Add($"idle_bytes_per_frame_{name}", runs.Median(name, "game", "idle_bytes_per_frame"));
        figures.Add("update_ms", logic["update_ms"]);
        figures.Add("update_growth", logic["update_growth"]);
        figures.Add("pairs", Pairs);
        figures.Add(logic);
        figures.Add(runs.Medians());
        figures.Print(Console.Out);
    }

    /// <summary>Runs this program again in one of its measuring roles, and reads the figures it prints.</summary>
    private static Figures RunChild(string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEndAsync();
        if (!child.WaitForExit(ChildPatience))
        {
            child.Kill(entireProcessTree: true);
            throw new TimeoutException($"the {arguments[0]} window did not finish in {ChildPatience}.");
        }
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"the {arguments[0]} window stopped with code {child.ExitCode}.");
        string printed = output.GetAwaiter().GetResult();
        Console.Error.Write(
            string.Concat(
                printed.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => $"{arguments[0]} {line}\n")
            )
        );
        return Figures.Parse(printed);
    }

    /// <summary>The figures of every run, by window size and by who ran.</summary>
    private sealed class Runs
    {
        private readonly List<(string Size, string Who, Figures Figures)> runs = [];

        public void Add(string size, string who, Figures figures) => runs.Add((size, who, figures));

        /// <summary>The median over the pairs of the game's figure over the bare window's.</summary>
        public double Ratio(string size, string name, string? bareName = null)
        {
            var games = Of(size, "game").ToList();
            var bares = Of(size, "bare").ToList();
            return Figures.Median([.. games.Zip(bares, (game, bare) => game[name] / bare[bareName ?? name])]);
        }

        public double Median(string size, string who, string name) =>
            Figures.Median([.. Of(size, who).Select(figures => figures[name])]);

        /// <summary>The median over the runs of one figure over another of the same run.</summary>
        public double Median(string size, string who, string name, string over) =>
            Figures.Median([.. Of(size, who).Select(figures => figures[name] / figures[over])]);

        public double Sum(string size, string who, string name) => Of(size, who).Sum(figures => figures[name]);

        /// <summary>Each figure's median over the pairs, named by who ran and at what size.</summary>
        public Figures Medians()
        {
            var medians = new Figures();
            foreach (var group in runs.GroupBy(run => (run.Size, run.Who)))
            {
                foreach (string name in group.First().Figures.Names)
                    medians.Add(
                        $"{group.Key.Who}_{group.Key.Size}_{name}",
                        Median(group.Key.Size, group.Key.Who, name)
                    );
            }
            return medians;
        }

        private IEnumerable<Figures> Of(string size, string who) =>
            runs.Where(run => run.Size == size && run.Who == who).Select(run => run.Figures);
    }
}
