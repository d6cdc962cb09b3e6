namespace Tillbrook.Farm;

// The two ways out of edit mode.
public sealed partial class MoveObj
{
    private const int LevelsBetweenCopies = 7;

    /// <summary>Confirms the object where it stands: pays for a new one and saves its record.</summary>
    public void saveData()
    {
        if (posCurrent is not { } cell || !Grid.Fits(this, cell.Tile))
        {
            TellNoRoom();
            return;
        }
        Sounds.Play(Sounds.Place);
        int id = Node.Get<ObjIdMapPosInstance>()!.id;
        int? fromCell = posOdl?.idLuoi;
        var building = Node.Get<IPlacedBuilding>();
        if (checkInstanceObj)
        {
            Purse.Pay(coint, gem);
            if (building is not null)
                RaiseLevelOfNextCopy(id, building.levelUnlock);
        }

        removeData();
        posOdl = cell;
        cell.endBoxLuoi(false);
        Store.saveObjLuoi(Node.Tag, id, localscale, cell.idLuoi);
        Node.Position = cell.Tile.World;
        Sorting.reloadOrder();
        building?.Settle(fromCell, cell.idLuoi);
        Tutorial.instance.Placed(Node);
    }

    /// <summary>Says that there is no room for it, where it stands or anywhere it was offered.</summary>
    public static void TellNoRoom() => Hub.Tell("Không đủ chỗ trống", "There is no space");

    /// <summary>
    /// Goes back to the cell it was lifted from and leaves edit mode, as if confirmed there; false for a new object,
    /// which has no cell yet.
    /// </summary>
    public bool PutBack()
    {
        if (checkInstanceObj || posOdl is not { } home)
            return false;
        posCurrent = home;
        saveData();
        return true;
    }

    /// <summary>Leaves edit mode and removes the object's record. A new object has none.</summary>
    public void removeData()
    {
        EndEditing();
        if (posOdl is not null)
            Store.removeObjLuoi(posOdl.idLuoi);
    }

    /// <summary>The saved level of a catalogue entry with this tag, raised for one more copy.</summary>
    public int getLevelBuild(int id) => Store.getLevelUnlockObj(Node.Tag, id) + LevelsBetweenCopies;

    private void RaiseLevelOfNextCopy(int id, int firstLevel)
    {
        bool builtBefore = Store.getBuildingObj(Node.Tag, id);
        Store.setBuildingObj(Node.Tag, id, 1);
        Store.setLevelUnlockObj(Node.Tag, id, getLevelBuild(id) + (builtBefore ? 0 : firstLevel));
    }
}
