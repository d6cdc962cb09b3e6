namespace Tillbrook.Desktop;

/// <summary>Turns the window's events into the game's.</summary>
internal sealed class InputTranslator
{
    private const byte LeftButton = 1;
    private const byte FocusLost = 13;
    private const int ShiftKeys = 0x0003;
    private const int ControlKeys = 0x00C0;
    private const int AltKeys = 0x0300;
    private const int CommandKeys = 0x0C00;

    // The code of a key that types nothing is this plus its place on the keyboard.
    private const int Placed = 1 << 30;

    private Vector2 pointer;

    /// <summary>Null for an event the game has no use for.</summary>
    /// <param name="raw">The window's event.</param>
    /// <param name="lateBy">How many seconds the game's clock is ahead of the window's stamps.</param>
    public InputEvent? Translate(in SdlEvent raw, double lateBy)
    {
        double time = raw.Milliseconds / 1000.0 + lateBy;
        return raw.Type switch
        {
            SdlEventType.MouseMotion => new(InputKind.Move, time, Follow(raw)),
            SdlEventType.MouseButtonDown when raw.Button == LeftButton => new(InputKind.Press, time, Follow(raw)),
            SdlEventType.MouseButtonUp when raw.Button == LeftButton => new(InputKind.Release, time, Follow(raw)),
            // The real release would go to another window.
            SdlEventType.Window when raw.WindowChange == FocusLost => new(InputKind.Release, time, pointer),
            SdlEventType.MouseWheel => new(InputKind.Wheel, time) { Notches = raw.WheelNotches },
            SdlEventType.KeyDown => KeyEvent(InputKind.KeyDown, time, raw),
            SdlEventType.KeyUp => KeyEvent(InputKind.KeyUp, time, raw),
            // Some Vietnamese input methods send a letter and its accents as separate characters.
            SdlEventType.TextInput => new(InputKind.Text, time) { Text = raw.ReadText().Normalize() },
            _ => null,
        };
    }

    private static InputEvent? KeyEvent(InputKind kind, double time, in SdlEvent raw) =>
        KeyOf(raw.KeyCode) is { } key
            ? new InputEvent(kind, time) { Key = key, Modifiers = ModifiersOf(raw.KeyModifiers) }
            : null;

    private static Key? KeyOf(int code) =>
        code switch
        {
            '\e' => Key.Back,
            '\r' or Placed + 88 => Key.Enter,
            '\t' => Key.Tab,
            '\b' => Key.Backspace,
            '\x7F' => Key.Delete,
            Placed + 74 => Key.Home,
            Placed + 77 => Key.End,
            Placed + 79 => Key.Right,
            Placed + 80 => Key.Left,
            'a' => Key.A,
            'c' => Key.C,
            'v' => Key.V,
            'x' => Key.X,
            _ => null,
        };

    private static KeyModifiers ModifiersOf(int held)
    {
        // Ctrl with Alt is how some keyboards type accented letters.
        bool control = (held & (OperatingSystem.IsMacOS() ? CommandKeys : ControlKeys)) != 0 && (held & AltKeys) == 0;
        return ((held & ShiftKeys) != 0 ? KeyModifiers.Shift : 0) | (control ? KeyModifiers.Control : 0);
    }

    private Vector2 Follow(in SdlEvent raw) => pointer = new Vector2(raw.X, raw.Y);
}
