namespace Tillbrook.Engine;

/// <summary>Sizes the main camera's view as a lens would that looks straight at the flat world from a distance.</summary>
public sealed class PerspectiveCamera : Component
{
    private const float WidestAngle = 179;

    /// <summary>World units between the lens and the world.</summary>
    public float Distance { get; init; } = 10;

    /// <summary>The vertical angle of view, in degrees.</summary>
    public float FieldOfView
    {
        get;
        set => field = Math.Clamp(value, 1, WidestAngle);
    } = 60;

    protected internal override void OnLateUpdate() =>
        Camera.Main.Size = Distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
}
