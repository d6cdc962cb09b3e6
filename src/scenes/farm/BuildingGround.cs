/*
 * Builds the building grid and its toolbar once, both inactive, for the hub to use when the player
 * moves something. The constructor makes the grid under the scene and the toolbar on a screen
 * canvas of its own, and the properties pass them on to FarmScene, which gives them to
 * GameManagerControll. The buttons hold no logic and only call the hub.
 */
namespace Tillbrook.Scenes;

/// <summary>The grid of cells, and the toolbar that shows with it while something is lifted.</summary>
internal sealed class BuildingGround
{
    /// <summary>
    /// Has to stay below the 100 that Wilderness gives its ground, which must be the deepest thing
    /// on the map.
    /// </summary>
    private const float CellDepth = 50;
    private const float CellOpacity = 0.55f;
    private const float ButtonSide = 76;

    public BuildingGround(Node scene, IReadOnlyList<Tile> tiles)
    {
        Grid = BuildGrid(scene.AddChild("grid"), tiles);

        var canvas = scene.Add(Canvas.ForScreen("placing", order: (int)Stacking.Tray));
        Toolbar = canvas.AddChild("groupBtnMove", size: new(3 * ButtonSide, ButtonSide));
        Toolbar.Active = false;
        var buttons = Toolbar.Row(default, gap: 0).Animated("pop-in");
        Toolbar.Add(new PlacingToolbar { Buttons = buttons });
        // The lambda puts off the use of Hub until the click; FarmScene builds this toolbar before
        // it adds GameManagerControll.
        RemoveButton = buttons.IconButton("remove", "ui/remove", default, ButtonSide, () => Hub.btnRemoveClick());
        buttons.IconButton("rotate", "ui/rotate", default, ButtonSide, () => Hub.btnRotationClick());
        buttons.IconButton("confirm", "ui/confirm", default, ButtonSide, () => Hub.btnTickClick());
    }

    public BuildGrid Grid { get; }
    public Node Toolbar { get; }
    public Node RemoveButton { get; }

    private static BuildGrid BuildGrid(Node root, IReadOnlyList<Tile> tiles)
    {
        root.Active = false;
        var grounds = root.AddChild("Grounds");
        // The limits run between the middles of the outermost cells, not their edges. Min and Max
        // throw on an empty list, so the map needs at least one cell.
        root.Add(
            new GroundAuto
            {
                objGround = grounds,
                minX = tiles.Min(tile => tile.World.X),
                maxX = tiles.Max(tile => tile.World.X),
                minY = tiles.Min(tile => tile.World.Y),
                maxY = tiles.Max(tile => tile.World.Y),
            }
        );

        // Over whatever is in the way, but under the lifted object.
        var marker = new Sprite
        {
            Picture = Content.Picture("markers/footprint"),
            Layer = Layer.Move,
            Order = int.MinValue,
        };
        // A whole tile, without the clearance that Footprint takes off. It starts disabled, so it
        // meets nothing until it is switched on.
        var probe = root.AddChild("probe").Add(new Collider(MapObjects.Ground(1)) { Tappable = false });
        probe.Enabled = false;
        return root.Add(
            new BuildGrid
            {
                Cells = [.. tiles.Select((tile, number) => Cell(grounds, tile, number))],
                Marker = root.AddChild("marker").Add(marker),
                Probe = probe,
            }
        );
    }

    /// <summary>
    /// The cell's idLuoi is its index in the map's list, so reordering that list renumbers the
    /// cells.
    /// </summary>
    private static MouseDownLuoi Cell(Node grounds, Tile tile, int number)
    {
        var cell = grounds.AddChild("cell", tile.World);
        cell.Depth = CellDepth;
        var box = new Collider(MapObjects.Ground(1)) { Tappable = false, Layer = MouseDownLuoi.GroundLayer };
        var outline = new Sprite
        {
            Picture = Content.Picture("markers/cell"),
            Layer = Layer.Ground,
            Order = GroundOrders.Grid,
            Color = Color.White.Fade(CellOpacity),
        };
        return cell.Add(
            new MouseDownLuoi
            {
                idLuoi = number,
                Tile = tile,
                boxluoi = cell.Add(box),
                Outline = cell.Add(outline),
            }
        );
    }
}
