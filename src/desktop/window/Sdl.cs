/*
 * Calls the native SDL2 library for windows, screens, events and the clipboard. The static
 * constructor chooses the library file for the platform, and it runs before the first native call.
 * The imports hand the library's result codes straight back, so checking them is up to the caller.
 * WorkAreas and ReadClipboard wrap private or public imports to deal with failed calls and native
 * memory.
 */
using System.Runtime.InteropServices;

namespace Tillbrook.Desktop;

/// <summary>The calls into the windowing library under MonoGame that MonoGame does not pass on.</summary>
internal static partial class Sdl
{
    public const uint Video = 0x20;
    public const uint MinimisedFlag = 0x40;
    public const uint MaximisedFlag = 0x80;
    /// <summary>
    /// DesktopFullScreen (0x1001) contains this bit too, so masking GetWindowFlags with it finds
    /// both kinds of full screen.
    /// </summary>
    public const uint FullScreenFlag = 0x1;

    /// <summary>Full screen at the desktop's own resolution, rather than a change of video mode.</summary>
    public const uint DesktopFullScreen = 0x1001;
    /// <summary>
    /// A packed format with alpha in the highest byte, so on a little-endian machine the bytes lie
    /// in memory as R, G, B, A, the order of WindowIcon's bitmap.
    /// </summary>
    public const uint RgbaBytes = 0x16762004;

    private const string Library = "SDL2";

    static Sdl()
    {
        string file =
            OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        // An assembly can have only one resolver, and setting a second throws. Returning 0 for
        // other names leaves them to the runtime's normal search.
        NativeLibrary.SetDllImportResolver(
            typeof(Sdl).Assembly,
            (name, assembly, paths) => name == Library ? NativeLibrary.Load(file, assembly, paths) : 0
        );
    }

    /// <summary>The work area of every screen, the main one first: what is left beside the system's panels.</summary>
    public static List<ScreenBox> WorkAreas()
    {
        var areas = new List<ScreenBox>();
        // A failed count is negative, so the loop never runs and the list is empty. A screen whose
        // bounds cannot be read or have no size is skipped, so a place in the list need not be the
        // library's display number.
        for (int display = 0; display < GetDisplayCount(); display++)
        {
            if (GetDisplayUsableBounds(display, out var area) == 0 && area.Width > 0 && area.Height > 0)
                areas.Add(area);
        }
        return areas;
    }

    public static string ReadClipboard()
    {
        // The library allocates this text and the caller owns it, so it is copied to a managed
        // string before Free releases it. A null pointer gives an empty string.
        nint text = GetClipboardText();
        string copy = Marshal.PtrToStringUTF8(text) ?? "";
        Free(text);
        return copy;
    }

    [LibraryImport(Library, EntryPoint = "SDL_Init")]
    public static partial int Init(uint systems);

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    /// <summary>Milliseconds since the library started, the clock of the events' stamps.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetTicks")]
    public static partial uint GetTicks();

    /// <summary>
    /// Returns 1 when it took an event off the queue and 0 when there was none. The library fills
    /// its whole union, so SdlEvent must keep its full size.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_PollEvent")]
    public static partial int PollEvent(out SdlEvent next);

    [LibraryImport(Library, EntryPoint = "SDL_StartTextInput")]
    public static partial void StartTextInput();

    [LibraryImport(Library, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetClipboardText(string text);

    [LibraryImport(Library, EntryPoint = "SDL_EnableScreenSaver")]
    public static partial void EnableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    public static partial void DisableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_ShowWindow")]
    public static partial void ShowWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    public static partial uint GetWindowFlags(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowSize")]
    public static partial void GetWindowSize(nint window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowPosition")]
    public static partial void GetWindowPosition(nint window, out int x, out int y);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowPosition")]
    public static partial void SetWindowPosition(nint window, int x, int y);

    /// <summary>The widths of the system's frame around a shown window; not 0 when the system does not tell.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetWindowBordersSize")]
    public static partial int GetWindowBordersSize(
        nint window,
        out int top,
        out int left,
        out int bottom,
        out int right
    );

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowSize")]
    public static partial void SetWindowSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_MaximizeWindow")]
    public static partial void MaximiseWindow(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowFullscreen")]
    public static partial int SetWindowFullScreen(nint window, uint flags);

    [LibraryImport(Library, EntryPoint = "SDL_GetNumVideoDisplays")]
    public static partial int GetDisplayCount();

    /// <summary>
    /// Returns 0 on success. The library writes four ints as x, y, width, height, so ScreenBox must
    /// keep its fields in that order.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static partial int GetDisplayUsableBounds(int display, out ScreenBox bounds);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static partial void SetWindowIcon(nint window, nint surface);

    /// <summary>
    /// The surface borrows the pixels rather than copying them, so they must stay in place until
    /// FreeSurface. Returns 0 on failure.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    public static partial nint CreateSurface(nint pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static partial void FreeSurface(nint surface);

    [LibraryImport(Library, EntryPoint = "SDL_GetClipboardText")]
    private static partial nint GetClipboardText();

    [LibraryImport(Library, EntryPoint = "SDL_free")]
    private static partial void Free(nint memory);
}
