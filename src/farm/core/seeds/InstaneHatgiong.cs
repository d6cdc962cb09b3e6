namespace Tillbrook.Farm;

/// <summary>A seed of the picker. Pulled up or down it becomes a token; dragged sideways it scrolls its list.</summary>
public sealed class InstaneHatgiong : Component, IPressHandler, IDragHandler
{
    // The pull that makes a token, in world units.
    private const float ShortestPull = 0.3f;
    private const float LongestPull = 2;

    /// <summary>Where the press was, in window pixels, since the camera may still be gliding.</summary>
    private Vector2 vitricu;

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

    public void OnPress(PointerEvent pointer) => vitricu = pointer.Screen;

    public void OnBeginDrag(PointerEvent pointer) => scrollRect.OnBeginDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        scrollRect.OnDrag(pointer);
        float pull = MathF.Abs(pointer.Screen.Y - vitricu.Y) / Camera.Main.PixelsPerUnit;
        if (pull is <= ShortestPull or >= LongestPull || Until.checkInstanHatgiong || IsLocked)
            return;
        Until.checkInstanHatgiong = true;
        scrollRect.OnEndDrag(pointer);
        Hub._sinhhatgiong(pointer.World, idhatgiong);
    }

    public void OnEndDrag(PointerEvent pointer) => scrollRect.OnEndDrag(pointer);
}
