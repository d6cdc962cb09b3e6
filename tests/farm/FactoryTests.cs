/*
 * Plays factory production through a simulated game and checks what the save and the scene show
 * afterwards. Most tests start from FarmWith, which writes factories, stock, bought slots, queued
 * work and finished products into the store before the farm opens. They then queue, wait, restart
 * or tap, and compare the factory's lists and the stock with expected numbers. Store, Prefs and
 * Until are static and shared by the running game, so each test disposes its game through a using
 * declaration. RowOf supplies the recipes from the farm tables, and a few tests check only how
 * durations and names are written.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public sealed class FactoryTests
{
    /// <summary>
    /// The stock FarmWith gives of each material, large enough that no recipe here runs short
    /// unless a test removes some first.
    /// </summary>
    private const int Plenty = 50;
    private const string Mill = Tags.FeedMill;

    public static TheoryData<string> Kinds => [.. Tags.Factories];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_recipe_takes_its_materials_and_pays_its_product(string tag)
    {
        using var game = FarmWith(tag);
        var factory = game.Factory(tag);
        foreach (var (product, materials) in RowOf(tag).Recipes)
        {
            // Reads the store anew on each call and copies the result into an array, so "before"
            // stays a snapshot while a later call sees what Make took. Both arrays follow the
            // order of the materials, which lets Zip pair them.
            int[] Stocks() => [.. materials.Select(line => Store.getVpKho(line.idVatphams))];
            var before = Stocks();
            game.Make(factory, product);
            Assert.Equal(materials.Select(line => line.soluong), before.Zip(Stocks(), (was, now) => was - now));
            Assert.Equal("run", factory.Animator.Playing);
            Assert.Empty(factory.listthuhoach);

            // Read after Make and before collecting, so the difference below holds only what
            // collecting pays.
            int had = Store.getVpKho(product);
            game.Skip(TimeSpan.FromSeconds(ItemRow(product).timept));
            // The animation ends with the last queued product, although that product has not been
            // collected yet.
            Assert.Null(factory.Animator.Playing);
            game.Collect(factory);

            // Products 19 to 25 pay four units for one recipe and the others pay one. Elsewhere in
            // these tests Flour pays 1 and the three feeds pay 4.
            Assert.Equal(product is >= 19 and <= 25 ? 4 : 1, Store.getVpKho(product) - had);
        }
    }

    [Fact]
    public void The_queue_goes_on_while_the_game_is_closed()
    {
        // A factory holds one product in work plus one for each bought slot, so three products
        // need two slots.
        using var game = FarmWith(Mill, slots: 2);
        game.Make(game.Factory(Mill), Item.ChickenFeed, Item.Flour, Item.PigFeed);
        int start = Store.getTimeStartSP(Mill, 0);
        int firstTwo = ItemRow(Item.ChickenFeed).timept + ItemRow(Item.Flour).timept;

        // The time away is exactly the first two durations, so PigFeed becomes the head with none
        // of its own time spent. The second restart lets no time pass and shows that settling the
        // queue was saved and is not done twice.
        game.Restart(after: TimeSpan.FromSeconds(firstTwo), killed: true);
        game.Restart();

        Assert.Equal([Item.ChickenFeed, Item.Flour], game.Factory(Mill).listthuhoach);
        Assert.Equal([Item.PigFeed], game.Factory(Mill).listMake);
        // The head's start moves on by the durations that ended, not to the moment of reopening.
        // Otherwise the time PigFeed had already spent while the game was closed would be lost.
        Assert.Equal(start + firstTwo, Store.getTimeStartSP(Mill, 0));
    }

    [Fact]
    public void Across_the_new_year_the_queue_goes_on_where_it_stood()
    {
        using var game = FarmWith(Mill, slots: 1);
        // Ten seconds before midnight, so the fifteen seconds of the first restart end in the new
        // year. The offset is kept, so only the local date and time change.
        game.Device.Clock = new(2026, 12, 31, 23, 59, 50, game.Device.Clock.Offset);
        game.Make(game.Factory(Mill), Item.Flour, Item.PigFeed);
        int start = Store.getTimeStartSP(Mill, 0);

        game.Restart(after: TimeSpan.FromSeconds(15));
        Assert.Empty(game.Factory(Mill).listthuhoach);
        // Fifteen seconds closed, and the few that the hand took to queue and close, waiting for each button to settle.
        Assert.InRange(ItemRow(Item.Flour).timept - game.Factory(Mill).timeClock, 15, 22);
        game.Restart(after: TimeSpan.FromSeconds(ItemRow(Item.Flour).timept));

        Assert.Equal([Item.Flour], game.Factory(Mill).listthuhoach);
        // The start time keeps counting across the year: it is the old start plus Flour's
        // duration, with no jump or return to a small number.
        Assert.Equal(start + ItemRow(Item.Flour).timept, Store.getTimeStartSP(Mill, 0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_four_finished_the_head_waits_and_holds_up_those_behind(bool closed)
    {
        // Three products are already finished, so ChickenFeed becomes the fourth and fills the
        // factory. PigFeed then runs out its time but has nowhere to go, and CowFeed cannot begin.
        int[] queue = [Item.ChickenFeed, Item.PigFeed, Item.CowFeed];
        using var game = FarmWith(Mill, slots: 3, queue, finished: [Item.Flour, Item.Flour, Item.Flour]);
        if (closed)
            game.Restart(after: TimeSpan.FromHours(2));
        else
            game.Skip(TimeSpan.FromHours(2));
        var mill = game.Factory(Mill);
        Assert.Equal([Item.PigFeed, Item.CowFeed], mill.listMake);

        game.Collect(mill);

        // Collecting makes room, so the waiting PigFeed is finished and paid as well: three Flour,
        // four ChickenFeed, four PigFeed and no CowFeed.
        Assert.Equal([3, 4, 4, 0], new[] { Item.Flour }.Concat(queue).Select(game.Gained));
        Assert.Equal([Item.CowFeed], mill.listMake);
        // CowFeed starts only when PigFeed leaves the queue, so almost none of its time has
        // passed. The two hours spent waiting do not count for it.
        Assert.InRange(ItemRow(Item.CowFeed).timept - mill.timeClock, 0, 4);
    }

    [Fact]
    public void Each_bubble_pays_the_product_it_shows()
    {
        using var game = FarmWith(Mill, finished: [Item.Flour, Item.ChickenFeed, Item.PigFeed]);
        var places = game.Factory(Mill).objchothuhoach.itemChothuhoach;

        game.Tap(places[0].Node);
        // The second place must still hold ChickenFeed after the first is emptied. If the products
        // moved up between the taps, this one would pay PigFeed.
        game.Tap(places[1].Node);

        Assert.Equal((1, 4, 0), (game.Gained(Item.Flour), game.Gained(Item.ChickenFeed), game.Gained(Item.PigFeed)));
        Assert.Equal([Item.PigFeed], game.Factory(Mill).listthuhoach);
    }

    [Fact]
    public void Being_killed_while_collecting_neither_loses_nor_repeats_a_product()
    {
        using var game = FarmWith(Mill, finished: [Item.Flour, Item.ChickenFeed, Item.PigFeed]);
        game.Tap(game.Factory(Mill).Node);
        // Stops partway through the collecting: both feeds have left the list and Flour is still
        // in it, so the kill falls between two products.
        game.Run(0.4);
        Assert.Equal([Item.Flour], game.Factory(Mill).listthuhoach);

        game.Restart(killed: true);
        game.Collect(game.Factory(Mill));

        // The totals cover both sessions. A feed taken off the list but not saved as stock would
        // show 0, and one paid twice would show 8.
        Assert.Equal((1, 4, 4), (game.Gained(Item.Flour), game.Gained(Item.ChickenFeed), game.Gained(Item.PigFeed)));
    }

    [Fact]
    public void Finishing_now_finishes_the_head_only_and_needs_the_diamonds()
    {
        using var game = FarmWith(Mill, slots: 1, queue: [Item.Flour, Item.PigFeed]);
        var mill = game.Factory(Mill);
        game.Open(mill);
        // Leaves exactly the price of finishing the head, so the first click succeeds with nothing
        // to spare and the second must be refused.
        Store.exceptDiamod(Store.getDiamod() - mill.getKcpt());

        game.Click("finish-now");
        Assert.True(game.Shows("01:00"));
        game.Click("finish-now");
        Assert.True(game.Shows("Not enough diamond"));
        game.Restart();

        Assert.Equal(0, Store.getDiamod());
        Assert.Equal([Item.Flour], game.Factory(Mill).listthuhoach);
        Assert.Equal([Item.PigFeed], game.Factory(Mill).listMake);
    }

    [Fact]
    public void Slots_are_bought_in_turn_and_for_one_factory_only()
    {
        using var game = FarmWith(Mill, copies: 2);
        // Brings the balance to exactly 12. The three slots then cost 2, 3 and 7, leaving 10, 7
        // and 0.
        Store.addDiamod(12 - Store.getDiamod());
        game.Open(game.Factory(Mill, 1));
        foreach (int left in (int[])[10, 7, 0])
        {
            game.BuySlot();
            Assert.Equal(left, Store.getDiamod());
        }
        Assert.True(Until.showPanel);
        // Five drops, of which four are taken: three bought slots and the place in work.
        for (int drop = 0; drop < 5; drop++)
            game.Queue(Item.Flour);
        game.CloseDialog();

        // The first factory has no bought slot, so only one of its two Flours is queued. With the
        // four in the other factory that makes five, and at two Wheat each the stock falls by 10.
        game.Make(game.Factory(Mill, 0), Item.Flour, Item.Flour);

        Assert.Equal((1, 4), (game.Factory(Mill, 0).listMake.Count, game.Factory(Mill, 1).listMake.Count));
        Assert.Equal(-10, game.Gained(Item.Wheat));
    }

    [Fact]
    public void One_drag_queues_one_product_however_long_it_goes_on()
    {
        // One bought slot leaves room for a second product, so a drag that queued twice would show
        // up in the list.
        using var game = FarmWith(Mill, slots: 1);
        game.Open(game.Factory(Mill));

        game.Press(game.RecipeCard(Item.Flour).Position);
        game.DragTo(game.FactoryPanel.itemDangsx.Node.Position);
        game.Run(1);
        game.DragTo(game.FactoryPanel.btnLock[0].Root.Position);
        game.Release();

        Assert.Equal([Item.Flour], game.Factory(Mill).listMake);
    }

    [Fact]
    public void A_drop_short_of_materials_says_so_once_and_takes_nothing()
    {
        using var game = FarmWith(Mill, slots: 3);
        // Leaves a single Corn, too little for PigFeed, while Carrot stays plentiful. The
        // unchanged Carrot shows that a refused recipe does not take part of its materials.
        Store.removeVpKho(Item.Corn, Plenty - 1);
        game.Open(game.Factory(Mill));
        var slots = game.FactoryPanel.Node.FindAll<VachamOsx>().Select(slot => slot.Node.Position);

        game.Drag(game.RecipeCard(Item.PigFeed).Position, [.. slots]);

        Assert.Single(game.Labels(), label => label.Text == "Not enough material");
        Assert.Empty(game.Factory(Mill).listMake);
        Assert.Equal(0, game.Gained(Item.Carrot));
    }

    [Fact]
    public void A_recipe_cannot_be_made_until_its_level()
    {
        using var game = FarmWith(Mill);
        // One level short of the recipe, so the single levelUp below lands exactly on the level
        // that unlocks it.
        Store.setLevel(ItemRow(Item.PigFeed).levelUnlock - 1);
        game.Make(game.Factory(Mill), Item.PigFeed);
        Assert.Empty(game.Factory(Mill).listMake);

        Store.levelUp();
        game.Make(game.Factory(Mill), Item.PigFeed);
        Assert.Equal([Item.PigFeed], game.Factory(Mill).listMake);
    }

    [Fact]
    public void A_tapped_recipe_names_its_materials_until_the_next_press()
    {
        using var game = FarmWith(Mill);
        game.Open(game.Factory(Mill));

        game.Click(game.RecipeCard(Item.PigFeed));
        game.Run(0.5);
        Assert.True(game.Shows("Carrot"));

        game.Tap(game.FactoryPanel.Portrait.Node.Position);
        Assert.False(game.Shows("Carrot"));
    }

    /// <summary>
    /// Padding matters only between one minute and one hour: 125 seconds is 2:05 or 2:5. From an
    /// hour on no form pads, so 3725 seconds, which is 3600 + 2 * 60 + 5, is 1:2:5 in the first
    /// three.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "0", "00:00", "0s")]
    [InlineData(45, "45", "45", "00:45", "45s")]
    [InlineData(125, "2:05", "2:5", "02:05", "2m5s")]
    [InlineData(600, "10:00", "10:0", "10:00", "10m0s")]
    [InlineData(3725, "1:2:5", "1:2:5", "1:2:5", "1h2m5s")]
    public void Durations_are_written_four_ways(
        int seconds,
        string padded,
        string bare,
        string clock,
        string ticking
    ) =>
        Assert.Equal(
            (padded, bare, clock, ticking),
            (
                Durations.Brief(seconds, true),
                Durations.Brief(seconds, false),
                Durations.Clock(seconds),
                Durations.Ticking(seconds)
            )
        );

    [Theory]
    [InlineData("en", "1h|1h 30m|1h|45m|2m 5s|30s|0s")]
    [InlineData("vi", "1h|1h 30p|1h|45p|2p 5s|30s|0s")]
    public void Cards_say_how_long_things_take_in_the_players_words(string language, string expected)
    {
        using var game = TestGame.Launch(language);

        // At most two units are spoken, and zero parts are left out: 3605 seconds is just 1h,
        // while 5400 is 1h 30m. Zero itself still reads 0s. The unit letters come from the
        // language of the launched game, so it must be running here.
        Assert.Equal(expected.Split('|'), new[] { 3600, 5400, 3605, 2700, 125, 30, 0 }.Select(Durations.Spoken));
    }

    // Some names take two lines, which brings them down to the top of the picture; in Vietnamese several do.
    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    public void Every_recipe_card_shows_its_whole_name_clear_of_its_picture(string language)
    {
        using var game = TestGame.FullFarm(language);
        foreach (var tag in Tags.Factories)
        {
            game.Open(game.Factory(tag));
            foreach (var (product, _) in RowOf(tag).Recipes)
            {
                var card = game.RecipeCard(product);
                string name = ItemRow(product).Name;
                var label = card.FindAll<Label>().Single(label => label.Text == name);
                // The layout's bounds are local to the label, so they are brought into world space
                // before being compared with the picture's world box.
                var text = label.Layout.Bounds.Transform(label.Node.WorldMatrix);
                var picture = card.Child("icon")!.WorldBox;
                Assert.False(label.Overflows, $"'{name}' does not fit its card");
                Assert.False(text.Overlaps(picture), $"'{name}' runs into its picture: {text} over {picture}");
            }
            game.CloseDialog();
            game.Run(0.6);
        }
    }

    private static FactoryRow RowOf(string tag) =>
        FarmTables.Current.Buildings.OfType<FactoryRow>().Single(row => row.Tag == tag);

    /// <summary>A well-stocked farm with factories of one kind, the first of which may have slots and work.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_product_let_go_over_a_slot_that_is_not_bought_says_why_and_is_not_queued(int slot)
    {
        // No slot is bought and Flour fills the place in work, so the factory is full and each of
        // the three locked slots has to refuse.
        using var game = FarmWith(Mill, queue: [Item.Flour]);
        game.Open(game.Factory(Mill));
        game.Run(0.5);

        game.Drag(game.RecipeCard(Item.PigFeed).WorldBox.Centre, game.FactoryPanel.btnLock[slot].Root.Position);

        Assert.True(game.Shows("This slot is not open yet"));
        Assert.Equal([Item.Flour], game.Factory(Mill).listMake);
    }

    /// <summary>
    /// Slots, queue and finished products go to copy number 0 only; further copies start empty.
    /// Null stands for an empty queue or list. Nothing here checks that the queue fits the slots,
    /// so the caller has to pass matching numbers.
    /// </summary>
    internal static TestGame FarmWith(
        string tag,
        int slots = 0,
        int[]? queue = null,
        int[]? finished = null,
        int copies = 1,
        int level = Until.maxLevel
    ) =>
        TestGame.AfterTutorial(
            level,
            store =>
            {
                for (int number = 0; number < copies; number++)
                {
                    // Copies stand three units apart to the left: number 0 near (3, -3), number 1
                    // near (0, -3). The cell is saved with the number, which ties the building on
                    // the map to its own queue.
                    int cell = Cells.Near(new(3 - 3 * number, -3));
                    store.saveObjLuoi(tag, RowOf(tag).Id, 1, cell);
                    store.saveIdNhamayLuoi(cell, number);
                }
                // Fills the ids from 0 up to, but not including, WateringCan.
                for (int item = 0; item < Item.WateringCan; item++)
                    Prefs.SetInt($"vpkho{item}", Plenty);
                for (int slot = 0; slot < slots; slot++)
                    store.themOsx(tag, 0, slot, 1);
                Array.ForEach(queue ?? [], product => store.addListVp(tag, 0, product));
                Array.ForEach(finished ?? [], product => store.setThuhoach(tag, 0, product));
                // The head's work counts from now, so a seeded queue has its full time ahead when
                // the game opens.
                store.setTimeStartSanpham(tag, 0, Until.timeNow());
            }
        );
}

internal static class Cells
{
    /// <summary>
    /// Gives the index of the cell whose world position is closest to the point, the first one on a
    /// tie. It throws if the map has no cells.
    /// </summary>
    public static int Near(Vector2 point) =>
        FarmTables.Current.Map.Cells.Index().MinBy(cell => Vector2.Distance(cell.Item.World, point)).Index;
}
