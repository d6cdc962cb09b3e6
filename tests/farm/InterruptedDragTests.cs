using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

/// <summary>
/// The back key, or a dialog that opens by itself, in the middle of a drag: the token is dropped where it is, and the
/// rest of the sweep does nothing behind the dialog.
/// </summary>
public sealed class InterruptedDragTests
{
    private const float Pull = 0.8f;

    /// <summary>Long enough for a dig or a clearing to be over.</summary>
    private const double WorkSeconds = 3;
    private static readonly PenRow Henhouse = (PenRow)TestGame.Row("Henhouse");

    public enum Interruption
    {
        /// <summary>None: the same sweep, let be, does what it is for.</summary>
        None,
        BackKey,
        LevelUp,
        DailyReward,
    }

    /// <summary>
    /// A drag set up and under way: where it was pressed and pulled to, what it goes on to sweep over, and what of
    /// the farm it could change.
    /// </summary>
    private sealed record Sweep(TestGame Game, IReadOnlyList<Vector2> Over, Func<string> Farm, string Before);

    private static readonly Dictionary<string, Func<Sweep>> Tokens = new()
    {
        ["sickle"] = () =>
        {
            var game = TestGame.AfterTutorial(level: 5);
            game.Sow(Item.Wheat, game.Plots());
            game.Skip(TimeSpan.FromSeconds(ItemRow(Item.Wheat).timept));
            game.TapAfresh(game.Plot(0).Node);
            return PullTool(game, game.Plots().Select(plot => plot.Node.Position), () => Plots(game, Item.Wheat));
        },
        ["seed"] = () =>
        {
            var game = TestGame.AfterTutorial(level: 5);
            var card = game.OpenSeeds(Item.Wheat, game.Plot(0)).WorldBox.Centre;
            return Pulled(game, card, game.Plots().Select(plot => plot.Node.Position), () => Plots(game, Item.Wheat));
        },
        ["feed bag"] = () =>
        {
            var game = TestGame.AfterTutorial(level: 5, store => store.addCoin(50_000));
            game.Build(Henhouse, new Tile(7, 4));
            var pen = game.Pen(Henhouse);
            Prefs.SetInt($"vpkho{Henhouse.Animal.Feed}", Henhouse.Animal.Count);
            game.TapAfresh(pen.Node);
            return PullTool(
                game,
                pen.convat.Select(animal => animal.Node.Position + new Vector2(0, 0.2f)),
                () => $"{string.Join(",", pen.convat.Select(animal => animal.trangthai))} {Stock(Henhouse.Animal.Feed)}"
            );
        },
        ["product"] = () =>
        {
            var game = FactoryTests.FarmWith(Tags.FeedMill, level: 20);
            var factory = game.Factory(Tags.FeedMill);
            game.Open(factory);
            var slot = game.FactoryPanel.itemDangsx.Node.Position;
            var card = game.RecipeCard(Item.ChickenFeed).WorldBox.Centre;
            return Pulled(game, card, [slot], () => $"{string.Join(",", factory.listMake)} {Stock(Item.Wheat)}");
        },
        ["watering can"] = () =>
        {
            var game = WithPickedTree(cans: 2);
            game.TapAfresh(Tree(game).Node);
            return PullTool(game, [Tree(game).Node.Position], () => $"{Tree(game).ttodat} {Stock(Item.WateringCan)}");
        },
        ["shovel"] = () =>
        {
            var game = WithPickedTree(cans: 0);
            game.Skip(TimeSpan.FromSeconds(ItemRow(Item.Apple).timept / 2));
            var handle = Scene.Single<ShovelHandle>().Node.Find<Collider>()!.Bounds.Centre;
            return Pulled(game, handle, [Tree(game).Node.Position], () => $"{Tree(game).ttodat}");
        },
        ["clearing tool"] = () =>
        {
            var area = FarmTables.Current.Map.Areas[0];
            int[] tools = [.. DebrisKind.All.Select(kind => kind.Tool)];
            var game = TestGame.AfterTutorial(
                area.Level,
                store =>
                {
                    store.addGem(area.Level);
                    Array.ForEach(tools, tool => store.addKho(tool, 5));
                }
            );
            game.BuyArea(0);
            var debris = game.Debris(0)[0];
            game.TapAfresh(debris.Node);
            return PullTool(
                game,
                [debris.Node.Position],
                () => $"{game.Debris(0).Count} {string.Join(",", tools.Select(Stock))}"
            );
        },
    };

    public static TheoryData<string, Interruption> Cases()
    {
        var cases = new TheoryData<string, Interruption>();
        foreach (string token in Tokens.Keys)
        {
            foreach (var interruption in Enum.GetValues<Interruption>())
                cases.Add(token, interruption);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_token_is_dropped_where_it_is_and_the_rest_of_its_sweep_does_nothing(
        string token,
        Interruption interruption
    )
    {
        var sweep = Tokens[token]();
        using var game = sweep.Game;
        Assert.NotEmpty(Scene.All<HatgiongForllow>());

        switch (interruption)
        {
            case Interruption.None:
                foreach (var point in sweep.Over)
                    game.DragTo(point);
                game.Release();
                game.Run(WorkSeconds);
                Assert.NotEqual(sweep.Before, sweep.Farm());
                return;
            case Interruption.BackKey:
                game.PressKey(Key.Back);
                break;
            case Interruption.LevelUp:
                Hub.levelUp();
                break;
            case Interruption.DailyReward:
                Hub.ShowPanel(Hub.dialogDaily.Dialog);
                break;
        }
        game.Step();
        Assert.Empty(Scene.All<HatgiongForllow>());
        // What the pull began before, it may finish.
        game.Run(WorkSeconds);
        string farm = sweep.Farm();

        foreach (var point in sweep.Over)
            game.DragTo(point);
        game.Release();
        game.Run(WorkSeconds);

        Assert.Equal(farm, sweep.Farm());
        Assert.Empty(Scene.All<HatgiongForllow>());
        // The key that dropped the token is spent: it does not also ask whether to leave.
        Assert.False(game.IsOpen(Dialogs.Exit));
    }

    /// <summary>Presses the tool of the bubble that shows and pulls a token out of it.</summary>
    private static Sweep PullTool(TestGame game, IEnumerable<Vector2> over, Func<string> farm)
    {
        const double PopSeconds = 0.25;
        game.Run(PopSeconds);
        game.RunUntil(() => game.Widget("tool") is not null, withinSeconds: 1, "a tool canvas shows");
        return Pulled(game, game.Widget("tool")!.WorldBox.Centre, over, farm);
    }

    /// <summary>Presses and pulls a token out, up or down a little way towards what it is to sweep over.</summary>
    private static Sweep Pulled(TestGame game, Vector2 from, IEnumerable<Vector2> over, Func<string> farm)
    {
        List<Vector2> targets = [.. over];
        string before = farm();
        game.Press(from);
        game.DragTo(from + new Vector2(0, targets[0].Y < from.Y ? -Pull : Pull));
        return new(game, targets, farm, before);
    }

    private static string Plots(TestGame game, int crop) =>
        $"{string.Join(",", game.Plots().Select(plot => $"{plot.idCay}:{plot.ttodat}"))} {Stock(crop)} {Store.getCoin()}";

    private static int Stock(int item) => Store.getVpKho(item);

    private static OdatControll Tree(TestGame game) => game.Plot(0, PlotGroups.Orchard);

    private static TestGame WithPickedTree(int cans)
    {
        var game = TestGame.AfterTutorial(level: 12, store => store.addKho(Item.WateringCan, cans));
        game.Plant(Item.Apple, on: game.BuyPlot(PlotGroups.Orchard));
        game.Skip(TimeSpan.FromSeconds(ItemRow(Item.Apple).timept));
        game.Harvest(Tree(game));
        return game;
    }
}
