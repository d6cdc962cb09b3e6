namespace Tillbrook.Harness;

// The build shop and the grid.
public sealed partial class TestGame
{
    private const double GlideSeconds = 0.35;

    /// <summary>The object that is lifted.</summary>
    public MoveObj Lifted => Hub.moveObj ?? throw new PlayException("Nothing is lifted.");

    /// <summary>The shop's row with an English name, such as "Henhouse".</summary>
    public static ShopRow Row(string label) => FarmTables.Current.ShopRows.Single(row => row.Label == label);

    /// <summary>The copies of a row that stand on the map, oldest first.</summary>
    public List<Node> Placed(ShopRow row) =>
        [
            .. Scene
                .All<ObjIdMapPosInstance>()
                .Where(it => (it.objtag, it.id) == (row.Tag, row.Id))
                .Select(it => it.Node),
        ];

    public void OpenShop(int tab)
    {
        const double OpeningSeconds = 0.35;
        if (!IsOpen(Dialogs.Shop))
        {
            Click("shop");
            Run(OpeningSeconds);
        }
        Click($"tab-{tab}");
    }

    /// <summary>Opens the shop on a row's tab and clicks its card.</summary>
    public void ChooseInShop(ShopRow row)
    {
        OpenShop(
            row switch
            {
                BuildingRow => ShopTabs.Buildings,
                PetRow => ShopTabs.Pets,
                { Tag: Tags.Decoration } => ShopTabs.Decorations,
                _ => ShopTabs.Fences,
            }
        );
        ClickCard(row.Label);
    }

    /// <summary>Chooses a row in the shop and waits until it can be dragged.</summary>
    public Node Buy(ShopRow row)
    {
        ChooseInShop(row);
        RunUntil(() => Hub.moveObj is not null && !Until.showPanel, withinSeconds: 1, $"{row.Label} is lifted");
        return Lifted.Node;
    }

    /// <summary>Buys a row and confirms it on a tile, or on the first that has room.</summary>
    public Node Build(ShopRow row, Tile? on = null)
    {
        var bought = Buy(row);
        CarryTo(on ?? FreeTile());
        Confirm();
        return bought;
    }

    /// <summary>Lifts a placed object and confirms it on a tile, or on the first other that has room.</summary>
    public void Move(Node placed, Tile? to = null)
    {
        Lift(placed);
        CarryTo(to ?? FreeTile());
        Confirm();
    }

    /// <summary>Holds a placed object until it is lifted, and lets go.</summary>
    public void Lift(Node placed)
    {
        LookAt(placed.Position);
        Press(PointOn(placed));
        RunUntil(() => Hub.moveObj?.Node == placed, withinSeconds: 2, $"{placed} is lifted");
        Release();
        Run(GlideSeconds);
    }

    /// <summary>The tiles on which the lifted object has room, row by row, which packs a farm tightly.</summary>
    public IEnumerable<Tile> FreeTiles() => FarmTables.Current.Map.Cells.Where(tile => Hub.tfLuoi.Fits(Lifted, tile));

    /// <summary>Drags the lifted object to a tile, by way of the window's edge if need be, and drops it.</summary>
    public void CarryTo(Tile tile)
    {
        const int MostFrames = 600;
        const float Still = 0.005f;
        var camera = Camera.Main;
        LookAt(Lifted.Node.Position);
        Press(Lifted.Node.Position);
        for (int frame = 0; frame < MostFrames; frame++)
        {
            var before = camera.Position;
            MoveToScreen(Vector2.Clamp(camera.ToScreen(tile.World), default, camera.ScreenSize));
            if (Vector2.Distance(before, camera.Position) < Still)
                break;
        }
        Release();
        Run(GlideSeconds);
    }

    public void Confirm()
    {
        var lifted = Lifted;
        Click("confirm");
        if (lifted.demMove)
            throw new PlayException($"{lifted.Node} was refused at {Tile.At(lifted.Node.Position)}.");
    }

    private Tile FreeTile() =>
        FreeTiles().Where(tile => tile != Tile.At(Lifted.Node.Position)).Cast<Tile?>().FirstOrDefault()
        ?? throw new PlayException($"There is no room for {Lifted.Node}.");

    /// <summary>Drags the shop's page until a card is in sight, and clicks it.</summary>
    public void ClickCard(string name)
    {
        const int MostDrags = 8;
        const float LongestDrag = 0.45f;
        const double StillSeconds = 0.25;
        var shop = Scene.Single<ShopController>();
        var page = shop.tabScroll[shop.idTabOdl].Node;
        var card = page.Tree().First(node => node.Name == name);
        for (int drags = 0; drags < MostDrags && !CanReach(card); drags++)
        {
            var box = page.WorldBox;
            var pull = new Vector2(MathF.Sign(box.Centre.X - card.Position.X) * LongestDrag * box.Width, 0);
            Press(box.Centre - pull);
            DragTo(box.Centre + pull);
            Run(StillSeconds);
            Release();
        }
        Click(card);
    }
}
