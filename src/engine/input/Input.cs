namespace Tillbrook.Engine;

/// <summary>The pointer and the keys as they are in this frame.</summary>
public static class Input
{
    public static Vector2 Screen => Router.Screen;
    public static Vector2 World => Camera.Main.ToWorld(Screen);
    public static bool IsDown => Router.IsDown;

    /// <summary>The button went down in this frame.</summary>
    public static bool Pressed => Router.Pressed;

    /// <summary>The button came up in this frame.</summary>
    public static bool Released => Router.Released;

    /// <summary>Where the last press was, in window pixels.</summary>
    public static Vector2 PressScreen => Router.PressScreen;

    /// <summary>
    /// When the input being handled happened, by its own stamp, on the frame clock (<see cref="Time.UnscaledNow"/>);
    /// outside the handling of input, the frame's time. What a press or key does is timed by this, not by the frame.
    /// </summary>
    public static double Now => Router.Now;

    /// <summary>When the held or last press happened, by its own stamp, on the frame clock.</summary>
    public static double PressTime => Router.PressTime;

    /// <summary>
    /// The held or last press has strayed a slip (<see cref="Gesture.SlipPixels"/>) or more from where it began: it is
    /// a drag or a pan, and is no longer a tap or a long press even if it comes back.
    /// </summary>
    public static bool Slipped => Router.Slipped;

    /// <summary>The pointer has been held down within its slip for a long press, by the press's own stamp.</summary>
    public static bool IsLongPress =>
        Router.IsDown && !Router.Slipped && Time.UnscaledNow - Router.PressTime >= Gesture.LongPressSeconds;

    /// <summary>The last press landed on a widget.</summary>
    public static bool PressedOnUi => Router.PressedOnUi;

    public static bool IsOverUi => Canvas.WidgetAt(World) is not null;

    /// <summary>Wheel notches of this frame that were not over a widget.</summary>
    public static float Wheel => Router.Wheel;

    /// <summary>The back key went down in this frame, and no dialog, picker or placing took it.</summary>
    public static bool BackPressed => Router.BackPressed;

    /// <summary>Who gets keys and typed text. A press elsewhere takes it away.</summary>
    public static IKeyHandler? Focus
    {
        get => Router.Focus;
        set => Router.Focus = value;
    }

    /// <summary>
    /// Hands the rest of the held press, its drag and its end, to the drag handlers of a node, as when a drag pulls
    /// something new out of what was pressed. Nothing changes if the pointer is up.
    /// </summary>
    public static void Capture(Node node) => Router.Capture(node);

    private static InputRouter Router => Game.Current.Input;

    /// <summary>The widget or collider's node that a press at a world point would go to.</summary>
    public static Node? TargetAt(Vector2 world) => Canvas.WidgetAt(world) ?? Physics.TappableAt(world)?.Node;
}
