using System.Runtime.InteropServices;

namespace Tillbrook.Desktop;

/// <summary>Gives the system back the memory that a burst of loading left unused.</summary>
internal static unsafe class SpareMemory
{
    public static void Release()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        // Only the GNU C library has this, and only it holds on to freed memory.
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out nint trim))
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
