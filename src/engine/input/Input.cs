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
