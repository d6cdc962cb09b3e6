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

    // Blocks this large are mapped apart and go back to the system as soon as they are freed: the sheets that pictures
    // are painted on and the textures of the pages, which come and go in the thousands. Left to itself the library
    // raises the bar after each such free, and the blocks then pile up in its pools, in pieces too small to give back.
    private const int MappedFromOption = -3;
    private const int MappedFrom = 256 << 10;

    /// <summary>Call before the threads start: a pool once made stays.</summary>
    public static void Bound()
    {
        // Only the GNU C library has this option.
        if (!NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out nint mallopt))
            return;
        ((delegate* unmanaged<int, int, int>)mallopt)(MostArenasOption, MostArenas);
        ((delegate* unmanaged<int, int, int>)mallopt)(MappedFromOption, MappedFrom);
    }
}
