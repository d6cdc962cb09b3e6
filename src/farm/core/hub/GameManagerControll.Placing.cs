namespace Tillbrook.Farm;

public sealed partial class GameManagerControll
{
    /// <summary>The toolbar that shows while an object is lifted.</summary>
    public required Node groupBtnMove { get; init; }

    /// <summary>The toolbar's button that removes the lifted object.</summary>
    public required Node RemoveButton { get; init; }

    /// <summary>The object in edit mode, or null.</summary>
    public MoveObj? moveObj { get; set; }

    /// <summary>
    /// Makes a catalogue entry lifted, on the free spot nearest the middle of the view where it hides nothing, to be
    /// paid for when it is confirmed. Where there is no such spot it waits in the middle of the view, marked red, and
    /// the player is told that it does not fit.
    /// </summary>
    public void BeginPlacing(ObjShop entry)
    {
        var bought = SpawnPlaceable(entry, Until.centerCamera());
        if (tfLuoi.StartingCell(bought, Camera.Main.View) is { } room)
            bought.Node.Position = room.Tile.World;
        else
            MoveObj.TellNoRoom();
        (bought.coint, bought.gem) = (entry.coint, entry.gem);
        bought.checkInstanceObj = true;
        bought.HoldScreen();
        Tutorial.instance.Placing(bought);
    }

    public void btnRotationClick() => moveObj?.changRotation();

    public void btnTickClick() => moveObj?.saveData();

    public void btnRemoveClick()
    {
        if (moveObj is not { } removed || Tutorial.Runs)
            return;
        removed.removeData();
        playEff(Effects.Dust, removed.Node.Position);
        Sounds.Play(Sounds.Remove);
        removed.Node.Destroy();
    }

    /// <summary>Lets presses find the placed objects and the houses, or not.</summary>
    public void tatBoxClick(bool check)
    {
        foreach (var placed in Scene.All<MoveObj>())
            placed.boxClick.Enabled = check;
        foreach (var box in tfHouse.FindAll<Collider>().Where(box => box.Tappable))
            box.Enabled = check;
    }
}
