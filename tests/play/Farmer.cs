using Tillbrook.Farm;

namespace Tillbrook.Tests.Play;

/// <summary>
/// A patient player who never pays, and who plays only with the pointer and the clock. Each round it collects what is
/// ready, delivers every order it can fill, spends on what has unlocked, sets everything idle to work on what the
/// orders need (and on any good it has never made), and then lets time pass until the next thing is ready.
/// </summary>
public sealed class Farmer
{
    /// <summary>The last good; the watering can after it is made by the well.</summary>
    public const int LastGood = Item.WateringCan;

    /// <summary>How many of each unlocked crop it likes to keep, so that an order seldom waits for a field.</summary>
    private const int CropReserve = 4;

    /// <summary>Diamonds it keeps for a rainy day; the rest buy waiting slots and clear debris.</summary>
    private const int DiamondsKept = 6;

    /// <summary>Rounds without a new level after which the farmer takes the orders as stuck, as on a good it cannot make.</summary>
    private const int StuckRounds = 400;

    /// <summary>From this level on, the farmer waits less: a late level that stands still waits on a building.</summary>
    private const int LateLevel = 30;

    private const int LateStuckRounds = 300;

    private const int MostCopies = 2;

    /// <summary>Copies wait until every kind of building of so many levels ahead stands, so that they leave it room.</summary>
    private const int CopiesWaitLevels = 12;

    /// <summary>The longest it lets the clock run in one go, so that it keeps an eye on trees that wait for water.</summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromHours(2);

    /// <summary>Products before their materials, so that a shortfall can be passed down the recipes in one sweep.</summary>
    private static readonly IReadOnlyList<int> ProductsFirst = SortProductsFirst();

    private readonly TestGame game;
    private readonly Random dice;
    private readonly DateTimeOffset began;
    private readonly int[] stockBefore = new int[LastGood + 1];
    private int round;

    public Farmer(TestGame game, int seed)
    {
        this.game = game;
        dice = new Random(seed);
        began = game.Device.Clock;
        TakeStock();
    }

    /// <summary>The game time at which each level was reached.</summary>
    public SortedDictionary<int, TimeSpan> LevelReached { get; } = new() { [1] = TimeSpan.Zero };

    /// <summary>The purse just after each level-up.</summary>
    public Dictionary<int, string> Purses { get; } = [];

    /// <summary>The goods that came into the warehouse at least once.</summary>
    public HashSet<int> Made { get; } = [];

    /// <summary>How many daily rewards and balloon gifts it took.</summary>
    public int BalloonsAndDays { get; private set; }

    public const string DailyReward = "daily reward",
        Balloon = "balloon",
        Achievement = "achievement";

    /// <summary>The level at which it took its first gift of each kind.</summary>
    public Dictionary<string, int> FirstGifts { get; } = [];

    /// <summary>How many achievements it claimed.</summary>
    public int Achievements { get; private set; }

    /// <summary>How often the game was restarted.</summary>
    public int Restarts { get; private set; }

    public TimeSpan GameTime => game.Device.Clock - began;

    private static int Level => Store.getLevel();

    /// <summary>Plays rounds until the test says enough, or gives up after so many.</summary>
    public void PlayUntil(Func<bool> done, int mostRounds)
    {
        // The farm offers the day's reward a moment after it opens; a player looks before touching anything.
        if (round == 0)
            game.Run(DailyOfferSeconds);
        while (!done())
        {
            if (++round > mostRounds)
                throw new PlayException(
                    $"After {mostRounds} rounds the farm is at level {Level}: {Report()}\n{Situation()}"
                );
            PlayRound();
        }
    }

    public string Report() =>
        $"orders {Orders()}; level {Level}, {Store.getCoin()} coins, {Store.getGem()} gems, {Store.getDiamod()} diamonds, "
        + $"{GameTime.TotalHours:F1} h; never made: {string.Join(", ", Unmade().Select(id => ItemRow(id).Key))}";

    /// <summary>What the farm holds, wants and is doing, for a test that fails.</summary>
    public string Situation()
    {
        var (wanted, shortfall) = Plan();
        var goods = Enumerable
            .Range(0, LastGood + 1)
            .Where(id => wanted[id] > 0 || Store.getVpKho(id) > 0)
            .Select(id => $"{ItemRow(id).Key} {Store.getVpKho(id)}/{wanted[id]}-{shortfall[id]}");
        var plots = Scene
            .All<OdatControll>()
            .Select(plot => $"{plot.loodat}:{plot.ttodat}:{plot.idCay}:{plot.timeClock}");
        var factories = Factories()
            .Select(factory =>
                $"{factory.Node.Tag}[{string.Join(",", factory.listMake)}|{string.Join(",", factory.listthuhoach)}]{factory.trangthai}"
            );
        var animals = Pens()
            .Select(pen => $"{pen.Node.Name}:{string.Join(",", pen.convat.Select(animal => animal.trangthai))}");
        return $"goods {string.Join("; ", goods)}\nplots {string.Join(" ", plots)}\nfactories {string.Join(" ", factories)}\npens {string.Join(" ", animals)}";
    }

    public static string Orders() =>
        string.Join(
            " | ",
            ShownSlots()
                .Select(slot =>
                    string.Join(
                        " ",
                        TestGame
                            .Board.listOrders[slot]
                            .itemOrders.Select(line => $"{ItemRow(line.idVatphams).Key}x{line.soluong}")
                    )
                )
        );

    public IEnumerable<int> Unmade() => Enumerable.Range(0, LastGood + 1).Where(id => !Made.Contains(id));

    private void PlayRound()
    {
        TakeGifts();
        Collect();
        DeliverOrders();
        FinishStuckOrder();
        Expand();
        SetToWork();
        SellSurplus();
        if (round % 29 == 0)
            RestartNow();
        else
            WaitForNextThing();
    }

    // Collecting.

    /// <summary>Claims the daily reward when it is offered, and taps the balloon once it has landed.</summary>
    private void TakeGifts()
    {
        if (Hub.dialogDaily.Dialog.IsOpen)
        {
            Act(() =>
            {
                game.Run(0.5);
                game.Click($"day-{Store.getDayNextThuongngay() + 1}");
                game.Run(0.8);
                if (Hub.dialogDaily.Dialog.IsOpen)
                    game.CloseDialog();
                BalloonsAndDays++;
                FirstGifts.TryAdd(DailyReward, Level);
            });
        }
        if (Hub.dialogNhachinh.btnShowThanhtich.Active)
            Act(ClaimAchievement);
        if (game.Balloon is { vitri: QuaKhiCau.Waiting, idvp: 0 } balloon)
        {
            Act(() =>
            {
                game.Tap(balloon.Node);
                game.Run(0.5);
                BalloonsAndDays++;
                FirstGifts.TryAdd(Balloon, Level);
            });
        }
    }

    /// <summary>Opens the list from the badge over the main house and claims the first achievement done.</summary>
    private void ClaimAchievement()
    {
        game.LookAt(game.MainHouse.Position);
        game.Click("achievements");
        game.Run(0.5);
        if (game.AchievementRows.FirstOrDefault(row => row.IsComplete) is { } row)
        {
            game.Click(row.Node.Child("claim")!);
            game.Run(0.5);
            Achievements++;
            FirstGifts.TryAdd(Achievement, Level);
        }
        if (Hub.dialogNhachinh.dialogThanhtich.IsOpen)
            game.CloseDialog();
    }

    private void Collect()
    {
        foreach (string group in new[] { PlotGroups.Field, PlotGroups.Garden, PlotGroups.Orchard })
            Act(() => SweepPlots(game.Plots(group).Where(plot => plot.ttodat == States.Ready), game.Harvest));
        foreach (var pen in Pens().Where(pen => pen.HasReady))
            Act(() => game.CollectFrom(pen));
        foreach (var factory in Factories().Where(factory => factory.listthuhoach.Count > 0))
            Act(() => CollectFrom(factory));
        foreach (var well in Scene.All<GiengController>().Where(well => well.trangthai == States.Ready))
            Act(() => game.Tap(well.Node));
    }

    /// <summary>
    /// Collects a factory's products. A product that finishes while the others are paid out waits for the next tap,
    /// so a factory that seems not to pay out is tried again in the next round, and only then counts as a fault.
    /// </summary>
    private void CollectFrom(NhamayControll factory)
    {
        try
        {
            game.Collect(factory);
            stuckFactories.Remove(factory);
        }
        catch (PlayException) when (stuckFactories.Add(factory))
        {
            if (game.IsOpen(Dialogs.Factory))
                game.CloseDialog();
        }
    }

    private readonly HashSet<NhamayControll> stuckFactories = [];

    // Orders.

    private void DeliverOrders()
    {
        if (ReadyOrders().Any())
            Act(() =>
            {
                game.OpenOrders();
                for (int tries = 0; tries < 6 && ReadyOrders().FirstOrDefault() is var slot and >= 0; tries++)
                {
                    game.Deliver(slot);
                    game.Run(0.5);
                    if (game.IsOpen(Dialogs.LevelUp))
                        return;
                }
                game.CloseDialog();
            });
    }

    private int levelSeen;
    private int levelRound;

    /// <summary>
    /// When the level has stood still for long, as when the orders all want a good of a building that finds no room,
    /// finishes the cheapest order with the diamonds that play has brought, as a patient player would.
    /// </summary>
    private void FinishStuckOrder()
    {
        if (Level != levelSeen)
            (levelSeen, levelRound) = (Level, round);
        if (round - levelRound < (Level >= LateLevel ? LateStuckRounds : StuckRounds))
            return;
        levelRound = round;
        int slot = ShownSlots().MinBy(slot => Store.getKchoanthanhOrder(TestGame.Board.listOrders[slot].itemOrders));
        if (Store.getDiamod() < Store.getKchoanthanhOrder(TestGame.Board.listOrders[slot].itemOrders) + DiamondsKept)
            return;
        Act(() =>
        {
            game.OpenOrders();
            game.FinishWithDiamonds(slot);
            game.Run(0.5);
            if (game.IsOpen(Dialogs.Orders))
                game.CloseDialog();
        });
    }

    private static IEnumerable<int> ShownSlots() => Enumerable.Range(0, Math.Min(Level, 6));

    private static IEnumerable<int> ReadyOrders() =>
        ShownSlots()
            .Where(slot =>
                TestGame.Board.listOrders[slot].itemOrders is { Count: > 0 } lines
                && lines.All(line => Store.getVpKho(line.idVatphams) >= line.soluong)
            )
            .DefaultIfEmpty(-1);

    // Spending.

    private void Expand()
    {
        OpenLand();
        BuyCopies();
        foreach (var row in FarmTables.Current.Buildings.Where(row => row.Level <= Level))
        {
            if (game.Placed(row).Count == 0 && Affords(row.Coins, row.Gems) && !NoRoom(row))
                Act(() => Built(row));
        }
        foreach (string group in new[] { PlotGroups.Field, PlotGroups.Garden, PlotGroups.Orchard })
        {
            var sign = game.NextLockedPlot(group);
            if (sign is not null && sign.levelUnlock <= Level && sign.Badge.Active)
            {
                if (Affords(sign.getCoinBuyOdatByLevel(), sign.getGemBuyOdatByLevel(), keepGems: true))
                    Act(() => game.BuyPlot(group));
            }
        }
    }

    /// <summary>Buys areas that have unlocked, when the gems are spare, and clears their debris with tools it has.</summary>
    private void OpenLand()
    {
        var areas = LockmapControll.instance.arrLockmap;
        var next = NextArea();
        bool wanted = roomless.Count > 0 || Store.getGem() >= 2 * (next?.level ?? 0) + GemsKeptForBuildings();
        if (next is not null && next.level <= Level && wanted && Affords(next.coin, next.level))
            Act(() => game.BuyArea(next.idmap));
        foreach (var area in areas.Where(area => area.IsBought))
        {
            foreach (var debris in game.Debris(area.idmap))
            {
                int tool = DebrisKind.All[debris.idVpPhamap].Tool;
                if (Store.getVpKho(tool) > 0 || Store.getDiamod() > DiamondsKept)
                    Act(() => game.ClearDebris(debris));
            }
        }
    }

    /// <summary>A second copy of a busy building, once the purse holds several times its price.</summary>
    private void BuyCopies()
    {
        foreach (var row in FarmTables.Current.Buildings.Where(row => row.Level <= Level && row is not WellRow))
        {
            int copies = game.Placed(row).Count;
            // The shop raises the level of each further copy.
            bool unlocked = Store.getLevelUnlockObj(row.Tag, row.Id) <= Level;
            if (
                copies is > 0 and < MostCopies
                && unlocked
                && roomless.Count == 0
                && KindsPlacedUpTo(Level + CopiesWaitLevels)
                && Affords(row.Coins * 4, row.Gems * 2, keepGems: true)
            )
            {
                if (!NoRoom(row))
                    Act(() => Built(row));
                return;
            }
        }
    }

    private bool KindsPlacedUpTo(int level) =>
        FarmTables.Current.Buildings.Where(row => row.Level <= level).All(row => game.Placed(row).Count > 0);

    /// <summary>The rows that found no room, and the land that was open then.</summary>
    private readonly Dictionary<ShopRow, int> roomless = [];

    private static int AreasBought() => LockmapControll.instance.arrLockmap.Count(area => area.IsBought);

    private bool NoRoom(ShopRow row) => roomless.GetValueOrDefault(row, -1) == AreasBought();

    private void Built(ShopRow row)
    {
        if (game.BuildInTheOpen(row) is null)
            roomless[row] = AreasBought();
    }

    /// <summary>Whether a price leaves the coins for seeds and the gems that the buildings of the next levels want.</summary>
    private bool Affords(int coins, int gems, bool keepGems = false) =>
        Store.getCoin() >= coins + CoinsKeptForSeeds()
        && Store.getGem() >= gems + (keepGems ? GemsKeptForBuildings() : 0);

    private const int LevelsAhead = 6;

    /// <summary>The gems of the buildings of the next levels, and of the next land while a building lacks room.</summary>
    private int GemsKeptForBuildings() =>
        FarmTables
            .Current.Buildings.Where(row => row.Level <= Level + LevelsAhead && game.Placed(row).Count == 0)
            .Sum(row => row.Gems) + (roomless.Count > 0 ? NextArea()?.level ?? 0 : 0);

    private static MouseDownLockmap? NextArea() =>
        LockmapControll.instance.arrLockmap.Where(area => !area.IsBought).MinBy(area => area.level);

    private static int CoinsKeptForSeeds() => 20 + 4 * Level;

    // Work.

    private void SetToWork()
    {
        var shortfall = Shortfall();
        foreach (string group in new[] { PlotGroups.Field, PlotGroups.Garden, PlotGroups.Orchard })
            Act(() => PlantGroup(group, shortfall));
        foreach (var pen in Pens())
        {
            var hungry = pen.convat.Where(animal => animal.trangthai == States.Idle).ToList();
            int product = hungry.FirstOrDefault()?.idSP ?? 0;
            int feed = Math.Min(Store.getVpKho(pen.idtuita), shortfall[product]);
            if (hungry.Count > 0 && feed > 0)
            {
                shortfall[product] -= Math.Min(feed, hungry.Count);
                Act(() => game.Feed(pen, hungry.Take(feed)));
            }
        }
        foreach (var factory in Factories())
            Act(() => QueueIn(factory, shortfall));
        // A tree whose fruit nothing wants is left to wither, so that it can be dug out for a tree that is wanted.
        bool otherTreeWanted = Enumerable
            .Range(Item.Apple, Item.Coconut - Item.Apple + 1)
            .Any(tree => ItemRow(tree).levelUnlock <= Level && shortfall[tree] > 0 && !TreeStands(tree));
        var thirsty = game.Plots(PlotGroups.Orchard)
            .Where(tree => tree.ttodat == States.Thirsty && (shortfall[tree.idCay] > 0 || !otherTreeWanted))
            .ToList();
        if (thirsty.Count > 0 && Store.getVpKho(Item.WateringCan) > 0)
            Act(() => SweepPlots(thirsty.Take(Store.getVpKho(Item.WateringCan)), game.Water));
        foreach (var tree in game.Plots(PlotGroups.Orchard).Where(tree => tree.ttodat == States.Withered))
            Act(() => game.DigOut(tree));
    }

    private void PlantGroup(string group, int[] shortfall)
    {
        var empty = game.Plots(group).Where(plot => plot.ttodat == States.Idle).ToList();
        if (empty.Count == 0)
            return;
        var crops = FarmTables
            .Current.Items.data.Index()
            .Where(row => Item.IsCrop(row.Index) && PlotGroupOf(row.Index) == group && row.Item.levelUnlock <= Level)
            .Select(row => row.Index)
            .ToList();
        int crop = crops.MaxBy(id => (shortfall[id], -Store.getVpKho(id)));
        int seedPrice = ItemRow(crop).giamua;
        int plots = Math.Min(empty.Count, shortfall[crop]);
        plots = Math.Min(plots, Store.getCoin() / Math.Max(1, seedPrice));
        if (plots == 0)
            return;
        shortfall[crop] -= plots;
        SweepPlots(empty.Take(plots), chunk => game.Sow(crop, chunk));
    }

    private void QueueIn(NhamayControll factory, int[] shortfall)
    {
        int room = 1 + Enumerable.Range(0, NhamayControll.WaitingSlots).Count(factory.HasSlot) - factory.listMake.Count;
        if (room <= 0)
            return;
        var row = (FactoryRow)FarmTables.Current.Buildings.Single(row => row.Tag == factory.Node.Tag);
        var picks = new List<int>();
        var stock = Enumerable.Range(0, LastGood + 1).Select(Store.getVpKho).ToArray();
        // The recipe that most batches are missing of first, so that feed, which comes four bags a batch, does not
        // crowd out the rest.
        foreach (
            var recipe in row.Recipes.OrderByDescending(recipe =>
                shortfall[recipe.Product] / Recipe.YieldOf(recipe.Product)
            )
        )
        {
            while (
                picks.Count < room
                && shortfall[recipe.Product] > 0
                && ItemRow(recipe.Product).levelUnlock <= Level
                && recipe.Materials.All(line => stock[line.idVatphams] >= line.soluong)
            )
            {
                picks.Add(recipe.Product);
                shortfall[recipe.Product] -= Recipe.YieldOf(recipe.Product);
                foreach (var line in recipe.Materials)
                    stock[line.idVatphams] -= line.soluong;
            }
        }
        bool wantsSlot =
            picks.Count == room
            && room == 1
            && NextSlotPrice(factory) is { } price
            && Store.getDiamod() >= price + DiamondsKept;
        if (picks.Count == 0)
            return;
        game.Open(factory);
        if (wantsSlot)
            game.BuySlot();
        foreach (int product in picks)
            game.Queue(product);
        game.CloseDialog();
    }

    private bool TreeStands(int tree) =>
        game.Plots(PlotGroups.Orchard).Any(plot => plot.ttodat != States.Idle && plot.idCay == tree);

    private static int? NextSlotPrice(NhamayControll factory) =>
        Enumerable
            .Range(0, NhamayControll.WaitingSlots)
            .Where(slot => !factory.HasSlot(slot))
            .Select(slot => (int?)LoadDialogNhamay.SlotPrices[slot])
            .FirstOrDefault();

    /// <summary>What is still to be made for the orders on the board and for the goods never made, materials included.</summary>
    private int[] Shortfall() => Plan().Shortfall;

    private (int[] Wanted, int[] Shortfall) Plan()
    {
        int[] wanted = new int[LastGood + 1];
        foreach (int slot in ShownSlots())
        {
            foreach (var line in TestGame.Board.listOrders[slot].itemOrders)
                wanted[line.idVatphams] += line.soluong;
        }
        foreach (int id in Unmade().Where(id => ItemRow(id).levelUnlock <= Level))
            wanted[id] = Math.Max(wanted[id], 1);
        for (int crop = 0; crop <= Item.Coconut; crop++)
        {
            if (ItemRow(crop).levelUnlock <= Level)
                wanted[crop] += CropReserve;
        }

        int[] coming = Coming();
        int[] shortfall = new int[LastGood + 1];
        foreach (int id in ProductsFirst)
        {
            shortfall[id] = Math.Max(0, wanted[id] - Store.getVpKho(id) - coming[id]);
            if (shortfall[id] == 0)
                continue;
            if (RecipeOf(id) is { } recipe)
            {
                int batches = (shortfall[id] + Recipe.YieldOf(id) - 1) / Recipe.YieldOf(id);
                foreach (var line in recipe.Materials)
                    wanted[line.idVatphams] += batches * line.soluong;
            }
            else if (PenMaking(id) is { } pen)
            {
                wanted[pen.Animal.Feed] += shortfall[id];
            }
        }
        return (wanted, shortfall);
    }

    /// <summary>What is growing, being made or waiting to be collected.</summary>
    private int[] Coming()
    {
        int[] coming = new int[LastGood + 1];
        foreach (var plot in Scene.All<OdatControll>())
        {
            if (plot.ttodat is States.Growing or States.Ready)
                coming[plot.idCay] += 1;
        }
        foreach (var factory in Factories())
        {
            foreach (int product in factory.listMake.Concat(factory.listthuhoach))
                coming[product] += Recipe.YieldOf(product);
        }
        foreach (var animal in Pens().SelectMany(pen => pen.convat))
        {
            if (animal.trangthai is States.Producing or States.Ready)
                coming[animal.idSP] += 1;
        }
        return coming;
    }

    /// <summary>When coins run low, sells what no order or recipe wants, the dearest first.</summary>
    private void SellSurplus()
    {
        if (Store.getCoin() >= CoinsKeptForSeeds() * 4)
            return;
        var (wanted, _) = Plan();
        var surplus = Enumerable
            .Range(0, LastGood)
            .Select(id => (Id: id, Count: Math.Min(10, Store.getVpKho(id) - wanted[id])))
            .Where(good => good.Count > 0)
            .OrderByDescending(good => ItemRow(good.Id).giaban * good.Count)
            .FirstOrDefault();
        if (surplus.Count > 0)
            Act(() => game.Sell(surplus.Id, surplus.Count));
    }

    // Time.

    private void WaitForNextThing()
    {
        var producers = Scene
            .All<Producer>()
            .Where(producer => producer.IsRunning && producer.timeClock > 0)
            .Select(producer => producer.timeClock);
        int seconds = producers.DefaultIfEmpty(60).Min() + 1;
        game.Skip(TimeSpan.FromSeconds(Math.Min(seconds, LongestWait.TotalSeconds)));
        Act(() => { });
    }

    private const double DailyOfferSeconds = 1.5;

    /// <summary>The longest and shortest that the farmer stays away when it closes the game.</summary>
    private static readonly TimeSpan LongestAbsence = TimeSpan.FromHours(4);

    private static readonly TimeSpan ShortestLongAbsence = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Closes the game, killing it half the time, and comes back some time before the longest work on the farm is
    /// done, as a player who checks in on the farm does: minutes at first, hours once the goods take hours.
    /// </summary>
    private void RestartNow()
    {
        Restarts++;
        int longestWork = Scene
            .All<Producer>()
            .Where(producer => producer.IsRunning)
            .Select(producer => producer.timeClock)
            .DefaultIfEmpty(0)
            .Max();
        double awayAtMost = Math.Clamp(
            longestWork / 60.0,
            ShortestLongAbsence.TotalMinutes,
            LongestAbsence.TotalMinutes
        );
        var closed = TimeSpan.FromMinutes(dice.Next(1, (int)awayAtMost + 1));
        game.Restart(after: closed, killed: dice.Next(2) == 0);
        // The farm offers the day's reward a moment after it opens; a player looks before touching anything.
        game.Run(DailyOfferSeconds);
        Act(() => { });
    }

    // The hand.

    private const int MostFailuresInARow = 8;

    private int failuresInARow;

    /// <summary>The moves that did not go through, with what the screen showed then.</summary>
    public List<string> Failures { get; } = [];

    private string OnScreen()
    {
        int[] dialogs =
        [
            Dialogs.Shop,
            Dialogs.Warehouse,
            Dialogs.Orders,
            Dialogs.Factory,
            Dialogs.BuyPlot,
            Dialogs.LevelUp,
            Dialogs.BuySlot,
            Dialogs.BuyTool,
            Dialogs.TopUp,
        ];
        return $"dialogs {string.Join(",", dialogs.Where(game.IsOpen))}; panel {Until.showPanel}, placing {Until.checkInstanceObj}; "
            + $"buttons {string.Join(",", game.PressableWidgets().Select(widget => widget.Name))}";
    }

    /// <summary>Closes dialogs and puts back a lifted object, as Esc does.</summary>
    private void LeaveWhateverIsOpen()
    {
        for (
            int presses = 0;
            presses < 4 && (Until.showPanel || Until.checkInstanceObj || Hub.moveObj is not null);
            presses++
        )
        {
            if (
                new[] { "close", "no", "remove" }.Select(game.Widget).FirstOrDefault(widget => widget is not null) is
                { } leave
            )
                game.Click(leave);
            else
                game.PressKey(Key.Back);
            game.Run(0.8);
        }
        game.Run(1);
    }

    /// <summary>
    /// Does one move, then notes what it made, checks the purse and closes a level-up that it brought. A move that the
    /// game did not let through, as when a bubble was in the way, is noted and left for the next round, as a player
    /// would try again; only a run of them fails the test.
    /// </summary>
    private void Act(Action move)
    {
        try
        {
            move();
            failuresInARow = 0;
        }
        catch (PlayException failure) when (!failure.Message.StartsWith("In round", StringComparison.Ordinal))
        {
            string note = $"In round {round}: {failure.Message}; {OnScreen()}";
            Failures.Add(note);
            if (++failuresInARow >= MostFailuresInARow)
                throw new PlayException(
                    $"{note}\nafter: {string.Join("\n", Failures.TakeLast(MostFailuresInARow))}",
                    failure
                );
            LeaveWhateverIsOpen();
        }
        if (game.IsOpen(Dialogs.TopUp))
            throw new PlayException($"The farmer was sent to the top-up dialog: {Report()}");
        if (LevelReached.TryAdd(Level, GameTime))
            Purses[Level] = $"{Store.getCoin()} coins, {Store.getGem()} gems, {Store.getDiamod()} diamonds; {Orders()}";
        if (game.IsOpen(Dialogs.LevelUp))
            game.CloseDialog();
        if (Store.getCoin() < 0 || Store.getGem() < 0 || Store.getDiamod() < 0)
            throw new PlayException($"A balance fell below zero: {Report()}");
        TakeStock();
    }

    private void TakeStock()
    {
        for (int id = 0; id <= LastGood; id++)
        {
            int stock = Store.getVpKho(id);
            if (stock > stockBefore[id])
                Made.Add(id);
            stockBefore[id] = stock;
        }
    }

    /// <summary>Moves over plots in chunks that the view shows together.</summary>
    private void SweepPlots(IEnumerable<OdatControll> plots, Action<IReadOnlyList<OdatControll>> move)
    {
        var left = plots.ToList();
        while (left.Count > 0)
        {
            game.LookAt(left[0].Node.Position);
            var view = Camera.Main.View;
            var chunk = left.Where(plot => Shrunk(view).Contains(plot.Node.Position)).ToList();
            if (chunk.Count == 0)
                chunk = [left[0]];
            move(chunk);
            left.RemoveAll(chunk.Contains);
            if (game.IsOpen(Dialogs.LevelUp))
                return;
        }
    }

    private static Rect Shrunk(Rect view) => Rect.Around(view.Centre, view.Size * 0.8f);

    private static IEnumerable<ChuongController> Pens() => Scene.All<ChuongController>().Where(pen => pen.IsRunning);

    private static IEnumerable<NhamayControll> Factories() =>
        Scene.All<NhamayControll>().Where(factory => factory.IsRunning);

    private static string PlotGroupOf(int crop) =>
        Item.PlotTag(crop) switch
        {
            Tags.FieldPlot => PlotGroups.Field,
            Tags.GardenPlot => PlotGroups.Garden,
            _ => PlotGroups.Orchard,
        };

    private static Recipe? RecipeOf(int product) =>
        FarmTables
            .Current.Buildings.OfType<FactoryRow>()
            .SelectMany(row => row.Recipes)
            .FirstOrDefault(recipe => recipe.Product == product);

    private static PenRow? PenMaking(int product) =>
        FarmTables.Current.Buildings.OfType<PenRow>().FirstOrDefault(row => row.Animal.Product == product);

    private static List<int> SortProductsFirst()
    {
        var order = new List<int>();
        var seen = new HashSet<int>();
        void Visit(int id)
        {
            if (!seen.Add(id))
                return;
            IEnumerable<int> below =
                RecipeOf(id)?.Materials.Select(line => line.idVatphams)
                ?? (PenMaking(id) is { } pen ? [pen.Animal.Feed] : []);
            foreach (int material in below)
                Visit(material);
            order.Add(id);
        }
        for (int id = 0; id <= LastGood; id++)
            Visit(id);
        order.Reverse();
        return order;
    }
}
