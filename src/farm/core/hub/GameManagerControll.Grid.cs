namespace Tillbrook.Farm;

public sealed partial class GameManagerControll
{
    /// <summary>The catalogue of factories, pens and the well.</summary>
    public required IReadOnlyList<ObjShop> objNha { get; init; }

    /// <summary>The catalogue of decorations.</summary>
    public required IReadOnlyList<ObjShop> objTrangtri { get; init; }

    /// <summary>The catalogue of fences.</summary>
    public required IReadOnlyList<ObjShop> objWall { get; init; }

    /// <summary>The catalogue of roads.</summary>
    public required IReadOnlyList<ObjShop> objRoad { get; init; }

    /// <summary>The grid of cells.</summary>
    public required BuildGrid tfLuoi { get; init; }

    /// <summary>The parent of the decorations.</summary>
    public required Node tfTrangtri { get; init; }

    /// <summary>The parent of the factories and wells.</summary>
    public required Node tfNhamay { get; init; }

    /// <summary>The parent of the pens.</summary>
    public required Node tfChuong { get; init; }

    /// <summary>The parent of the fences and roads.</summary>
    public required Node tfHangrao { get; init; }

    /// <summary>The parent of the houses that every farm starts with.</summary>
    public required Node tfHouse { get; init; }

    /// <summary>The catalogue that holds placeables of a tag, or null.</summary>
    public IReadOnlyList<ObjShop>? getArrObj(string tag) =>
        tag switch
        {
            Tags.Decoration => objTrangtri,
            Tags.Fence => objWall,
            Tags.Road => objRoad,
            _ => Until.checkTagNhamay(tag) || tag is Tags.Pen or Tags.Well ? objNha : null,
        };

    /// <summary>Puts a placed object with the others of its kind.</summary>
    public void setParent(Node obj)
    {
        var container = obj.Tag switch
        {
            Tags.Decoration => tfTrangtri,
            Tags.Pen => tfChuong,
            Tags.Fence or Tags.Road => tfHangrao,
            _ => Until.checkTagNhamay(obj.Tag) || obj.Tag == Tags.Well ? tfNhamay : null,
        };
        if (container is not null)
            obj.SetParent(container);
    }

    /// <summary>Re-creates every placed object on its saved cell. A record of an unknown kind only takes its cell.</summary>
    public void loadObjLuoi()
    {
        foreach (var cell in tfLuoi.Cells.Where(cell => Store.getObjLuoi(cell.idLuoi) > 0))
        {
            cell.endBoxLuoi(false);
            if (getArrObj(Store.getTagObjLuoi(cell.idLuoi)) is { } catalogue)
                SpawnPlaceable(catalogue[Store.getIdObjLuoi(cell.idLuoi)], cell.Tile.World)
                    .Restore(cell, Store.getRotationLuoi(cell.idLuoi));
        }
    }

    private MoveObj SpawnPlaceable(ObjShop entry, Vector2 at)
    {
        var obj = Scene.Spawn(entry.obj, at);
        setParent(obj);
        return obj.Get<MoveObj>()!;
    }
}
