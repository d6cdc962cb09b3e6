using System.Runtime.InteropServices;

namespace Tillbrook.Desktop;

internal enum SdlEventType
{
    Quit = 0x100,
    Window = 0x200,
    KeyDown = 0x300,
    KeyUp = 0x301,
    TextInput = 0x303,
    MouseMotion = 0x400,
    MouseButtonDown = 0x401,
    MouseButtonUp = 0x402,
    MouseWheel = 0x403,
}

/// <summary>The library's union of all events; the type says which fields hold.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal unsafe struct SdlEvent
{
    [FieldOffset(0)]
    public SdlEventType Type;

    [FieldOffset(4)]
    public uint Milliseconds;

    [FieldOffset(12)]
    public byte WindowChange;

    [FieldOffset(12)]
    public fixed byte Utf8[32];

    /// <summary>Of a key event: not 0 when the key is held and the system repeats it.</summary>
    [FieldOffset(13)]
    public byte Repeat;

    [FieldOffset(16)]
    public byte Button;

    [FieldOffset(20)]
    public int X;

    [FieldOffset(24)]
    public int Y;

    [FieldOffset(20)]
    public int KeyCode;

    [FieldOffset(24)]
    public ushort KeyModifiers;

    [FieldOffset(32)]
    public float WheelNotches;

    public readonly string ReadText()
    {
        fixed (byte* text = Utf8)
            return Marshal.PtrToStringUTF8((nint)text)!;
    }
}
