namespace Tillbrook.Scenes;

/// <summary>The things the shop sells for the grid.</summary>
internal static class Placeables
{
    public static IReadOnlyList<ObjShop> Buildings() =>
        [.. FarmTables.Current.Buildings.Select(row => new ObjShop(() => Building(row), row.Coins, row.Gems))];

    /// <summary>An object that can stand on the grid and be moved, still without a picture.</summary>
    public static Node Shell(ShopRow row, float tiles)
    {
        var root = new Node(row.Label) { Tag = row.Tag };
        root.Add(new ObjIdMapPosInstance { objtag = row.Tag, id = row.Id });
        root.Footprint(tiles);
        root.TapBox(row.Picture, tiles);
        return root;
    }

    private static Node Building(BuildingRow row) =>
        row switch
        {
            FactoryRow factory => FactoryTemplate.Build(factory),
            PenRow pen => PenTemplate.Build(pen),
            _ => WellTemplate.Build((WellRow)row),
        };
}
