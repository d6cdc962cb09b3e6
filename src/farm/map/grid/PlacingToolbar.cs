namespace Tillbrook.Farm;

/// <summary>Keeps the toolbar beside the lifted object and inside the window, and out of the way during a drag.</summary>
public sealed class PlacingToolbar : Component, IBackHandler
{
    /// <summary>The gap to the object and to the window's edge, in world units.</summary>
    private const float Gap = 0.12f;

    public required Node Buttons { get; init; }

    /// <summary>
    /// The back key cancels the placing: a placed object that was lifted goes back to its cell, and a new one, not
    /// paid for until it is confirmed, is removed as its remove button would. While it is being dragged, or where the
    /// tutorial keeps it, it stays and the player is told why.
    /// </summary>
    public bool OnBack()
    {
        if (Hub.moveObj is not { } lifted)
            return false;
        if (lifted.IsDragged)
            Hub.Tell("Chưa hoàn thành đặt vật", "Unfinished set");
        else if (!lifted.PutBack())
        {
            Hub.btnRemoveClick();
            if (Hub.moveObj == lifted)
                Tutorial.TellToComplete();
        }
        return true;
    }

    protected override void OnLateUpdate()
    {
        if (Hub.moveObj is not { } lifted)
            return;
        Buttons.Active = !lifted.IsDragged;

        var room = Camera.Main.View.Grow(-Gap);
        var size = Node.WorldBox.Size;
        float foot = lifted.Node.Position.Y - lifted.Tiles * Tile.HalfHeight;
        float top = lifted.Node.Position.Y + lifted.Height;
        bool fitsBelow = foot - Gap - size.Y >= room.Min.Y;
        var place = lifted.Node.Position with { Y = fitsBelow ? foot - Gap - size.Y / 2 : top + Gap + size.Y / 2 };
        Node.Position = place + Rect.Around(place, size).ShiftInto(room);
    }
}
