/*
 * Maps between world units, with y up, and window pixels, with y down, using a position, half a
 * view height and a screen size. The scale, view and matrix are worked out from these three on
 * every read. Setting one of them to a different value also makes the current game's canvases
 * follow.
 */
namespace Tillbrook.Engine;

/// <summary>The orthographic view of the world. Screen points are window pixels from the top left.</summary>
public sealed class Camera(Vector2 screenSize)
{
    private const float DefaultSize = 5;

    public static Camera Main => Game.Current.Camera;

    public Vector2 Position
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size
    {
        get;
        set => Change(ref field, value);
    } = DefaultSize;

    public Vector2 ScreenSize
    {
        get;
        // At least one pixel each way, so a window shrunk to nothing cannot make Aspect divide by
        // zero or the scale zero.
        internal set => Change(ref field, Vector2.Max(value, Vector2.One));
    } = screenSize;

    public Color Background { get; set; } = Color.Black;

    public float Aspect => ScreenSize.X / ScreenSize.Y;
    public float PixelsPerUnit => ScreenSize.Y / (2 * Size);

    /// <summary>The part of the world on the screen.</summary>
    public Rect View => Rect.Around(Position, ScreenSize / PixelsPerUnit);

    public Matrix3x2 ToScreenMatrix
    {
        get
        {
            var scale = new Vector2(PixelsPerUnit, -PixelsPerUnit);
            // Puts Position at mid-screen: at 800 by 600, size 5 and position (1, 2), the scale is
            // (60, -60) and the shift (340, 420), so (1, 2) lands on (400, 300).
            var shift = ScreenSize / 2 - Position * scale;
            return new Matrix3x2(scale.X, 0, 0, scale.Y, shift.X, shift.Y);
        }
    }

    public Vector2 ToScreen(Vector2 world) => Vector2.Transform(world, ToScreenMatrix);

    public Vector2 ToWorld(Vector2 screen) => Position + (screen - ScreenSize / 2) * new Vector2(1, -1) / PixelsPerUnit;

    internal void Reset()
    {
        Tween.KillAll(this);
        Position = default;
        Size = DefaultSize;
        Background = Color.Black;
    }

    private static void Change<T>(ref T slot, T value)
        where T : IEquatable<T>
    {
        if (slot.Equals(value))
            return;
        // Stored before the canvases are told, so one that reads the camera sees the new value.
        slot = value;
        foreach (var canvas in Game.Current.Canvases)
            canvas.FollowCamera();
    }
}
