namespace Tillbrook.Farm;

// Dragging and dropping the lifted object.
public sealed partial class MoveObj
{
    private const float GlideSeconds = 0.3f;

    /// <summary>The share of the way from the pointer to a free cell that the object leans towards it.</summary>
    private const float Snap = 0.5f;

    /// <summary>
    /// Over a spot where it may not stand: light, so that the picture stays readable, while the footprint under it
    /// turns red.
    /// </summary>
    private static readonly Color BlockedTint = Color.Parse("#FFB4B4");

    /// <summary>From the pointer to the object, while it is being dragged.</summary>
    private Vector2? grabOffset;

    /// <summary>Its claim on the screen while it follows the finger.</summary>
    private Hold? carrying;

    /// <summary>The free cell under the dragged object, or null.</summary>
    private MouseDownLuoi? postarget;

    /// <summary>Where a blocked drop glides back to: its saved cell, or the last good drop of a new object.</summary>
    private MouseDownLuoi? fallback;

    /// <summary>Whether it may be dropped on another cell at all.</summary>
    public bool dcdat { get; init; } = true;

    /// <summary>The ground round it, by which even a thin thing is easy to take hold of.</summary>
    public required Collider Grip { get; init; }

    public bool IsDragged => grabOffset is not null;

    private bool IsPressedOn =>
        Input.Pressed && !Input.PressedOnUi && (boxClick.Contains(Input.World) || Grip.Contains(Input.World));

    // Polled, so that neither a part of the object nor anything in front of it can take the press.
    private IEnumerator<Wait> AnswerPointer()
    {
        while (true)
        {
            if (grabOffset is not { } offset)
            {
                if (IsPressedOn && ScreenHolder.Top == placing)
                    Grab();
            }
            else if (Input.IsDown && carrying is { IsHeld: true })
                Carry(offset);
            else
                LetGo();
            yield return Wait.NextFrame;
        }
    }

    private void Grab()
    {
        Tween.KillAll(Node);
        grabOffset = Node.Position - Input.World;
        carrying = ScreenHolder.Take(HoldKind.Drag, this, cancel: LetGo);
    }

    private void Carry(Vector2 offset)
    {
        if (Input.Slipped)
            EdgeScroll.Step();
        var held = Input.World + offset;
        Aim(held);
        Node.Position = postarget is null ? held : Vector2.Lerp(held, postarget.Tile.World, Snap);
    }

    private void LetGo()
    {
        if (grabOffset is null)
            return;
        grabOffset = null;
        carrying?.Dispose();
        Drop();
    }

    private void Aim(Vector2 point)
    {
        postarget = Grid.LandingCell(this, point);
        ShowRoom(postarget, point);
    }

    private void Drop()
    {
        if (dcdat && postarget is null && fallback is not null)
            Log.Debug("Va chạm vật => quay về vị trí ban đầu :) ");
        if (dcdat)
            posCurrent = postarget ?? fallback;
        if (checkInstanceObj)
            fallback = posCurrent;

        var rest = ShowRoom(posCurrent, Node.Position).World;
        Tween.Move(Node, rest, GlideSeconds).SetEase(Ease.Linear);
        if (!Camera.Main.View.Contains(rest))
            Hub._camView(rest);
        Tutorial.instance.Dropped(this);
    }

    /// <summary>Marks a cell green or, without one, the tile under a point red. Returns the marked tile.</summary>
    private Tile ShowRoom(MouseDownLuoi? cell, Vector2 point)
    {
        var tile = cell?.Tile ?? Tile.At(point);
        Grid.Mark(tile, fits: cell is not null);
        foreach (var (visual, _) in Sorting.Parts)
            visual.Color = cell is null ? BlockedTint : Color.White;
        return tile;
    }
}
