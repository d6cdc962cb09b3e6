/*
 * Supplies the shop's catalogues and the common base of what they sell. Catalogue wraps each table
 * row in an ObjShop with its prices and a function that builds the object on demand. The builders
 * start from Shell, which adds identity, footprint, tap box and moving, and then put on a picture
 * and any behaviour of their own. The factory and pen templates call back into Shell in the same
 * way.
 */
namespace Tillbrook.Scenes;

/// <summary>The things the shop sells for the grid.</summary>
internal static class Placeables
{
    /// <summary>A lifted object can be taken hold of this many tiles wider than it is.</summary>
    private const float GripMargin = 0.6f;

    public static IReadOnlyList<ObjShop> Buildings() => Catalogue(FarmTables.Current.Buildings, Building);

    public static IReadOnlyList<ObjShop> Decorations() => Catalogue(FarmTables.Current.Decorations, Fixture);

    public static IReadOnlyList<ObjShop> Fences() => Catalogue(FarmTables.Current.Fences, Fence);

    public static IReadOnlyList<ObjShop> Roads() => Catalogue(FarmTables.Current.Roads, Fixture);

    /// <summary>An object that can stand on the grid and be moved, still without a picture.</summary>
    public static Node Shell(ShopRow row, float tiles)
    {
        var root = new Node(row.Label) { Tag = row.Tag };
        root.Add(new ObjIdMapPosInstance { objtag = row.Tag, id = row.Id });
        root.Add(new MouseDownScale());
        root.Footprint(tiles);
        // Starts disabled and is handed to MoveObj beside the ordinary tap box. A factory of 2
        // tiles gets a grip of 2.6.
        var grip = root.AddChild("grip").Add(new Collider(MapObjects.Ground(tiles + GripMargin)));
        grip.Enabled = false;
        var animator = new Animator
        {
            Bools = { [MoveObj.LiftParameter] = ("hover", null), [MoveObj.PutParameter] = ("bounce", null) },
        };
        // Height is how far the picture rises above its origin, in world units. LiftArrow is
        // passed as a method, so no arrow is made until it is called.
        root.Add(
            new MoveObj
            {
                Tiles = tiles,
                Height = -row.Picture.Bounds.Min.Y / Picture.PixelsPerUnit,
                boxClick = root.TapBox(row.Picture, tiles),
                Grip = grip,
                anim = root.Add(animator),
                imgmuiten = LiftArrow,
            }
        );
        return root;
    }

    private static List<ObjShop> Catalogue<TRow>(IEnumerable<TRow> rows, Func<TRow, Node> build)
        where TRow : ShopRow => [.. rows.Select(row => new ObjShop(() => build(row), row.Coins, row.Gems))];

    /// <summary>
    /// The last arm casts, so a new kind of BuildingRow needs an arm of its own or it throws here.
    /// </summary>
    private static Node Building(BuildingRow row) =>
        row switch
        {
            FactoryRow factory => FactoryTemplate.Build(factory),
            PenRow pen => PenTemplate.Build(pen),
            _ => WellTemplate.Build((WellRow)row),
        };

    private static Node Fixture(ShopRow row)
    {
        var root = Shell(row, tiles: 1);
        root.Body(row.Picture, Orders.Fixture);
        return root;
    }

    private static Node Fence(FenceRow row)
    {
        var root = Shell(row, tiles: 1);
        // The first variant is the starting picture, so a row needs at least one.
        root.Add(new MouseDownHangrao { objHangrao = row.Variants, obj = root.Body(row.Variants[0], Orders.Fixture) });
        return root;
    }

    private static Node LiftArrow()
    {
        var arrow = MapObjects.Effect("lift-arrow");
        arrow.Get<Figure>()!.Layer = Layer.Bubbles;
        // Multiplied rather than assigned, to keep the scale the effect came with.
        arrow.Scale *= Until.getSize();
        return arrow;
    }
}
