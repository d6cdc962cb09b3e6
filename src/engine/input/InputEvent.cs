namespace Tillbrook.Engine;

public enum InputKind
{
    Move,
    Press,
    Release,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
}

/// <summary>The keys the game and its text fields know. Letters matter only as shortcuts.</summary>
public enum Key
{
    None,
    Back,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    A,
    C,
    V,
    X,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Ctrl, or Command on a Mac.</summary>
    Control = 2,
}

/// <summary>Something the player did.</summary>
/// <param name="Kind">What it was.</param>
/// <param name="Time">
/// When it happened, in seconds on the game's frame clock (<see cref="Engine.Time.UnscaledNow"/>), as the host reckons
/// it from its own stamp: an event of the last frame is earlier than the frame that handles it.
/// </param>
/// <param name="Screen">Where the pointer was, for moves, presses and releases.</param>
public readonly record struct InputEvent(InputKind Kind, double Time, Vector2 Screen = default)
{
    /// <summary>Wheel notches; positive is away from the player.</summary>
    public float Notches { get; init; }
    public Key Key { get; init; }
    public KeyModifiers Modifiers { get; init; }
    public string? Text { get; init; }
}

/// <summary>A press, drag or release as a handler gets it.</summary>
/// <param name="Screen">The pointer, in window pixels.</param>
/// <param name="Delta">How far it moved since the last drag event.</param>
/// <param name="Time">When it happened, on the frame clock (<see cref="Engine.Time.UnscaledNow"/>): never later than the frame that handles it.</param>
public readonly record struct PointerEvent(Vector2 Screen, Vector2 Delta, double Time)
{
    public Vector2 World => Camera.Main.ToWorld(Screen);
}
