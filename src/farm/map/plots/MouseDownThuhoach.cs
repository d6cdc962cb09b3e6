namespace Tillbrook.Farm;

/// <summary>Hands the presses on a standing crop to its plot.</summary>
public sealed class MouseDownThuhoach : Component, IPressHandler
{
    /// <summary>The plot.</summary>
    public required OdatControll odatControll { get; init; }

    public void OnPress(PointerEvent pointer) => odatControll.OnPress(pointer);

    public void OnRelease(PointerEvent pointer) => odatControll.OnRelease(pointer);
}
