using Tillbrook.Farm;

namespace Tillbrook.Tests.Play;

/// <summary>
/// Holds a farm played at random to its rules, move by move: the money, goods and experience that a move changes are
/// what the move's rule gives; no level, plot, land or placed thing is ever lost; every timer that runs ends by its
/// time; and a restart reads back the save it left. Each failure names the rule that was broken.
/// </summary>
/// <remarks>
/// The books are read from the save and the tables, and the rules are worked out here from them, so that a fault in
/// the game's own sums shows as a difference rather than being repeated.
/// </remarks>
internal sealed class FarmAudit(TestGame game)
{
    /// <summary>Seconds a one-second timer may lag behind farm time: one step, and one frame of the check.</summary>
    private const int TimerSlack = 2;

    private static readonly string[] Groups = [PlotGroups.Field, PlotGroups.Garden, PlotGroups.Orchard];

    private Books? last;

    /// <summary>The farm time by which each piece of work seen running must end, by the work's name.</summary>
    private readonly Dictionary<string, int> due = [];

    /// <summary>What the farm holds at one moment.</summary>
    private sealed record Books(
        int Level,
        long Experience,
        int Coins,
        int Gems,
        int Diamonds,
        int[] Stock,
        OrderBook[] Orders,
        Dictionary<(string Tag, int Id), int> Placed,
        Dictionary<string, int> PlotsBought,
        HashSet<int> Areas,
        Dictionary<(string Group, int Plot), (int Crop, int Stamp)> Sown,
        Dictionary<string, int> TimersLeft,
        int FarmTime,
        bool Tutorial
    );

    /// <summary>A saved order: its lines and the experience drawn for it.</summary>
    private sealed record OrderBook(ItemOrder[] Lines, int Experience)
    {
        /// <summary>The coins it pays: each line's goods at their sale price and two coins more.</summary>
        public int Coins => Lines.Sum(line => ItemRow(line.idVatphams).giaban * line.soluong + 2);

        public string Text => string.Join(" and ", Lines.Select(line => $"{line.soluong} of item {line.idVatphams}"));

        public bool Same(OrderBook other) => Lines.SequenceEqual(other.Lines) && Experience == other.Experience;
    }

    /// <summary>Reads the books before the first move.</summary>
    public void Begin()
    {
        last = Read();
        if (last is not null)
            Timers_end_by_their_time(last);
    }

    /// <summary>
    /// Checks the move just made against the books read after the last one. Moves that leave the farm are checked when
    /// it is back.
    /// </summary>
    public void After(string move, bool restarted)
    {
        var now = Read();
        if (now is null)
            return;
        if (last is { } before)
        {
            Never_lost(before, now);
            Timers_end_by_their_time(now);
            if (restarted)
                Restart_reads_back_the_save(before, now);
            else
                Moves_pay_what_their_rules_give(before, now, move);
        }
        last = now;
    }

    private Books? Read()
    {
        if (Scene.Name != SceneNames.Farm || Store.getLevel() == 0)
            return null;
        var save = game.Save.Values;
        int level = Store.getLevel();
        var placed = new Dictionary<(string, int), int>();
        foreach (var (key, value) in save)
        {
            if (!key.StartsWith("luoinameobj", StringComparison.Ordinal) || value is not string { Length: > 0 } tag)
                continue;
            var at = (tag, Prefs.GetInt($"luoiidobj{key["luoinameobj".Length..]}"));
            placed[at] = placed.GetValueOrDefault(at) + 1;
        }
        var sown = new Dictionary<(string, int), (int, int)>();
        foreach (string group in Groups)
        {
            for (int plot = 0; plot < Store.getSlodat(group); plot++)
            {
                if (Store.checkCayTrenodat(group, plot))
                    sown[(group, plot)] = (Store.getIdcay(group, plot), Store.getTimeStarCay(group, plot));
            }
        }
        // Each piece of work by a name that holds its start stamp: work begun again is new work.
        var timers = new Dictionary<string, int>();
        foreach (var plot in Scene.All<OdatControll>().Where(plot => plot.IsRunning && plot.timeClock > 0))
            timers[
                $"item {plot.idCay} on plot {plot.idOdat} of {plot.loodat} begun at {Store.getTimeStarCay(plot.loodat, plot.idOdat)}"
            ] = plot.timeClock;
        foreach (
            var factory in Scene.All<NhamayControll>().Where(factory => factory.IsRunning && factory.timeClock > 0)
        )
            timers[
                $"item {factory.idSP} in the {factory.Node.Tag} on cell {factory.idLuoi} begun at {Store.getTimeStartSP(factory.Node.Tag, factory.idLuoi)}"
            ] = factory.timeClock;
        return new(
            level,
            level < Until.maxLevel
                ? Hub.targetExp.Take(level).Skip(1).Sum(target => (long)target) + Store.getExp()
                : -1,
            Store.getCoin(),
            Store.getGem(),
            Store.getDiamod(),
            [.. Enumerable.Range(0, Item.GrowthPill + 1).Select(Store.getVpKho)],
            [.. Enumerable.Range(0, PlayerPrefsController.OrderSlots).Select(ReadOrder)],
            placed,
            Groups.ToDictionary(group => group, Store.getSlodatkhoa),
            [.. LockmapControll.instance.arrLockmap.Where(area => area.IsBought).Select(area => area.idmap)],
            sown,
            timers,
            Until.timeNow(),
            Store.checkHuongdan()
        );
    }

    private static OrderBook ReadOrder(int slot) =>
        new(
            [
                .. Enumerable
                    .Range(1, Prefs.GetInt($"order{slot}"))
                    .Select(line => new ItemOrder(
                        Prefs.GetInt($"order_idvp{slot}{line}"),
                        Prefs.GetInt($"order_soluong{slot}{line}")
                    ))
                    .DistinctBy(line => line.idVatphams),
            ],
            Prefs.GetInt($"order_exp{slot}")
        );

    private static void Never_lost(Books before, Books now)
    {
        Assert.True(now.Level >= before.Level, $"a level is never lost, but level {before.Level} became {now.Level}");
        foreach (var ((tag, id), count) in before.Placed)
        {
            int left = now.Placed.GetValueOrDefault((tag, id));
            Assert.True(left >= count, $"nothing placed is ever lost, but {count} of {tag} {id} became {left}");
        }
        foreach (var (group, count) in before.PlotsBought)
            Assert.True(
                now.PlotsBought[group] >= count,
                $"a bought plot is never lost, but {group} had {count} bought and has {now.PlotsBought[group]}"
            );
        Assert.True(
            now.Areas.IsSupersetOf(before.Areas),
            $"bought land is never lost, but area {string.Join(", ", before.Areas.Except(now.Areas))} is locked again"
        );
    }

    /// <summary>Work seen running is done once the farm time that it had left has passed.</summary>
    private void Timers_end_by_their_time(Books now)
    {
        foreach (var (work, left) in now.TimersLeft)
        {
            if (!due.TryGetValue(work, out int end))
            {
                due[work] = now.FarmTime + left;
                continue;
            }
            Assert.True(
                now.FarmTime < end + TimerSlack,
                $"a timer ends by its time, but {work} was due {now.FarmTime - end} s ago and has {left} s left"
            );
        }
        foreach (string work in due.Keys.Except(now.TimersLeft.Keys).ToList())
            due.Remove(work);
    }

    /// <summary>What a restart must leave as it was: everything but the timers, which go on.</summary>
    private static void Restart_reads_back_the_save(Books before, Books now)
    {
        Assert.True(
            (now.Level, now.Experience, now.Coins, now.Gems, now.Diamonds)
                == (before.Level, before.Experience, before.Coins, before.Gems, before.Diamonds),
            $"a restart keeps the level, experience and purse, but {Purse(before)} became {Purse(now)}"
        );
        var stock = Changes(before.Stock, now.Stock);
        Assert.True(stock.Count == 0, $"a restart keeps the warehouse, but {string.Join(", ", stock)}");
        Assert.True(
            before.Orders.Zip(now.Orders).All(pair => pair.First.Same(pair.Second)),
            "a restart keeps the orders on the board"
        );
        Assert.True(
            before.Placed.Count == now.Placed.Count
                && before.Placed.All(pair => now.Placed.GetValueOrDefault(pair.Key) == pair.Value),
            "a restart keeps what is placed where it stands"
        );
        Assert.True(
            before.Sown.Count == now.Sown.Count
                && before.Sown.All(pair => now.Sown.GetValueOrDefault(pair.Key) == pair.Value),
            $"a restart keeps what is sown and when, but it was {Sowing(before)} and is {Sowing(now)}"
        );
    }

    private void Moves_pay_what_their_rules_give(Books before, Books now, string move)
    {
        int coins = now.Coins - before.Coins,
            gems = now.Gems - before.Gems,
            diamonds = now.Diamonds - before.Diamonds;

        // Purchases: each is paid in full, out of money the player held.
        var bought = new List<string>();
        int coinPrice = 0,
            gemPrice = 0;
        foreach (var (group, count) in now.PlotsBought)
        {
            for (int plot = before.PlotsBought[group]; plot < count; plot++)
            {
                coinPrice += MouseDownOdatkhoa.CoinPrice(plot);
                gemPrice += MouseDownOdatkhoa.GemPrice(plot);
                bought.Add($"plot {plot + 1} of {group}");
            }
        }
        foreach (int area in now.Areas.Except(before.Areas))
        {
            var row = FarmTables.Current.Map.Areas[area];
            coinPrice += row.Coins;
            gemPrice += row.Level;
            bought.Add($"land area {area}");
        }
        foreach (var ((tag, id), count) in now.Placed)
        {
            int added = count - before.Placed.GetValueOrDefault((tag, id));
            if (added <= 0)
                continue;
            if (FarmTables.Current.ShopRows.FirstOrDefault(row => row.Tag == tag && row.Id == id) is not { } row)
                continue;
            coinPrice += added * row.Coins;
            gemPrice += added * row.Gems;
            bought.Add($"{added} {row.Label}");
        }
        foreach (var (plot, (crop, _)) in now.Sown.Where(pair => !before.Sown.ContainsKey(pair.Key)))
        {
            coinPrice += ItemRow(crop).giamua;
            bought.Add($"a seed of item {crop} on plot {plot.Plot} of {plot.Group}");
        }
        // A level reached on the way pays a reward of its own, whose coins its dialog names.
        bool leveled = now.Level > before.Level;
        int? reward = leveled ? LevelUpCoins(now.Level) : 0;
        if (bought.Count > 0)
        {
            string what = string.Join(", ", bought);
            Assert.True(
                coinPrice <= before.Coins && gemPrice <= before.Gems,
                $"a purchase needs the money, but {move} bought {what} for {coinPrice} coins and {gemPrice} gems holding {before.Coins} coins and {before.Gems} gems"
            );
            if (reward is { } levelCoins)
                Assert.True(
                    coins == levelCoins - coinPrice && (leveled || gems == -gemPrice),
                    $"a purchase costs its price, but {move} bought {what} for {coinPrice} coins and {gemPrice} gems and the purse changed by {coins} coins and {gems} gems"
                );
        }

        // Deliveries: an order that left the board pays its coins and experience, and takes its goods (or the diamonds
        // that make up for what the warehouse lacked).
        var delivered = Enumerable
            .Range(0, before.Orders.Length)
            .Where(slot => !before.Orders[slot].Same(now.Orders[slot]))
            .Select(slot => before.Orders[slot])
            .ToList();
        if (delivered.Count == 0)
            return;
        int pays = delivered.Sum(order => order.Coins);
        if (reward is { } coinsOfLevel)
            Assert.True(
                coins == pays + coinsOfLevel,
                $"a delivery pays the order's coins, but {move} delivered {string.Join("; ", delivered.Select(order => order.Text))} for {pays} coins{(leveled ? $" and reached a level that paid {coinsOfLevel}" : "")}, and the purse changed by {coins}"
            );
        if (!before.Tutorial && !now.Tutorial && now.Experience >= 0 && before.Experience >= 0)
        {
            long gained = now.Experience - before.Experience;
            int due = delivered.Sum(order => order.Experience);
            Assert.True(
                gained == due,
                $"a delivery pays the order's experience, but {move} delivered {due} and the farm gained {gained}"
            );
        }
        var lines = delivered.SelectMany(order => order.Lines).GroupBy(line => line.idVatphams);
        foreach (var line in lines)
        {
            int wanted = line.Sum(part => part.soluong);
            int held = before.Stock[line.Key];
            int taken = held - now.Stock[line.Key];
            Assert.True(
                taken == Math.Min(wanted, held),
                $"a delivery takes the order's goods, but {move} delivered {wanted} of item {line.Key} and the warehouse went from {held} to {now.Stock[line.Key]}"
            );
        }
        // What the warehouse lacked is made up in diamonds, at each good's price to finish it.
        int price = lines.Sum(line =>
            Math.Max(0, line.Sum(part => part.soluong) - before.Stock[line.Key]) * ItemRow(line.Key).kcpt
        );
        if (price == 0)
            return;
        Assert.True(
            price <= before.Diamonds,
            $"a purchase needs the money, but {move} finished an order for {price} diamonds holding {before.Diamonds}"
        );
        // A level reached on the way pays one or two diamonds.
        int levelDiamonds = diamonds + price;
        Assert.True(
            leveled ? levelDiamonds is 1 or 2 : levelDiamonds == 0,
            $"finishing an order costs its diamonds, but {move} finished one for {price} and the purse changed by {diamonds}"
        );
    }

    /// <summary>
    /// The coins of the level-up just shown, which its dialog names; they lie in [level, 4 × level). Null where no
    /// dialog shows them: the tutorial's own jump to level 2 pays none.
    /// </summary>
    private int? LevelUpCoins(int level)
    {
        if (!game.IsOpen(Dialogs.LevelUp))
            return null;
        int coins = int.Parse(Scene.Single<LevelUpControll>().txtCoint.Text[2..]);
        Assert.True(
            coins >= level && coins < 4 * level,
            $"a level-up pays from the level to below four times it, but level {level} paid {coins}"
        );
        return coins;
    }

    private static string Sowing(Books books) =>
        string.Join(
            ", ",
            books
                .Sown.OrderBy(pair => pair.Key)
                .Select(pair => $"{pair.Key.Plot} of {pair.Key.Group}: item {pair.Value.Crop} at {pair.Value.Stamp}")
        );

    private static string Purse(Books books) =>
        $"level {books.Level} with {books.Experience} experience, {books.Coins} coins, {books.Gems} gems and {books.Diamonds} diamonds";

    private static List<string> Changes(int[] before, int[] now) =>
        [
            .. Enumerable
                .Range(0, before.Length)
                .Where(item => before[item] != now[item])
                .Select(item => $"item {item} went from {before[item]} to {now[item]}"),
        ];
}
