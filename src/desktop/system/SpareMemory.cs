using System.Runtime.InteropServices;

namespace Tillbrook.Desktop;

/// <summary>Gives the system back the memory that the game has let go of.</summary>
internal static unsafe class SpareMemory
{
    /// <summary>At most this often, since giving memory back walks the C library's pools.</summary>
    public const double SecondsBetweenReturns = 2;

    // Only the GNU C library has this, and only it holds on to freed memory.
    private static readonly nint trim = NativeLibrary.TryGetExport(
        NativeLibrary.GetMainProgramHandle(),
        "malloc_trim",
        out nint found
    )
        ? found
        : 0;

    private static long lastReturn = long.MinValue / 2;
    private static int returning;

    /// <summary>After a burst of loading: collects the managed heap too, and gives back all that is free.</summary>
    public static void Release()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        Trim();
    }

    /// <summary>
    /// Gives the C library's freed memory back in the background, unless that was done a moment ago: the pages of the
    /// atlas and the pixels of the tiles are freed there, and it keeps what is freed unless asked.
    /// </summary>
    public static void ReturnSoon()
    {
        long now = Environment.TickCount64;
        if (trim == 0 || now - Volatile.Read(ref lastReturn) < SecondsBetweenReturns * 1000)
            return;
        if (Interlocked.Exchange(ref returning, 1) == 1)
            return;
        Volatile.Write(ref lastReturn, now);
        ThreadPool.UnsafeQueueUserWorkItem(
            static _ =>
            {
                Trim();
                Volatile.Write(ref returning, 0);
            },
            null
        );
    }

    private static void Trim()
    {
        if (trim != 0)
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}
