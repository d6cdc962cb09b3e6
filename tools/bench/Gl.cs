using System.Runtime.InteropServices;

namespace Tillbrook.Bench;

/// <summary>
/// The one call of the graphics library that the benchmark needs of its own: drawing is queued, so a frame's cost is
/// known only once the queue has run dry.
/// </summary>
internal static partial class Gl
{
    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    public static partial void Finish();
}
