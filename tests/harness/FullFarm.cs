namespace Tillbrook.Harness;

// A farm at the top level with everything the catalogue offers on it, for play that needs a crowded map and for the
// benchmark. Buildings, plots and land are had by the player's own moves; the many small pieces that fill the free
// ground are written as the shop writes them, which would otherwise take thousands of drags.
public sealed partial class TestGame
{
    /// <summary>The level of a full farm: the last one.</summary>
    public const int FullLevel = 50;

    /// <summary>
    /// A level-50 farm on which every land area is open and cleared, every plot is bought and planted, every factory,
    /// pen and well stands as often as the level allows, every decoration, fence, road and pet has been bought, and
    /// every cell that is still free for a small piece is covered with decorations, fences and roads. Its purse and warehouse are full.
    /// </summary>
    public static TestGame FullFarm(string language = "en", int seed = 1, Func<GameSetup, GameSetup>? configure = null)
    {
        var game = AfterTutorial(FullLevel, FillPurse, language, seed, configure);
        game.OpenEveryArea();
        game.BuyEveryPlot();
        game.PlantEveryPlot();
        game.BuildEveryBuilding();
        game.BuildEverySmallPiece();
        game.FillFreeGround();
        game.Restart();
        return game;
    }

    private static void FillPurse(PlayerPrefsController store)
    {
        const int Coins = 50_000_000;
        const int Gems = 100_000;
        const int Diamonds = 100_000;
        const int Units = 40;
        store.addCoin(Coins);
        store.addGem(Gems);
        store.addDiamod(Diamonds);
        foreach (var item in Enumerable.Range(0, Item.GrowthPill + 1))
            store.addKho(item, Units);
    }

    private void OpenEveryArea()
    {
        var areas = LockmapControll.instance.arrLockmap;
        for (int area = 0; area < areas.Count; area++)
        {
            if (Area(area).Lock.Active)
                BuyArea(area);
            foreach (var debris in Debris(area))
            {
                if (!debris.Node.IsDestroyed)
                    ClearDebris(debris);
            }
        }
    }

    private void BuyEveryPlot()
    {
        foreach (var group in (string[])[PlotGroups.Field, PlotGroups.Garden, PlotGroups.Orchard])
        {
            while (NextLockedPlot(group) is not null)
                BuyPlot(group);
        }
    }

    /// <summary>Plants the crops of each field in turn, so that the map shows them all.</summary>
    private void PlantEveryPlot()
    {
        (string Group, int First, int Last)[] fields =
        [
            (PlotGroups.Field, Item.Wheat, Item.Cotton),
            (PlotGroups.Garden, Item.Tomato, Item.Lavender),
            (PlotGroups.Orchard, Item.Apple, Item.Coconut),
        ];
        foreach (var (group, first, last) in fields)
        {
            var plots = Plots(group);
            for (int plot = 0; plot < plots.Count; plot++)
            {
                if (plots[plot].ttodat == States.Idle)
                    Plant(first + plot % (last - first + 1), plots[plot]);
            }
        }
    }

    /// <summary>One of each factory, pen and well, and then copies of them in turn while the level and the room allow.</summary>
    private void BuildEveryBuilding()
    {
        var waiting = FarmTables.Current.ShopRows.OfType<BuildingRow>().ToList();
        while (waiting.Count > 0)
            waiting.RemoveAll(row => NextCopyLevel(row) > FullLevel || !BuildIfRoom(row));
    }

    /// <summary>One of every decoration, fence and road by the shop, and every pet, the last of which stays out.</summary>
    private void BuildEverySmallPiece()
    {
        foreach (var row in FarmTables.Current.ShopRows.Where(row => row is not (BuildingRow or PetRow)))
            Build(row);
        foreach (var pet in FarmTables.Current.Pets)
        {
            ChooseInShop(pet);
            Run(GlideSeconds);
        }
        if (IsOpen(Dialogs.Shop))
            CloseDialog();
    }

    /// <summary>Covers every cell that still has room for a small piece with the small pieces, in turn.</summary>
    private void FillFreeGround()
    {
        var pieces = FarmTables.Current.ShopRows.Where(row => row is not (BuildingRow or PetRow)).ToList();
        Buy(pieces[0]);
        var free = FreeTiles().ToList();
        Click("remove");
        Run(GlideSeconds);
        var cells = FarmTables.Current.Map.Cells.Select((tile, cell) => (tile, cell)).ToDictionary();
        for (int i = 0; i < free.Count; i++)
        {
            var piece = pieces[i % pieces.Count];
            float rotation = piece is FenceRow ? i / pieces.Count % FenceRow.VariantCount : 1;
            Store.saveObjLuoi(piece.Tag, piece.Id, rotation, cells[free[i]]);
        }
        Step();
    }

    private int NextCopyLevel(BuildingRow row) =>
        Store.getBuildingObj(row.Tag, row.Id) ? Store.getLevelUnlockObj(row.Tag, row.Id) : row.Level;

    /// <summary>Buys a building and confirms it on the first tile with room; without one, puts it back.</summary>
    private bool BuildIfRoom(BuildingRow row)
    {
        Buy(row);
        if (FreeTiles().Cast<Tile?>().FirstOrDefault() is { } tile)
        {
            CarryTo(tile);
            Confirm();
            return true;
        }
        Click("remove");
        Run(GlideSeconds);
        return false;
    }
}
