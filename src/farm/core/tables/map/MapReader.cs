/*
 * Builds the whole MapLayout from the single object in the map file. Read takes each section
 * through its own helper, then checks the limits that concern whole lists. TableRow faults on
 * malformed cells, while the helpers here refuse unknown plot groups and debris names.
 */
namespace Tillbrook.Farm;

/// <summary>Turns the map file into a <see cref="MapLayout"/>.</summary>
internal static class MapReader
{
    private const char BuildableMark = '#';

    public static MapLayout Read(TableRow map)
    {
        var layout = new MapLayout
        {
            Bounds = ReadBounds(map.Part("bounds")),
            Start = map.Point("start"),
            Ground = [.. map.Rows("ground").Select(ReadScenery)],
            Props = [.. map.Rows("props").Select(ReadScenery)],
            Houses = ReadHouses(map.Part("houses")),
            Fields = [.. map.Rows("fields").Select(ReadField)],
            Areas = [.. map.Rows("areas").Select(ReadArea)],
            Cells = [.. ReadCells(map.Part("cells"))],
            Balloon = map.Points("balloon"),
        };
        // Exactly MaxAreas is still allowed: ten areas have the numbers 0 to 9.
        if (layout.Areas.Count > MapLayout.MaxAreas)
            throw map.Fault($"more than {MapLayout.MaxAreas} areas");
        if (layout.Balloon.Count < MapLayout.MinBalloonWaypoints)
            throw map.Fault($"the balloon needs at least {MapLayout.MinBalloonWaypoints} waypoints");
        return layout;
    }

    private static MapBounds ReadBounds(TableRow row) =>
        new(row.Real("left"), row.Real("bottom"), row.Real("right"), row.Real("top"));

    /// <summary>
    /// Scale and flip may be left out, which gives 1 and false; a scale that is present must be a
    /// number.
    /// </summary>
    private static Scenery ReadScenery(TableRow row) =>
        new(row.Picture("picture"), row.Point("at"), row.Has("scale") ? row.Real("scale") : 1, row.Flag("flip"));

    private static MapHouses ReadHouses(TableRow row) =>
        new(
            row.Tile("mainHouse"),
            row.Tile("warehouse"),
            row.Tile("orderBoard"),
            row.Tile("petHouse"),
            row.Tile("pet")
        );

    private static PlotField ReadField(TableRow row)
    {
        var group = row.Text("group");
        // The tag is derived from the group, so the file cannot pair them wrongly: "Odat dat 1"
        // gives "odat2". The text must match a constant exactly, since the group is also part of
        // save keys.
        var tag = group switch
        {
            PlotGroups.Field => Tags.FieldPlot,
            PlotGroups.Garden => Tags.GardenPlot,
            PlotGroups.Orchard => Tags.OrchardPlot,
            _ => throw row.Fault("there is no such plot group"),
        };
        return new(
            group,
            tag,
            row.Tiles("plots"),
            [.. row.Rows("signs").Select(sign => new PlotSign(sign.Tile("tile"), sign.Level()))]
        );
    }

    private static LandArea ReadArea(TableRow row) =>
        new(
            row.Level(),
            row.Number("coin"),
            row.Tile("from"),
            row.Tile("to"),
            [.. row.Rows("debris").Select(ReadDebris)]
        );

    private static DebrisSpot ReadDebris(TableRow row)
    {
        var name = row.Text("name");
        // The name is kept in the layout and only the picture is translated, so "ho 1" stays the
        // name while debris/hole is shown. A new kind of debris needs a line here.
        var picture = name switch
        {
            "nam" => "mushroom",
            "ho 1" => "hole",
            "stone1" => "stone-1",
            "stone2" => "stone-2",
            "Cay1" => "tree-1",
            "Cay2" => "tree-2",
            "Cay3" => "tree-3",
            "co1" => "grass-1",
            "co2" => "grass-2",
            _ => throw row.Fault("there is no such debris"),
        };
        return new(name, Content.Picture($"debris/{picture}"), row.Tile("tile"));
    }

    /// <summary>
    /// Yields cells row by row, and that order makes the cell numbers. With origin (10, 20) and
    /// rows ".#" and "##", cell 0 is (11, 20), 1 is (10, 21) and 2 is (11, 21). Marking one more
    /// tile shifts the number of each cell after it.
    /// </summary>
    private static IEnumerable<Tile> ReadCells(TableRow cells)
    {
        var origin = cells.Tile("origin");
        foreach (var (j, marks) in cells.Texts("rows").Index())
        {
            foreach (var (i, mark) in marks.Index())
            {
                // Other characters yield nothing but still take up a column, so they keep the
                // marks after them in place.
                if (mark == BuildableMark)
                    yield return new(origin.I + i, origin.J + j);
            }
        }
    }
}
