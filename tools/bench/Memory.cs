using System.Diagnostics;

namespace Tillbrook.Bench;

internal static class Memory
{
    /// <summary>The memory the process holds in RAM now.</summary>
    public static double WorkingSetMb()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / (1024.0 * 1024);
    }

    /// <summary>How long ago the process started.</summary>
    public static double SinceStartMs()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
