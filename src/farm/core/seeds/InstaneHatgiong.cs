namespace Tillbrook.Farm;

/// <summary>A seed of the picker. Pulled up or down it becomes a token; dragged sideways it scrolls its list.</summary>
public sealed class InstaneHatgiong : Component, IDragHandler
{
    // The pull that makes a token, in world units of the hand (Until.HandPixelsPerUnit).
    private const float ShortestPull = 0.3f;
    private const float LongestPull = 2;

    /// <summary>The seed's item id.</summary>
    public required int idhatgiong { get; init; }

    public required int levelUnlock { get; init; }

    /// <summary>The list it sits in.</summary>
    public required ScrollView scrollRect { get; init; }

    public required Node Seed { get; init; }
    public required Node LockCover { get; init; }

    public bool IsLocked
    {
        get => LockCover.Active;
        set => (LockCover.Active, Seed.Active) = (value, !value);
    }

    public void OnBeginDrag(PointerEvent pointer) => scrollRect.OnBeginDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        scrollRect.OnDrag(pointer);
        // Measured in window pixels from the press, since the camera may still be gliding.
        float pull = MathF.Abs(pointer.Screen.Y - Input.PressScreen.Y) / Until.HandPixelsPerUnit;
        if (pull is <= ShortestPull or >= LongestPull || Until.checkInstanHatgiong || IsLocked)
            return;
        Until.checkInstanHatgiong = true;
        scrollRect.OnEndDrag(pointer);
        Hub._sinhhatgiong(pointer.World, idhatgiong);
    }

    public void OnEndDrag(PointerEvent pointer) => scrollRect.OnEndDrag(pointer);
}
