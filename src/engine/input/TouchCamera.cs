namespace Tillbrook.Engine;

/// <summary>
/// Pans the camera by dragging the ground, zooms it with the wheel, and keeps it inside the map. A press pans once it
/// has slipped (<see cref="Input.Slipped"/>), exactly when it stops being a tap, so a press is one or the other.
/// </summary>
public sealed class TouchCamera : Component
{
    private const float ZoomPerNotch = 0.9f;

    // Share of the speed that is left after a second of coasting.
    private const float Friction = 0.002f;
    private const float SpeedSmoothing = 0.4f;
    private const float RestSpeed = 0.05f;
    private const float RestZoom = 0.002f;

    private Vector2? grip;
    private Vector2 velocity;
    private float? wantedSize;

    /// <summary>
    /// True while the camera is frozen: it neither pans nor zooms while anything but a placing holds the screen (a
    /// dialog, a picker, something dragged). A view of <see cref="ScreenHolder"/>.
    /// </summary>
    public static bool checkCamFollow => ScreenHolder.Top is { Kind: not HoldKind.Placing };

    /// <summary>How quickly the zoom follows the wheel, per second.</summary>
    public static float CamFollowFactor => 15;

    public required Rect Bounds { get; init; }
    public required float SmallestSize { get; init; }

    /// <summary>The widest zoom; by default the widest that shows nothing beyond the map.</summary>
    public float LargestSize { get; init; } = float.MaxValue;

    protected internal override void OnLateUpdate()
    {
        var camera = Camera.Main;
        if (checkCamFollow)
        {
            (grip, velocity, wantedSize) = (null, default, null);
        }
        else
        {
            Pan(camera, Time.UnscaledDelta);
            Zoom(camera, Time.UnscaledDelta);
        }

        // A very wide window may force it closer than the player could zoom.
        camera.Size = MathF.Min(camera.Size, Widest(camera));
        camera.Position += camera.View.ShiftInto(Bounds);
    }

    /// <summary>The largest view that shows nothing beyond the map.</summary>
    private float Widest(Camera camera) =>
        MathF.Min(LargestSize, MathF.Min(Bounds.Height, Bounds.Width / camera.Aspect) / 2);

    private void Pan(Camera camera, float seconds)
    {
        if (Input.Pressed)
            (grip, velocity) = (Input.PressedOnUi ? null : Input.Screen, default);
        if (!Input.IsDown || grip is not { } held)
        {
            grip = null;
            velocity = velocity.Length() < RestSpeed ? default : velocity * MathF.Pow(Friction, seconds);
            camera.Position += velocity * seconds;
            return;
        }

        if (!Input.Slipped)
            return;
        Tween.KillAll(camera);
        var shift = camera.ToWorld(held) - Input.World;
        camera.Position += shift;
        grip = Input.Screen;
        if (seconds > 0)
            velocity = Vector2.Lerp(velocity, shift / seconds, SpeedSmoothing);
    }

    private void Zoom(Camera camera, float seconds)
    {
        if (Input.Wheel != 0)
            wantedSize = Math.Clamp(
                (wantedSize ?? camera.Size) * MathF.Pow(ZoomPerNotch, Input.Wheel),
                MathF.Min(SmallestSize, Widest(camera)),
                Widest(camera)
            );
        if (wantedSize is not { } wanted)
            return;

        var underPointer = Input.World;
        float size = float.Lerp(wanted, camera.Size, MathF.Exp(-CamFollowFactor * seconds));
        if (MathF.Abs(size - wanted) < RestZoom)
            (size, wantedSize) = (wanted, null);
        camera.Size = size;
        camera.Position += underPointer - Input.World;
    }
}
