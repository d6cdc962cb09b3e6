using System.Runtime.InteropServices;

namespace Tillbrook.Desktop;

/// <summary>
/// Bounds the C library's memory pools. Left alone it gives each thread that paints or rasterises a pool of its own, and
/// each keeps what its thread freed; two pools serve the picture threads and the renderer's as fast.
/// </summary>
internal static unsafe class NativeArenas
{
    private const int MostArenasOption = -8;
    private const int MostArenas = 2;

    /// <summary>Call before the threads start: a pool once made stays.</summary>
    public static void Bound()
    {
        // Only the GNU C library has this option.
        if (NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint mallopt))
            ((delegate* unmanaged<int, int, int>)mallopt)(MostArenasOption, MostArenas);
    }
}
