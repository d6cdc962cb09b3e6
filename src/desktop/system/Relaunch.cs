using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tillbrook.Desktop;

/// <summary>Starts the program anew. The data folder must have been released.</summary>
internal static partial class Relaunch
{
    public static void Now()
    {
        string program = Environment.ProcessPath!;
        string[] arguments =
            Path.GetFileNameWithoutExtension(program) == "dotnet" ? [typeof(Relaunch).Assembly.Location] : [];
        // Taking over this process keeps whoever waits for the game waiting. It returns only if it failed.
        if (!OperatingSystem.IsWindows())
            ReplaceProcess(program, [program, .. arguments, null]);
        Process.Start(program, arguments).Dispose();
    }

    [LibraryImport("libc", EntryPoint = "execv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int ReplaceProcess(string program, string?[] arguments);
}
