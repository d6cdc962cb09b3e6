/*
 * Checks that the tables agree with the names the code relies on, for items, factories, pens and
 * shop labels, and that the map is laid out soundly. The map tests look for tiles used twice,
 * things out of view and land areas that lack a kind of debris. The tests read the shared
 * FarmTables.Current, and those that can find several faults pass them to Faults.AssertNone, so
 * that one run shows them together.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Tables;

public class CatalogueTests
{
    private static FarmTables Tables => FarmTables.Current;

    [Fact]
    public void The_item_constants_name_the_rows_of_the_item_table()
    {
        // Sorted by value, the constants must spell the keys in row order, as code that uses an id
        // for a row number needs. Case and hyphens are dropped, so WateringCan matches
        // watering-can. A public field that is not an int constant would make this throw.
        var constants = typeof(Item).GetFields().OrderBy(field => (int)field.GetRawConstantValue()!);

        Assert.Equal(
            constants.Select(field => field.Name.ToLowerInvariant()),
            Tables.Items.data.Select(item => item.Key.Replace("-", ""))
        );
    }

    [Fact]
    public void Every_shop_label_has_a_Vietnamese_pair() =>
        Faults.AssertNone(
            from row in Tables.ShopRows
            where !LanguageControll.Pairs.ContainsKey(row.Label)
            select $"\"{row.Label}\" has no Vietnamese label"
        );

    /// <summary>
    /// Both lists are sorted and compared whole, so a tag without a factory, an unknown tag and a
    /// second factory for one tag all fail.
    /// </summary>
    [Fact]
    public void There_is_one_factory_for_each_tag() =>
        Assert.Equal(Tags.Factories.Order(), Tables.Buildings.OfType<FactoryRow>().Select(row => row.Tag).Order());

    // A pen's first feed is chosen by its object name, and its sound by its animal's English name.
    [Theory]
    [InlineData("1.chuongga", "Chicken", Item.ChickenFeed)]
    [InlineData("2.chuonglo", "Pig", Item.PigFeed)]
    [InlineData("4.chuongbo", "Cows", Item.CowFeed)]
    [InlineData("7.chuongcu", "Sheep", Item.SheepFeed)]
    [InlineData("11.chuongg", "Broiler", Item.BroilerFeed)]
    [InlineData("13.chuongd", "Goat", Item.GoatFeed)]
    [InlineData("15.chuongb", "Brown beef", Item.CattleFeed)]
    public void A_pen_holds_the_animal_its_name_stands_for(string prefix, string animal, int feed)
    {
        // The number and dot keep the prefixes apart, so 1.chuongga does not find the pen
        // 11.chuongg. Exactly one pen must match.
        var pen = Assert.Single(Tables.Buildings.OfType<PenRow>(), row => row.ObjectName.StartsWith(prefix));

        Assert.Equal((animal, feed), (pen.Animal.NameE, pen.Animal.Feed));
    }

    [Fact]
    public void Nothing_on_the_map_shares_a_tile_or_lies_out_of_view()
    {
        var (map, houses) = (Tables.Map, Tables.Map.Houses);
        // Signs take up a tile just as plots do, so a plot still for sale may not overlap anything
        // either.
        Tile[] taken =
        [
            .. map.Cells,
            .. map.Fields.SelectMany(field => field.Plots.Concat(field.Signs.Select(sign => sign.Tile))),
            houses.MainHouse,
            houses.Warehouse,
            houses.OrderBoard,
            houses.PetHouse,
            houses.Pet,
        ];
        // The comparison is strict, so a point on the very edge is out of view. A tile is judged
        // by its World point alone, not by its whole surface.
        bool InView(Vector2 at) =>
            at.X > map.Bounds.Left && at.X < map.Bounds.Right && at.Y > map.Bounds.Bottom && at.Y < map.Bounds.Top;

        Faults.AssertNone(
            taken.CountBy(tile => tile).Where(use => use.Value > 1).Select(use => $"{use.Key} is used twice")
        );
        Faults.AssertNone(taken.Where(tile => !InView(tile.World)).Select(tile => $"{tile} is out of view"));
        Faults.AssertNone(
            map.Balloon.Where(point => !InView(point)).Select(point => $"the balloon's waypoint {point} is out of view")
        );
        Faults.AssertNone(
            from area in map.Areas
            from debris in area.Debris
            where !area.Contains(debris.Tile)
            select $"{debris.Name} on {debris.Tile} is outside the area of level {area.Level}"
        );
    }

    /// <summary>
    /// A wrong number of areas gives one fault, and each pair of an area and a kind with nothing to
    /// clear gives another. One piece that the kind covers is enough.
    /// </summary>
    [Fact]
    public void Eight_to_ten_land_areas_each_hold_debris_of_every_kind() =>
        Faults.AssertNone([
            .. Tables.Map.Areas.Count is >= 8 and <= MapLayout.MaxAreas
                ? []
                : new[] { $"there are {Tables.Map.Areas.Count} land areas" },
            .. from area in Tables.Map.Areas
            from kind in DebrisKind.All
            where !area.Debris.Any(piece => kind.Covers(piece.Name))
            select $"the area of level {area.Level} has no debris cleared by {Tables.Items.data[kind.Tool].Key}",
        ]);
}
