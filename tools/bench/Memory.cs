using System.Diagnostics;

namespace Tillbrook.Bench;

/// <summary>What the process takes of the machine.</summary>
internal static class Memory
{
    /// <summary>The most memory the process has held in RAM at once.</summary>
    public static double PeakMb() => StatusMb("VmHWM:");

    /// <summary>Starts the peak again from what is held now.</summary>
    public static void ForgetPeak() => File.WriteAllText("/proc/self/clear_refs", "5");

    /// <summary>The memory the process holds in RAM now.</summary>
    public static double ResidentMb() => StatusMb("VmRSS:");

    /// <summary>The processor time of all its threads so far.</summary>
    public static double ProcessorSeconds()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime.TotalSeconds;
    }

    /// <summary>How long ago the process started.</summary>
    public static double SinceStartMs()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    private static double StatusMb(string field)
    {
        string line = File.ReadLines("/proc/self/status")
            .First(line => line.StartsWith(field, StringComparison.Ordinal));
        return long.Parse(line[field.Length..].Trim().Split(' ')[0]) / 1024.0;
    }
}
