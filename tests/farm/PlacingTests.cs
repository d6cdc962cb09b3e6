/*
 * Follows a placed object through its life: bought in the shop, carried over the tile grid,
 * confirmed or cancelled, then lifted again to be moved, turned or removed. PlacingTests starts
 * from RichFarm, whose purse is fixed and whose callback can write grid records before the farm
 * shows them, while QuickCarryTests sets up its own farm. Results are checked on the screen and in
 * the save, and TakenTiles compares the two. An object that is bought or lifted stays in hand
 * until confirm or remove, and much of the behaviour tested here depends on that state.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public sealed class PlacingTests
{
    private const int Coins = 200_000;

    // In the open meadow east of the first field.
    private static readonly Tile Here = new(7, 4);
    private static readonly Tile There = new(4, 4);
    private static readonly Tile Path = new(-2, 0);

    private static readonly ShopRow Mill = TestGame.Row("Animal food");
    private static readonly ShopRow Bench = TestGame.Row("Bench");
    private static readonly ShopRow Fence = TestGame.Row("Fence 1");

    /// <summary>
    /// Taken from the shop table, so a row added there gets its own case. Pets are left out because
    /// they do not stand on the grid.
    /// </summary>
    public static TheoryData<string> Placeables =>
        [.. FarmTables.Current.ShopRows.Where(row => row is not PetRow).Select(row => row.Label)];

    [Theory]
    [MemberData(nameof(Placeables))]
    public void Every_entry_is_bought_turned_and_moved_and_stands_there_after_a_restart(string label)
    {
        using var game = RichFarm();
        var row = TestGame.Row(label);

        game.Build(row, Here);
        // Restarting before the first move makes the position below come from the save and not
        // from the object that was just dropped.
        game.Restart(killed: true);
        Assert.Equal(Here.World, game.Placed(row).Single().Position);

        game.Lift(game.Placed(row).Single());
        // Factories and pens offer no remove button once they are built; the other kinds do.
        Assert.Equal(row is not (FactoryRow or PenRow), game.Widget("remove") is not null);
        game.Click("rotate");
        game.CarryTo(There);
        game.Confirm();
        game.Restart(killed: true);

        var placed = game.Placed(row).Single();
        Assert.Equal(There.World, placed.Position);
        // Turning mirrors an object by a negative X scale, but a fence switches to another picture
        // instead and so keeps its scale.
        Assert.Equal(new Vector2(row is FenceRow ? 1 : -1, 1), placed.Scale);
        // A single taken tile also shows that the move released the cell at Here.
        Assert.Equal([There], TakenTiles());
        // One price in all: turning and moving cost nothing.
        Assert.Equal((Coins - row.Coins, 50 - row.Gems), (Store.getCoin(), Store.getGem()));
    }

    /// <summary>
    /// The mill stands on (7, 4). A bench is refused at (8, 4) and fits at (9, 4). A bakehouse fits
    /// at (5, 4), while the larger henhouse has to go one tile further, to (4, 4). The last two
    /// rows share the tile (2, 4), where the bench fits and the bakehouse does not, so there it is
    /// the size of the footprint that decides.
    /// </summary>
    [Theory]
    [InlineData("Bench", 8, 4, false)]
    [InlineData("Bench", 9, 4, true)]
    [InlineData("Bakehouse", 5, 4, true)]
    [InlineData("Bakehouse", 6, 3, false)]
    [InlineData("Henhouse", 5, 4, false)]
    [InlineData("Henhouse", 4, 4, true)]
    [InlineData("Bench", 2, 4, true)]
    [InlineData("Bakehouse", 2, 4, false)]
    public void A_footprint_needs_open_cells_clear_of_its_neighbours(string label, int i, int j, bool fits)
    {
        using var game = RichFarm();
        game.Build(Mill, Here);

        game.Buy(TestGame.Row(label));

        // FreeTiles answers for the object in hand, which is why the purchase has to come first.
        Assert.Equal(fits, game.FreeTiles().Contains(new(i, j)));
    }

    [Fact]
    public void Cancelling_something_new_touches_nothing()
    {
        // The bench sits in cell 0 on purpose: a cancel that took a missing cell index for 0 would
        // free or turn it.
        using var game = RichFarm(store => store.saveObjLuoi(Tags.Decoration, Bench.Id, 0, cell: 0));
        // Taken after the farm has loaded, so whatever start-up writes is already in the snapshot.
        var saved = FarmKeys(game);

        game.Buy(Mill);
        game.CarryTo(Path);
        game.CarryTo(Here);
        game.Click("remove");

        Assert.Empty(game.Placed(Mill));
        Assert.Equal(saved, FarmKeys(game));
        Assert.Equal([FarmTables.Current.Map.Cells[0]], TakenTiles());
        Assert.Equal(Vector2.One, game.Placed(Bench).Single().Scale);
        // Building the same mill on the tile it was last carried to shows that the cancelled one
        // left nothing behind there.
        game.Build(Mill, Here);
    }

    public static TheoryData<string> Buildings => ["Animal food", "Henhouse", "Bakehouse", "Bench"];

    // The farm opens looking at its fields and house, where nothing more fits.
    [Theory]
    [MemberData(nameof(Buildings))]
    public void Something_new_comes_on_the_free_spot_nearest_the_middle_of_the_view_ready_to_confirm(string label)
    {
        using var game = RichFarm();
        // Read before the purchase, which can move the camera.
        var middle = Camera.Main.Position;

        var bought = game.Buy(TestGame.Row(label));

        // A cell index is set only when the object lies on a spot that will take it; with no room
        // left it is null.
        Assert.NotNull(game.Lifted.idluoinow);
        Assert.True(Camera.Main.View.Contains(bought.Position), $"{bought.Position} out of {Camera.Main.View}");
        var nearest = game.FreeTiles().MinBy(tile => Vector2.Distance(tile.World, middle));
        // The spot may be up to two world units farther from the middle than the nearest free
        // tile, so a near tie does not fail the test.
        Assert.True(Vector2.Distance(bought.Position, middle) <= Vector2.Distance(nearest.World, middle) + 2, label);
        game.Confirm();
        Assert.Equal([Tile.At(bought.Position)], TakenTiles());
    }

    [Fact]
    public void Something_new_goes_to_the_only_room_out_of_view_and_with_none_left_waits_red_and_is_refused()
    {
        // Records of a kind that shows nothing hold every cell but the nine round one tile.
        using var game = RichFarm(store =>
        {
            foreach (var (cell, tile) in FarmTables.Current.Map.Cells.Index())
            {
                if (Math.Max(Math.Abs(tile.I - Here.I), Math.Abs(tile.J - Here.J)) > 1)
                    store.saveObjLuoi("statue", 0, 1, cell);
            }
        });
        // Looks at the cell farthest from Here; the check after it makes sure that the only room
        // really is out of view, or the camera would have nothing to prove.
        game.LookAt(FarmTables.Current.Map.Cells.MaxBy(tile => Vector2.Distance(tile.World, Here.World)).World);
        Assert.False(Camera.Main.View.Contains(Here.World));

        var first = game.Buy(Mill);
        // Gives the camera time to travel to the new mill.
        game.Run(1);
        Assert.Equal(Here, Tile.At(first.Position));
        Assert.True(Camera.Main.View.Contains(first.Position), $"{first.Position} out of {Camera.Main.View}");
        game.Confirm();
        var saved = FarmKeys(game);

        // The first mill has used up the open block, so this one gets no cell. Confirm is refused
        // with a message and the mill stays in hand, so remove is still needed to cancel it.
        game.Buy(Mill);
        Assert.Null(game.Lifted.idluoinow);
        game.Click("confirm");
        Assert.True(game.Shows("There is no space"));
        game.Click("remove");
        Assert.Equal(saved, FarmKeys(game));
        Assert.Equal([first], game.Placed(Mill));
    }

    [Fact]
    public void While_something_is_lifted_no_panel_opens_and_the_player_is_told_why()
    {
        using var game = RichFarm();
        game.Buy(Bench);

        game.Click("top-up-coint");
        game.Run(0.3);

        Assert.True(game.Shows("Unfinished set"));
        Assert.False(game.IsOpen(Dialogs.TopUp));
        // The click must not drop the bench either: it is still the object in hand.
        Assert.NotNull(Hub.moveObj);
    }

    [Fact]
    public void A_blocked_drop_glides_home_and_is_saved_where_it_is_seen()
    {
        using var game = RichFarm();
        game.Build(Mill, Here);
        var bench = game.Build(Bench, There);

        game.Lift(bench);
        // The detour tells the starting tile from the last one visited. After the drop on the mill
        // the bench has to be back on (4, 4), where its record is, and not on (4, 6).
        game.CarryTo(There with { J = 6 });
        game.CarryTo(Here);
        Assert.Equal(There, Tile.At(bench.Position));
        game.Confirm();

        // TakenTiles lists tiles in the order of the grid's cells, not in the order of building,
        // so There comes first.
        Assert.Equal([There, Here], TakenTiles());
        Assert.Equal(Color.White, bench.Find<Sprite>()!.Color);
    }

    [Fact]
    public void Quitting_in_mid_move_leaves_the_object_where_it_was_and_removing_frees_its_cell()
    {
        using var game = RichFarm();
        game.Lift(game.Build(Bench, Here));
        game.CarryTo(There);
        // Restarts without a confirm, so the record must still name Here although the bench was
        // last seen over There.
        game.Restart();
        Assert.Equal([Here], TakenTiles());

        game.Lift(game.Placed(Bench).Single());
        game.CarryTo(There);
        // Removed while it hovers over There with its record still at Here: the cell to free is
        // the recorded one.
        game.Click("remove");

        Assert.Empty(TakenTiles());
        // Panels are refused while something is in hand, so the warehouse opening proves that
        // removal ended the move.
        game.Tap(Scene.FindWithTag(Tags.Warehouse)!);
        Assert.True(game.IsOpen(Dialogs.Warehouse));
    }

    /// <summary>
    /// The hold needed lies between 1.2 and 1.4 seconds, and a slip of 40 pixels spoils even a
    /// press that is long enough.
    /// </summary>
    [Theory]
    [InlineData(1.4, 0, true)]
    [InlineData(1.2, 0, false)]
    [InlineData(1.4, 40, false)]
    public void Only_a_long_still_press_lifts(double seconds, float slipPixels, bool lifts)
    {
        using var game = RichFarm();
        var bench = game.Build(Bench, Here);

        game.Press(game.PointOn(bench));
        // The slip comes before any time passes, so the whole hold is spent at the slipped point.
        game.MoveToScreen(Input.Screen + new Vector2(slipPixels, 0));
        game.Run(seconds);
        game.Release();
        game.Run(1);

        Assert.Equal(lifts, Until.moveObj);
        Assert.Equal(lifts ? Layer.Move : Layer.Default, bench.Find<Sprite>()!.Layer);
    }

    [Fact]
    public void The_press_that_lifts_goes_on_to_drag_and_the_ground_still_pans()
    {
        using var game = RichFarm();
        var bench = game.Build(Bench, Here);
        game.LookAt(There.World);
        // The camera must stay here while the bench is dragged, and must leave it once the drag
        // starts on bare ground.
        var view = Camera.Main.Position;

        game.Press(Here.World);
        game.Run(1.4);
        game.DragTo(There.World);
        game.Release();
        game.Run(0.4);
        Assert.Equal((There, view), (Tile.At(bench.Position), Camera.Main.Position));

        // Here is empty by now, so this drag pans the view, and the bench stays put although it is
        // still in hand.
        game.Drag(Here.World, There.World);
        Assert.NotEqual(view, Camera.Main.Position);
        Assert.Equal(There, Tile.At(bench.Position));
    }

    [Fact]
    public void What_a_long_press_has_just_lifted_is_taken_again_at_once_from_the_same_spot_and_dragged()
    {
        using var game = RichFarm();
        var bench = game.Build(Bench, Here);
        game.LookAt(There.World);

        game.Press(Here.World);
        game.Run(1.4);
        game.Release();
        // Far shorter than the hold that lifts: the second press can only carry the bench if an
        // object in hand is taken up at once.
        game.Run(0.1);
        game.Drag(Here.World, There.World);
        game.Run(0.4);

        Assert.Equal(There, Tile.At(bench.Position));
    }

    [Fact]
    public void A_fence_keeps_its_variant_through_moves_and_restarts_and_wraps_round()
    {
        // The third argument is the saved rotation, which for a fence selects the picture.
        using var game = RichFarm(store => store.saveObjLuoi(Tags.Fence, Fence.Id, 3, CellOf(Here)));
        var fence = game.Placed(Fence).Single();
        Assert.Equal("fences/picket-3", fence.Find<Sprite>()!.Picture!.Name);

        game.Move(fence, There);
        Assert.Equal(3, Store.getRotationLuoi(CellOf(There)));

        game.Lift(fence);
        // Variants run from 0 to 3, so one turn from 3 leads back to 0, and confirm saves it.
        game.Click("rotate");
        game.Confirm();
        Assert.Equal(0, Store.getRotationLuoi(CellOf(There)));
    }

    [Fact]
    public void Each_copy_of_a_building_unlocks_seven_levels_after_the_last_and_the_shop_says_so()
    {
        using var game = RichFarm();
        game.Build(Mill, Here);
        game.Build(Mill, There);
        // Each copy adds seven levels to the row's own: after two mills the third needs the base
        // level plus 14.
        Assert.Equal(Mill.Level + 14, Store.getLevelUnlockObj(Mill.Tag, Mill.Id));

        // Between the second copy's step (plus 7) and the third's (plus 14), so the shop must show
        // the card as locked.
        Store.setLevel(Mill.Level + 10);
        game.OpenShop(ShopTabs.Buildings);

        var card = Scene.All<UnlockItem>().Single(entry => entry.IsRunning && entry.tagobj == Mill.Tag);
        Assert.True(game.Shows($"Unlock Level {Mill.Level + 14}"));
        Assert.False(card.IsUnlocked);
        var levels = card.Node.Parent!.Children.Select(entry => entry.Get<UnlockItem>()!.levelUnlock).ToList();
        // Comparing the list with its own sorted copy shows that the shop orders its cards by
        // unlock level.
        Assert.Equal(levels.Order(), levels);
    }

    [Fact]
    public void A_record_of_an_unknown_kind_shows_nothing_but_keeps_its_cell()
    {
        using var game = RichFarm(store => store.saveObjLuoi("statue", 0, 1, CellOf(Here)));
        Assert.Empty(Scene.All<MoveObj>());

        game.Buy(Bench);

        Assert.DoesNotContain(Here, game.FreeTiles());
    }

    [Fact]
    public void Nothing_is_built_on_the_scenery_or_hard_behind_it()
    {
        const float Nearest = 0.9f;
        using var game = RichFarm();
        game.Buy(Bench);

        // Pairs every tile that is free for a bench with every prop and keeps those less than 0.9
        // of a tile apart on both axes. The query builds a sentence for each offender, so a
        // failure names the prop and the tile.
        var crowded =
            from tile in game.FreeTiles()
            from prop in FarmTables.Current.Map.Props
            let gap = Vector2.Abs(new Vector2(tile.I, tile.J) - TileCoordinates(prop.At))
            where MathF.Max(gap.X, gap.Y) < Nearest
            select $"{prop.Picture.Name} at {prop.At} leaves {tile} free";
        Assert.Empty(crowded);
    }

    /// <summary>
    /// Turns a world point into tile coordinates without rounding, so that distances to a prop can
    /// be fractions of a tile.
    /// </summary>
    private static Vector2 TileCoordinates(Vector2 world)
    {
        var (across, down) = (world.X / Tile.HalfWidth, -world.Y / Tile.HalfHeight);
        return new Vector2(down + across, down - across) / 2;
    }

    [Fact]
    public void Over_a_blocked_spot_the_object_keeps_its_picture_under_a_light_red_tint_on_a_red_footprint()
    {
        using var game = RichFarm();
        var mill = game.Build(Mill, Here);
        var bench = game.Build(Bench, There);

        game.Lift(bench);
        game.Press(bench.Position);
        // Ten small moves with a frame after each carry the bench onto the mill as a hand would,
        // not in one jump.
        for (int step = 1; step <= 10; step++)
        {
            game.MoveTo(Vector2.Lerp(There.World, Here.World, step / 10f));
            game.Step();
        }
        game.Run(0.2);
        // The colours and the marker are read with the pointer still down, because the release
        // sends the bench home and takes the tint away.
        var tint = bench.Find<Sprite>()!.Color;
        var footprint = Hub.tfLuoi.Marker;
        var (footprintTile, footprintColour) = (Tile.At(footprint.Node.Position), footprint.Color);
        game.Release();
        game.Run(0.5);

        Assert.Equal(Tile.At(mill.Position), footprintTile);
        // Light enough that the picture reads through, red enough to be seen at once.
        Assert.True(tint is { R: 255, G: >= 160 and <= 220, B: >= 160 and <= 220 }, $"{tint}");
        Assert.True(footprintColour is { R: > 230, G: < 100, B: < 100 }, $"{footprintColour}");
        Assert.Equal(Color.White, bench.Find<Sprite>()!.Color);
    }

    /// <summary>
    /// The purse is set first and arrange runs last, so a test can still change the balance or add
    /// grid records.
    /// </summary>
    private static TestGame RichFarm(Action<PlayerPrefsController>? arrange = null) =>
        TestGame.AfterTutorial(
            Until.maxLevel,
            store =>
            {
                store.addCoin(Coins - store.getCoin());
                store.addGem(50 - store.getGem());
                arrange?.Invoke(store);
            }
        );

    /// <summary>The farm's own keys, leaving out the framework's clock, which ticks on by itself.</summary>
    private static Dictionary<string, object> FarmKeys(TestGame game) =>
        game.Save.Values.Where(pair => pair.Key != "S_GameTimeData").ToDictionary();

    /// <summary>
    /// A cell's number is its place in the map's list; a tile outside the map would give -1.
    /// </summary>
    private static int CellOf(Tile tile) => FarmTables.Current.Map.Cells.ToList().IndexOf(tile);

    /// <summary>The tiles that hold a record, after checking that the grid agrees with the save.</summary>
    private static List<Tile> TakenTiles()
    {
        // A stored value of 0 means an empty cell. Checking every cell here lets each caller test
        // the agreement of grid and save as well.
        Assert.All(Hub.tfLuoi.Cells, cell => Assert.Equal(Store.getObjLuoi(cell.idLuoi) == 0, cell.IsFree));
        return [.. Hub.tfLuoi.Cells.Where(cell => !cell.IsFree).Select(cell => cell.Tile)];
    }
}

/// <summary>A lifted object follows a quick hand as well as a slow one.</summary>
public sealed class QuickCarryTests
{
    /// <summary>
    /// The number of pointer moves the game receives within one frame.
    /// </summary>
    public static TheoryData<int> Paces => [1, 2];

    [Theory]
    [MemberData(nameof(Paces))]
    public void A_lifted_mill_follows_a_quick_drag_of_big_pointer_moves(int pointsPerFrame)
    {
        using var game = TestGame.AfterTutorial(Until.maxLevel, store => store.addCoin(200_000));
        var mill = game.Build(TestGame.Row("Animal food"), new Tile(4, 4));
        game.Lift(mill);
        var target = new Tile(7, 4);
        var (from, to) = (mill.Position, target.World);
        // About 40 pixels a pointer move, as a quick hand gives them.
        int moves = (int)MathF.Ceiling(Vector2.Distance(Camera.Main.ToScreen(from), Camera.Main.ToScreen(to)) / 40);

        // Set only now, so building and lifting still run at the ordinary pace.
        game.QuickHand = pointsPerFrame;
        // The cast keeps the fraction, which integer division would turn into 0 before the last
        // step. The last point is exactly the target.
        game.Drag(from, Enumerable.Range(1, moves).Select(step => Vector2.Lerp(from, to, (float)step / moves)));
        game.Run(0.5);

        Assert.Equal(target, Tile.At(mill.Position));
    }
}
