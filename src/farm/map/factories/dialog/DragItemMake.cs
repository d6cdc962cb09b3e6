namespace Tillbrook.Farm;

/// <summary>Sideways, a drag on a recipe card scrolls the list; up or down, it pulls the product out as a token.</summary>
public sealed class DragItemMake : Component, IDragHandler
{
    /// <summary>How far the pointer must go up or down, in world units.</summary>
    private const float Pull = 0.5f;

    /// <summary>This drag has had its token, so it gets no second one after a slot took the first.</summary>
    private bool pulled;

    public required ItemMakeBtn Recipe { get; init; }
    public required ScrollView scrollRect { get; init; }
    public required UnlockItem Lock { get; init; }

    public void OnBeginDrag(PointerEvent pointer)
    {
        pulled = false;
        scrollRect.OnBeginDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pulled)
            return;
        scrollRect.OnDrag(pointer);
        // In units of the hand (Until.HandPixelsPerUnit), so that a wide view does not make a sideways scroll a pull.
        float rise =
            MathF.Abs(pointer.World.Y - Camera.Main.ToWorld(Input.PressScreen).Y)
            * Camera.Main.PixelsPerUnit
            / Until.HandPixelsPerUnit;
        if (rise <= Pull || Until.checkInstanItemMake || !Lock.IsUnlocked)
            return;
        pulled = Until.checkInstanItemMake = true;
        Until.itemMakeBtn = Recipe;
        Hub._sinhObjMake(pointer.World, Recipe.idsp);
        scrollRect.OnEndDrag(pointer);
        scrollRect.Velocity = 0;
    }

    public void OnEndDrag(PointerEvent pointer) => scrollRect.OnEndDrag(pointer);
}
