/*
 * Loads the farm's JSON tables through a function that returns each one by name, and builds the
 * records that FarmTables exposes. The constructor must read the items first: it fills the map
 * from item key to row number that recipes, pens, wells and achievements are later resolved
 * against. The other public methods open their tables when called and keep no result. TableRow
 * checks single cells, while this class adds the rules that span rows or tables; a breach throws a
 * ContentException naming the place.
 */
using System.Text.Json;

namespace Tillbrook.Farm;

/// <summary>Turns the table files into records, resolving the item keys by which they refer to each other.</summary>
internal sealed class TableReader
{
    /// <summary>
    /// Item ids run from 0 to GrowthPill without gaps, so the table must hold 82 + 1 = 83 rows. An
    /// item added after GrowthPill must take its place here.
    /// </summary>
    private const int ItemCount = Item.GrowthPill + 1;
    private const int MaxMaterials = 3;
    private const int MinAnimals = 3;
    private const int MaxAnimals = 4;

    private readonly Func<string, JsonElement> open;
    private readonly Dictionary<string, int> itemIds = [];

    public TableReader(Func<string, JsonElement> open)
    {
        this.open = open;
        var rows = Rows("items", ItemCount);
        foreach (var row in rows)
        {
            // TryAdd keeps the first entry and returns false, so the fault names the later of two
            // rows that share a key.
            if (!itemIds.TryAdd(row.Text("key"), row.Index))
                throw row.Fault("another row has the same key");
        }
        Items = new([.. rows.Select(ReadItem)]);
    }

    public DataNongSan Items { get; }

    /// <summary>
    /// An empty entry fills index 0 so that a level's number is its index: row 0 holds level 1 and
    /// lands at 1.
    /// </summary>
    public DataLevel Levels() => new([new([]), .. Rows("levels", Until.maxLevel).Select(ReadLevel)]);

    public DataThanhtich Achievements() => new([.. Rows("achievements").Select(ReadAchievement)]);

    public BuildingRow[] Buildings()
    {
        var buildings = new List<BuildingRow>();
        foreach (var row in Rows("factories"))
            buildings.Add(new FactoryRow(Entry(row, FactoryTag(row)), [.. row.Rows("recipes").Select(ReadRecipe)]));
        foreach (var row in Rows("pens"))
            buildings.Add(new PenRow(Entry(row, Tags.Pen), row.Text("objectName"), ReadAnimal(row.Part("animal"))));
        foreach (var row in Rows("wells"))
            buildings.Add(new WellRow(Entry(row, Tags.Well), ItemId(row, row.Text("product"))));
        // Entry numbers each table from 0, so ids are given anew over the joined list: with 9
        // factories and 2 pens, the pens get 9 and 10 and the first well 11. A row added to the
        // factories therefore moves the ids of pens and wells. The copy made by "with" keeps the
        // concrete row type.
        return [.. buildings.Select((building, id) => building with { Id = id })];
    }

    public PetRow[] Pets() =>
        [
            .. Rows("pets")
                .Select(row => new PetRow(Entry(row, Tags.Pet), row.Text("sound"), row.Number("seconds", min: 1))),
        ];

    public ShopRow[] Entries(string table, string tag) => [.. Rows(table).Select(row => Entry(row, tag))];

    public FenceRow[] Fences() => [.. Rows("fences").Select(ReadFence)];

    public DailyReward[] DailyRewards() =>
        [
            .. Rows("daily-rewards", DailyReward.DaysInCycle)
                .Select(row => new DailyReward(row.Choice<Money>("money"), row.Number("amount", min: 1))),
        ];

    public int BalloonSeconds() => Sheet("balloon").Number("secondsBetweenVisits", min: 1);

    public MapLayout Map() => MapReader.Read(Sheet("map"));

    /// <summary>
    /// Serves error messages only; the data itself comes from open(table).
    /// </summary>
    private static string FileOf(string table) => Content.Named($"tables/{table}.json");

    private TableRow Sheet(string table) => new(open(table), FileOf(table));

    private TableRow[] Rows(string table) => TableRow.Rows(open(table), FileOf(table));

    private TableRow[] Rows(string table, int count)
    {
        var rows = Rows(table);
        return rows.Length == count
            ? rows
            : throw new ContentException($"{FileOf(table)}: expected {count} rows, found {rows.Length}");
    }

    private static NongSan ReadItem(TableRow row)
    {
        var key = row.Text("key");
        var picture = Content.Picture($"items/{key}");
        // The row number is the item id, so its range picks the growth stages: 0 (wheat) gets
        // AnnualStages, 13 (apple) TreeStages, and 18 (flour) 0, which loads no crop pictures.
        // Trees count as crops too, so they must be tested first.
        var stages =
            Item.IsTree(row.Index) ? Caytrong.TreeStages
            : Item.IsCrop(row.Index) ? Caytrong.AnnualStages
            : 0;
        return new(
            row.Text("nameV"),
            row.Text("nameE"),
            row.Level(),
            row.Number("seconds"),
            row.Number("buy"),
            row.Number("sell"),
            row.Number("diamonds", min: 1),
            picture,
            picture,
            new(Series($"crops/{key}", first: 1, stages))
        )
        {
            Key = key,
        };
    }

    private static DataLevel.Item ReadLevel(TableRow row)
    {
        // Levels are found by position later, so a swapped or repeated row must stop the load: row
        // 4 has to say level 5.
        if (row.Level() != row.Index + 1)
            throw row.Fault($"expected level {row.Index + 1} here");
        var icons = row.Texts("icons");
        return icons.Length <= DataLevel.MaxIcons
            ? new([.. icons.Select(Content.Picture)])
            : throw row.Fault($"more than {DataLevel.MaxIcons} icons");
    }

    private Thanhtich ReadAchievement(TableRow row) =>
        new(
            row.Text("nameV"),
            row.Text("nameE"),
            row.Number("exp"),
            row.Number("diamonds"),
            row.NumberOrZero("gems"),
            row.Picture("icon"),
            Goods(row, "needs")
        );

    private Recipe ReadRecipe(TableRow row)
    {
        var materials = Goods(row, "materials");
        // Counts accepts an empty object, so a recipe without materials is caught only here.
        return materials.Length is > 0 and <= MaxMaterials
            ? new(ItemId(row, row.Text("product")), materials)
            : throw row.Fault($"a recipe takes 1 to {MaxMaterials} materials");
    }

    private AnimalRow ReadAnimal(TableRow row) =>
        new(
            row.Text("nameV"),
            row.Text("nameE"),
            row.Picture("picture"),
            ItemId(row, row.Text("feed")),
            ItemId(row, row.Text("product")),
            row.Number("count", MinAnimals, MaxAnimals)
        );

    private static FenceRow ReadFence(TableRow row)
    {
        // A fence's picture cell is only a stem: "x" stands for x-0 to x-3. The first variant
        // doubles as the shop picture.
        var variants = Series(row.Text("picture"), first: 0, FenceRow.VariantCount);
        return new(Entry(row, Tags.Fence, variants[0]), variants);
    }

    /// <summary>
    /// The picture cell is looked up only when no picture is passed in, so a fence's stem is not
    /// itself taken for a picture.
    /// </summary>
    private static ShopRow Entry(TableRow row, string tag, Picture? picture = null) =>
        new(
            row.Index,
            tag,
            row.Text("label"),
            picture ?? row.Picture("picture"),
            row.Level(),
            row.Number("coins"),
            row.NumberOrZero("gems")
        );

    private static string FactoryTag(TableRow row)
    {
        var tag = row.Text("tag");
        return Until.checkTagNhamay(tag) ? tag : throw row.Fault($"\"{tag}\" is not a factory tag");
    }

    private static Picture[] Series(string name, int first, int count) =>
        [.. Enumerable.Range(first, count).Select(number => Content.Picture($"{name}-{number}"))];

    private ItemOrder[] Goods(TableRow row, string name) =>
        [.. row.Counts(name).Select(line => new ItemOrder(ItemId(row, line.Key), line.Count))];

    /// <summary>
    /// Works only once the constructor has filled itemIds. The fault names the row that refers to
    /// the missing item, not the item table.
    /// </summary>
    private int ItemId(TableRow row, string key) =>
        itemIds.TryGetValue(key, out var id) ? id : throw row.Fault($"there is no item \"{key}\"");
}
