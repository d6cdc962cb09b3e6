/*
 * Checks that the tables make a playable economy: goods can be made by the level that asks for
 * them and sell for more than they cost, and the gems earned keep up with plots, buildings and
 * land. Many rules are queries that yield one sentence for each breach, which Faults.AssertNone
 * reports together. UnmakeableGoods and LandFaults take the tables as a parameter, so that
 * theories can also run them on tables broken by BrokenTableTests.Edited and see the breach named.
 * Makers and Materials tell where a good comes from and what goes into it.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Tables;

public class BalanceTests
{
    private const int StartingCoins = GameManagerControll.StartingCoins;
    private const int StartingGems = GameManagerControll.StartingGems;

    private static FarmTables Tables => FarmTables.Current;
    private static IReadOnlyList<NongSan> Items => Tables.Items.data;
    /// <summary>
    /// The ids from 0 up to but not including HandSaw, which are the goods grown or made on the
    /// farm. The rows from HandSaw on are tools, bought with diamonds.
    /// </summary>
    private static IEnumerable<int> Produce => Enumerable.Range(0, Item.HandSaw);

    [Fact]
    public void No_order_can_ask_for_a_good_the_player_cannot_yet_make() => Faults.AssertNone(UnmakeableGoods(Tables));

    /// <summary>
    /// Each row makes one edit that breaks the order of unlocking. The first moves corn from level
    /// 2 to 8, past the grilled corn that needs it at 7, and the fourth brings tomato down to 5,
    /// before there is a plot for it.
    /// </summary>
    [Theory]
    [InlineData("items", "\"Ngô\", \"level\": 2,", "\"Ngô\", \"level\": 8,", "grilled-corn (level 7) needs corn")]
    [InlineData("pens", "\"level\": 8,", "\"level\": 9,", "bacon (level 8) needs Pigsty")]
    [InlineData("wells", "\"level\": 12,", "\"level\": 13,", "watering-can (level 12) needs Wells")]
    [InlineData("items", "\"Cà chua\", \"level\": 6,", "\"Cà chua\", \"level\": 5,", "tomato (level 5) needs a plot")]
    [InlineData("factories", "\"product\": \"bread\"", "\"product\": \"pizza\"", "bread has 0 makers")]
    public void A_good_that_unlocks_too_early_is_named(string table, string good, string bad, string expected) =>
        Assert.Contains(
            UnmakeableGoods(BrokenTableTests.Edited(table, good, bad)),
            fault => fault.StartsWith(expected)
        );

    /// <summary>
    /// A crop costs its buying price, and another good costs what its materials would have sold
    /// for. The yield counts towards the worth: with materials worth 12 and a yield of 2, a price
    /// of 6 is a fault and 7 passes. A good that takes no time is a fault as well.
    /// </summary>
    [Fact]
    public void Everything_sells_for_more_than_went_into_it() =>
        Faults.AssertNone(
            from id in Produce
            let cost = Item.IsCrop(id)
                ? Items[id].giamua
                : Materials(Tables, id).Sum(line => Items[line.idVatphams].giaban * line.soluong)
            let worth = Items[id].giaban * Recipe.YieldOf(id)
            where worth <= cost || Items[id].timept == 0
            select $"{Items[id].Key} costs {cost} and {Items[id].timept} s, and sells for {worth}"
        );

    /// <summary>
    /// The shop wants to see kcpt diamonds before it sells. Were that more than the price, a player
    /// with exactly enough would be turned away.
    /// </summary>
    [Fact]
    public void The_shop_lets_anyone_who_can_pay_for_a_tool_buy_it() =>
        Faults.AssertNone(
            from tool in Items.Skip(Item.HandSaw)
            where tool.giamua == 0 || tool.kcpt > tool.giamua
            select $"{tool.Key} costs {tool.giamua} diamonds, and the shop asks to see {tool.kcpt}"
        );

    [Fact]
    public void The_tutorial_can_be_played_from_the_starting_purse()
    {
        // The wheat taken to be left once the first order is filled. The first chicken feed must
        // be made from no more than this.
        const int wheatAfterFirstOrder = 5;
        int firstPlotCoins = MouseDownOdatkhoa.CoinPrice(bought: 0),
            firstPlotGems = MouseDownOdatkhoa.GemPrice(bought: 0);
        // Single throws unless exactly one factory has the tag, and likewise for the pen that
        // gives eggs below.
        var mill = Tables.Buildings.OfType<FactoryRow>().Single(row => row.Tag == Tags.FeedMill);
        var henhouse = Tables.Buildings.OfType<PenRow>().Single(row => row.Animal.Product == Item.Egg);
        var firstSign = Tables.Map.Fields.Single(field => field.Group == PlotGroups.Field).Signs[0];

        Assert.Equal([Item.Wheat], Produce.Where(id => Items[id].levelUnlock == 1));
        Assert.Equal((2, 2, 3, 3), (firstSign.Level, mill.Level, henhouse.Level, Items[Item.ChickenFeed].levelUnlock));
        // One wheat, the first plot, the mill and the henhouse must fit in the starting coins
        // together, counting nothing earned on the way.
        Assert.InRange(Items[Item.Wheat].giamua + firstPlotCoins + mill.Coins + henhouse.Coins, 0, StartingCoins);
        Assert.InRange(firstPlotGems + mill.Gems + henhouse.Gems, 0, StartingGems);
        var material = Assert.Single(Materials(Tables, Item.ChickenFeed));
        Assert.Equal(Item.Wheat, material.idVatphams);
        Assert.InRange(material.soluong, 1, wheatAfterFirstOrder);
    }

    /// <summary>
    /// Income is taken at its lowest, the starting gems and one for each level-up, so a player at
    /// level 5 has earned 4 on top of the purse. Against it stand the first plot of each field open
    /// by then and the buildings unlocked so far, including the one being checked.
    /// </summary>
    [Fact]
    public void Level_ups_alone_pay_the_gems_of_each_building_by_the_time_it_unlocks() =>
        Faults.AssertNone(
            from building in Tables.Buildings
            let firstPlots = Tables.Map.Fields.Count(field => field.Signs[0].Level <= building.Level)
            let needed = firstPlots * MouseDownOdatkhoa.GemPrice(bought: 0)
                + Tables.Buildings.Where(row => row.Level <= building.Level).Sum(row => row.Gems)
            let leastEarned = StartingGems + building.Level - 1
            where needed > leastEarned
            select $"{building.Label}: {needed} gems needed by level {building.Level}, {leastEarned} earned"
        );

    [Fact]
    public void Six_weeks_of_daily_rewards_pay_the_gems_for_all_land_plots_and_buildings()
    {
        // A plot's price depends on how many were bought before it in the same field, so a field
        // with three signs adds GemPrice(0), GemPrice(1) and GemPrice(2).
        var plots = Tables.Map.Fields.Sum(field =>
            Enumerable.Range(0, field.Signs.Count).Sum(bought => MouseDownOdatkhoa.GemPrice(bought))
        );
        var needed = plots + Tables.Map.Areas.Sum(area => area.Level) + Tables.Buildings.Sum(row => row.Gems);
        var weekly = Tables.DailyRewards.Where(day => day.Money == Money.Gems).Sum(day => day.Amount);

        // There is one level-up fewer than there are levels, and each adds one gem. The daily
        // rewards table is taken as one week, so its gems count six times.
        Assert.InRange(needed, 0, StartingGems + (Until.maxLevel - 1) + 6 * weekly);
    }

    [Fact]
    public void Land_opens_every_few_levels_for_a_week_of_daily_gems_and_ever_more_coins() =>
        Faults.AssertNone(LandFaults(Tables));

    /// <summary>
    /// Cutting a reward from 35 to 5 leaves 25 gems a week, short of the 28 that area 6 costs.
    /// Moving area 5 to level 27 puts it 8 levels after area 4 at 19, where 7 is the most allowed.
    /// </summary>
    [Theory]
    [InlineData(
        "daily-rewards",
        "\"amount\": 35",
        "\"amount\": 5",
        "area 6 (level 28) costs 28 gems, more than the 25"
    )]
    [InlineData(
        "map",
        "\"level\": 39, \"coin\": 60000",
        "\"level\": 39, \"coin\": 6000",
        "area 8 (level 39) costs 6000 coins"
    )]
    [InlineData(
        "map",
        "\"level\": 23, \"coin\": 6000",
        "\"level\": 27, \"coin\": 6000",
        "area 5 (level 27) opens 8 levels"
    )]
    public void A_land_area_out_of_step_is_named(string table, string good, string bad, string expected) =>
        Assert.Contains(LandFaults(BrokenTableTests.Edited(table, good, bad)), fault => fault.StartsWith(expected));

    /// <summary>
    /// An area costs its level in gems, so each must be within a week of daily gems; the areas come at a steady step
    /// so that new ground is never far off, and each costs more coins than the one before, as the purse grows.
    /// </summary>
    private static IEnumerable<string> LandFaults(FarmTables tables)
    {
        const int MostLevelsApart = 7;
        int weekly = tables.DailyRewards.Where(day => day.Money == Money.Gems).Sum(day => day.Amount);
        var areas = tables.Map.Areas;
        for (int index = 0; index < areas.Count; index++)
        {
            var (area, name) = (areas[index], $"area {index + 1} (level {areas[index].Level})");
            if (area.Level > weekly)
                yield return $"{name} costs {area.Level} gems, more than the {weekly} of a week of daily rewards";
            // The first area has none before it to compare with, so only its gems are checked.
            if (index == 0)
                continue;
            var before = areas[index - 1];
            if (area.Coins <= before.Coins)
                yield return $"{name} costs {area.Coins} coins, no more than the {before.Coins} of the area before";
            // The pattern always matches and only names the difference for the message. Zero or
            // less means that the areas are not listed in rising level, which is a fault too.
            if (area.Level - before.Level is var apart && (apart <= 0 || apart > MostLevelsApart))
                yield return $"{name} opens {apart} levels after the area before";
        }
    }

    [Fact]
    public void Every_level_unlocks_something_and_its_dialog_shows_just_that()
    {
        // The level at which a field's first plot is offered. Single throws unless exactly one
        // field belongs to the group.
        int FirstSign(string group) => Tables.Map.Fields.Single(field => field.Group == group).Signs[0].Level;
        (int Level, string Icon)[] unlocks =
        [
            .. Produce.Select(id => (Items[id].levelUnlock, Items[id].iconMake.Name)),
            .. Tables.ShopRows.Select(row => (row.Level, row.Picture.Name)),
            .. Tables.Map.Areas.Select(area => (area.Level, "icons/land")),
            (FirstSign(PlotGroups.Garden), "plots/garden"),
            (FirstSign(PlotGroups.Orchard), "plots/orchard"),
        ];

        // Row n of the level table is level n, so row 0 is not checked. Both lists are sorted, so
        // the order of the icons does not matter, but a missing, extra or doubled one does. A
        // level that unlocks nothing is a fault even when its dialog shows nothing.
        Faults.AssertNone(
            from level in Enumerable.Range(1, Until.maxLevel)
            let unlocked = unlocks
                .Where(unlock => unlock.Level == level)
                .Select(unlock => unlock.Icon)
                .Order()
                .ToArray()
            let shown = Tables.Levels.data[level].icons.Select(icon => icon.Name).Order().ToArray()
            where unlocked.Length == 0 || !unlocked.SequenceEqual(shown)
            select $"level {level} unlocks [{string.Join(", ", unlocked)}] and shows [{string.Join(", ", shown)}]"
        );
    }

    [Fact]
    public void Wheat_takes_half_a_minute_the_first_levels_minutes_and_the_last_goods_hours()
    {
        const int FirstLevels = 5,
            QuickSeconds = 120,
            LongestSeconds = 2 * 3600;

        Assert.InRange(Items[Item.Wheat].timept, 20, 45);
        Faults.AssertNone(
            from id in Produce
            where Items[id].levelUnlock <= FirstLevels && Items[id].timept > QuickSeconds
            select $"{Items[id].Key} (level {Items[id].levelUnlock}) takes {Items[id].timept} s, too long for the first quarter of an hour"
        );
        // The slowest good must take two hours or more, with no upper limit.
        Assert.InRange(Produce.Max(id => Items[id].timept), LongestSeconds, int.MaxValue);
    }

    [Fact]
    public void About_twenty_achievements_run_from_the_first_hour_to_the_late_game()
    {
        const int FirstHourLevel = 3,
            LateLevel = 40;
        // An achievement comes within reach when the last of its goods unlocks, so one that needs
        // goods of levels 3 and 12 counts as level 12. Max throws on an achievement that asks for
        // nothing.
        var reachedAt = Tables
            .Achievements.data.Select(row => row.itemOrders.Max(need => Items[need.idVatphams].levelUnlock))
            .ToArray();

        Assert.InRange(reachedAt.Length, 15, 25);
        Assert.InRange(reachedAt.Min(), 1, FirstHourLevel);
        Assert.InRange(reachedAt.Max(), LateLevel, Until.maxLevel);
    }

    /// <summary>
    /// Yields a fault for a good that does not have exactly one maker, and one for each maker or
    /// input that unlocks after the good itself. One that unlocks at the same level is in time.
    /// </summary>
    private static IEnumerable<string> UnmakeableGoods(FarmTables tables)
    {
        foreach (var id in Produce)
        {
            var good = tables.Items.data[id];
            var makers = Makers(tables, id).ToArray();
            if (makers.Length != 1)
                yield return $"{good.Key} has {makers.Length} makers";

            var inputs = Materials(tables, id).Select(line => line.idVatphams);
            // A tree's need for the watering can does not come from Materials, so it is added
            // here.
            if (Item.IsTree(id))
                inputs = inputs.Append(Item.WateringCan);
            var needs = makers.Concat(
                inputs.Select(input => (tables.Items.data[input].Key, tables.Items.data[input].levelUnlock))
            );
            // Item2 is the unlock level for makers and inputs alike, since both were put into
            // pairs of name and level.
            foreach (var (name, level) in needs.Where(need => need.Item2 > good.levelUnlock))
                yield return $"{good.Key} (level {good.levelUnlock}) needs {name} (level {level})";
        }
    }

    /// <summary>
    /// Finds the buildings that list the good among their products and the fields whose tag fits
    /// it. A field that has plots from the start counts as open at level 1, any other from the
    /// level of its first sign.
    /// </summary>
    private static IEnumerable<(string Name, int Level)> Makers(FarmTables tables, int id) =>
        [
            .. tables.Buildings.Where(row => row.Products.Contains(id)).Select(row => (row.Label, row.Level)),
            .. tables
                .Map.Fields.Where(field => field.Tag == Item.PlotTag(id))
                .Select(field => ("a plot", field.Plots.Count > 0 ? 1 : field.Signs[0].Level)),
        ];

    /// <summary>
    /// Collects the materials of the factory recipes for the good, and one portion of feed for each
    /// pen whose animal gives it. A good that no factory or pen makes gets an empty list.
    /// </summary>
    private static IEnumerable<ItemOrder> Materials(FarmTables tables, int id) =>
        [
            .. tables
                .Buildings.OfType<FactoryRow>()
                .SelectMany(row => row.Recipes)
                .Where(recipe => recipe.Product == id)
                .SelectMany(recipe => recipe.Materials),
            .. tables
                .Buildings.OfType<PenRow>()
                .Where(pen => pen.Animal.Product == id)
                .Select(pen => new ItemOrder(pen.Animal.Feed, 1)),
        ];
}
