namespace Tillbrook.Farm;

public sealed partial class GameManagerControll
{
    /// <summary>The catalogue of factories, pens and the well.</summary>
    public required IReadOnlyList<ObjShop> objNha { get; init; }

    /// <summary>The catalogue that holds placeables of a tag, or null.</summary>
    public IReadOnlyList<ObjShop>? getArrObj(string tag) =>
        Until.checkTagNhamay(tag) || tag is Tags.Pen or Tags.Well ? objNha : null;

    /// <summary>Re-creates every placed object on its saved cell.</summary>
    public void loadObjLuoi()
    {
        var cells = FarmTables.Current.Map.Cells;
        for (int cell = 0; cell < cells.Count; cell++)
        {
            if (Store.getObjLuoi(cell) > 0 && getArrObj(Store.getTagObjLuoi(cell)) is { } catalogue)
                Scene
                    .Spawn(catalogue[Store.getIdObjLuoi(cell)].obj, cells[cell].World)
                    .Get<IPlacedBuilding>()
                    ?.Restore(cell);
        }
    }
}
