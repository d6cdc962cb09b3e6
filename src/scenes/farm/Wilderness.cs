/*
 * Builds each area for sale as a node at its middle, and one LockmapControll that holds them all
 * with the shared purchase dialog and price. Area puts the shade, rope and sign under a single
 * cover node, while the footprint and the debris hang on the area's root, outside that cover.
 * Positions from the map are in world terms, so row.Middle is subtracted from each before it
 * becomes a child's place.
 */
namespace Tillbrook.Scenes;

/// <summary>The land that is for sale, with its debris.</summary>
internal static class Wilderness
{
    /// <summary>Deeper than anything that stands on the map, so that all of that takes a press first.</summary>
    private const float GroundDepth = 100;

    /// <summary>The footprint is this many tiles smaller than the area, so that its neighbours stay free.</summary>
    private const float Clearance = 0.1f;

    /// <summary>
    /// Set on the sign's node, so it enlarges the tap box and the level plate along with the
    /// picture.
    /// </summary>
    private const float SignScale = 1.35f;

    /// <summary>The distance from debris at which the sign stands clear of it.</summary>
    private const float SignRoom = 1.3f;

    /// <summary>
    /// GroundShade lays this colour down six times, each coat smaller, so a small change here shows
    /// much more strongly in the middle of an area.
    /// </summary>
    private static readonly Color Shade = Color.Parse("#10301A10");

    public static void Build(Node scene, MapLayout map)
    {
        var land = scene.AddChild("land");
        var (dialog, price) = LandOffers.Area();
        scene.Add(dialog.Node);
        // An area's id is its index in map.Areas, which also names its node.
        land.Add(
            new LockmapControll
            {
                arrLockmap = [.. map.Areas.Select((area, id) => Area(land, area, id))],
                dialogBuy = dialog,
                Price = price,
                animvatpham =
                [
                    () => MapObjects.Effect("clear-shovel"),
                    () => MapObjects.Effect("clear-dynamite"),
                    () => MapObjects.Effect("clear-saw"),
                    () => MapObjects.Effect("clear-secateurs"),
                ],
            }
        );
    }

    private static MouseDownLockmap Area(Node land, LandArea row, int id)
    {
        var root = land.AddChild($"area-{id}", row.Middle);
        root.Tag = Tags.LockedLand;
        // Both ends belong to the area, hence the 1: from 2 to 6 is five tiles. The shapes are
        // drawn evenly about the root, so row.Middle must be the true centre for them to match the
        // tiles.
        var (across, down) = (row.To.I - row.From.I + 1, row.To.J - row.From.J + 1);

        var cover = root.AddChild("lock");
        var ground = cover.AddChild("ground");
        ground.Depth = GroundDepth;
        ground.Add(new Collider(Block(across, down)));
        OnGround(ground, new GroundShade { Tiles = new(across, down), Color = Shade });
        Border(cover, across, down);
        Sign(cover.AddChild("sign", SignPlace(row) - row.Middle), row.Level);

        var area = root.Add(
            new MouseDownLockmap
            {
                idmap = id,
                level = row.Level,
                coin = row.Coins,
                Lock = cover,
                Footprint = root.Add(new Collider(Block(across - Clearance, down - Clearance)) { Tappable = false }),
            }
        );
        // The number is the index in the area's debris list and becomes idrac.
        foreach (var (number, spot) in row.Debris.Index())
            Debris(root.AddChild(spot.Name, spot.Tile.World - row.Middle), spot.Picture, area, number);
        return area;
    }

    /// <summary>The way over so many tiles along I and J.</summary>
    private static Vector2 Stride(float i, float j) => new Tile(1, 0).World * i + new Tile(0, 1).World * j;

    /// <summary>
    /// The corners go round the outline in order, each half a stride from the centre. A 5 by 4 area
    /// less the clearance becomes 4.9 by 3.9, which leaves 0.05 of a tile free on each side.
    /// </summary>
    private static Shape Block(float i, float j) =>
        new([Stride(-i, -j) / 2, Stride(-i, j) / 2, Stride(i, j) / 2, Stride(i, -j) / 2]);

    /// <summary>
    /// Adds the visual to the node first, then sets its layer and order, so everything on locked
    /// land lies at the same height above the grass and below the grid.
    /// </summary>
    private static void OnGround(Node node, Visual visual) =>
        (node.Add(visual).Layer, visual.Order) = (Layer.Ground, GroundOrders.LockedLand);

    private static void Border(Node cover, int across, int down)
    {
        var top = Stride(-across, -down) / 2;
        // Each pass ropes one tile on two opposite edges, from the tile's near corner, so the loop
        // stops before the far one. The edges along J use the mirrored picture. A 5 by 4 area
        // takes 2 × (5 + 4) = 18 ropes.
        for (int i = 0; i < across; i++)
        {
            Rope(Stride(i, 0), facing: 1);
            Rope(Stride(i, down), facing: 1);
        }
        for (int j = 0; j < down; j++)
        {
            Rope(Stride(0, j), facing: -1);
            Rope(Stride(across, j), facing: -1);
        }

        void Rope(Vector2 from, float facing)
        {
            var rope = cover.AddChild("rope", top + from);
            rope.Scale = new(facing, 1);
            OnGround(rope, new Sprite { Picture = Content.Picture("scenery/land-rope") });
        }
    }

    /// <summary>Of the inner tiles that are clearest of debris, the one nearest the middle.</summary>
    private static Vector2 SignPlace(LandArea area)
    {
        // Leaves out the outer ring: from 0 to 4 tries 1, 2 and 3. Room is capped at SignRoom, so
        // tiles 1.6 and 2.0 away from debris both count as 1.3 and the distance to the middle
        // decides. The appended value also keeps Min from failing when an area has no debris.
        var places =
            from i in Enumerable.Range(area.From.I + 1, area.To.I - area.From.I - 1)
            from j in Enumerable.Range(area.From.J + 1, area.To.J - area.From.J - 1)
            let place = new Tile(i, j).World
            let room = area.Debris.Select(spot => Vector2.Distance(spot.Tile.World, place)).Append(SignRoom).Min()
            orderby room descending, Vector2.Distance(place, area.Middle)
            select place;
        // Needs an inner tile, so an area must be at least three tiles wide in both directions; a
        // smaller one throws while the farm is being built.
        return places.First();
    }

    private static void Sign(Node sign, int level)
    {
        var picture = Content.Picture("scenery/land-sign");
        sign.Scale = new(SignScale);
        sign.Body(picture, Orders.Fixture);
        sign.TapBox(picture, tiles: 1);
        // Above the map, so that no tree in front hides the level.
        var canvas = sign.Add(Canvas.ForWorld("level", Layer.Move));
        var plate = canvas.Plate("ui/title-plate", new(0, -16), new(104, 32));
        plate.Text(TextStyle.Title.Sized(18), new(0, -1), 80, Until.Pick("Cấp ", "Level ") + level);
    }

    private static void Debris(Node root, Picture picture, MouseDownLockmap area, int number)
    {
        root.Tag = Tags.Debris;
        // Always a Figure, unlike the bodies made by SpriteOf, because the Animator below plays
        // the idle and fall clips on it.
        var body = root.Sort(root.AddChild("body").Add(new Figure { Picture = picture }), Orders.Debris);
        var debris = root.Add(
            new MouseDownRac
            {
                mouseDownLockmap = area,
                idrac = number,
                Body = body,
                Animator = root.Add(
                    new Animator
                    {
                        Figure = body,
                        Entry = "idle",
                        Triggers = { [MouseDownRac.FallTrigger] = "fall" },
                    }
                ),
                Footprint = root.Footprint(tiles: 1),
                TapBox = root.TapBox(picture, tiles: 1),
            }
        );
        // The tap box has a node of its own below the root, while MouseDownRac sits on the root,
        // so the relay links the two. It is added last because it needs the finished component as
        // its target.
        debris.TapBox.Node.Add(new ContactRelay { Target = debris });
    }
}
