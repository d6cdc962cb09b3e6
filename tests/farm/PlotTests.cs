/*
 * Plays the farm's plots from locked sign to harvest: buying a plot, picking a seed from the tray,
 * growth on the clock, pills and diamonds that shorten it, and reaping. Most of the work goes
 * through TestGame, which taps, drags, skips time and restarts, while the tests read the outcome
 * from the plots, the Store and the open dialogs. Restarts with killed set show what had already
 * been saved at that moment. Prices, levels and growth times are read from the item rows in many
 * checks, so those follow the tables.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public sealed class PlotTests
{
    [Fact]
    public void A_crop_ripens_while_the_game_is_closed_and_is_harvested_once()
    {
        using var game = TestGame.AfterTutorial();
        game.Plant(Item.Corn, on: game.Plot(3));

        game.Restart(after: TimeSpan.FromMinutes(5));
        game.Harvest(game.Plot(3));
        // A harvest that was not saved would leave the plot ripe again after this restart, and the
        // idle check below would fail.
        game.Restart(killed: true);

        Assert.Equal(
            (1, GameManagerControll.StartingCoins - ItemRow(Item.Corn).giamua),
            (game.Gained(Item.Corn), Store.getCoin())
        );
        Assert.All(game.Plots(), plot => Assert.Equal(States.Idle, plot.ttodat));
    }

    [Fact]
    public void A_seed_swept_beyond_the_coins_plants_what_they_pay_for_and_complains_once()
    {
        // Takes away all but the price of two seeds.
        using var game = TestGame.AfterTutorial(arrange: store =>
            store.exceptCoin(GameManagerControll.StartingCoins - 2 * ItemRow(Item.Corn).giamua)
        );

        game.Sow(Item.Corn, game.Plots());

        // Six plots are swept and two seeds are paid for; the other four are refused with one
        // message between them.
        Assert.Equal(2, game.Plots().Count(plot => plot.ttodat == States.Growing));
        Assert.Single(game.Labels(), label => label.Text == "Not enough gold");
        Assert.True(game.IsOpen(Dialogs.TopUp));
    }

    [Fact]
    public void Every_plot_of_a_ripe_field_takes_the_tap_at_its_middle_and_one_sweep_reaps_them_all()
    {
        using var game = TestGame.AfterTutorial();
        game.Sow(Item.Corn, game.Plots());
        game.Skip(TimeSpan.FromMinutes(2));

        foreach (var plot in game.Plots())
        {
            game.Tap(plot.Node.Position);
            // The tap must reach this very plot, though its neighbours lie close around it.
            Assert.Same(plot, Hub.objOdatclick);
            game.Skip(TimeSpan.FromSeconds(6));
        }
        game.Harvest(game.Plots());

        Assert.Equal(6, game.Gained(Item.Corn));
        // A sweep that left the camera following or a panel flag set would block the next touch.
        Assert.False(TouchCamera.checkCamFollow || Until.showPanel);
    }

    /// <summary>
    /// Levels 6 and 12 open the garden and the orchard; level 7 opens no kind of plot, so there the
    /// camera has nowhere to go.
    /// </summary>
    [Theory]
    [InlineData(6, PlotGroups.Garden, false)]
    [InlineData(12, PlotGroups.Orchard, true)]
    [InlineData(7, null, false)]
    public void The_level_up_that_opens_a_kind_of_plot_shows_its_first_sign_once_closed(
        int level,
        string? group,
        bool byBackKey
    )
    {
        using var game = TestGame.AfterTutorial(
            level: level - 1,
            arrange: store =>
            {
                TestGame.SetOrder(0, (Item.Wheat, 1));
                // One point short of the next level, so a single delivered wheat tips it over. For
                // level 6 the farm starts at level 5 and the limit read is targetExp[5].
                store.setExp(Hub.targetExp[level - 1] - 1);
            }
        );
        game.OpenOrders();
        var before = Camera.Main.Position;

        game.Deliver(0);
        Assert.True(game.IsOpen(Dialogs.LevelUp));
        // The camera has to wait until the dialog is closed.
        Assert.Equal(before, Camera.Main.Position);
        if (byBackKey)
            game.PressKey(Key.Back);
        else
            game.Click("receive");
        game.Run(1.5);

        Assert.False(game.IsOpen(Dialogs.LevelUp));
        var sign = group is null ? null : Hub.getArOdatkhoa(group)![0];
        // Without a sign the fallback makes this check pass by itself, and the camera check below
        // carries the case.
        Assert.Equal(level, sign?.levelUnlock ?? level);
        var expected = sign is null ? before : sign.Node.Position + GameManagerControll.CameraLift;
        Assert.True(Vector2.Distance(expected, Camera.Main.Position) < 0.05f, $"camera at {Camera.Main.Position}");
    }

    [Theory]
    [InlineData(4f)]
    [InlineData(9f)]
    public void With_the_whole_farm_in_view_a_hand_moves_as_at_the_usual_zoom(float cameraSize)
    {
        // Touch limits must hold in pixels, whatever the zoom. On a screen 720 pixels high the
        // unit below is 72, although at size 9 a world unit covers only 40; the slip is then 10.8
        // pixels and the pull 108 at either size.
        using var game = TestGame.AfterTutorial();
        // A world unit's pixels at the old farthest zoom, 5.
        float unit = Camera.Main.ScreenSize.Y / 10;
        Camera.Main.Size = cameraSize;
        game.Run(0.5);

        // A tap that slips by three quarters of the most a tap may slip is still a tap.
        var plot = Camera.Main.ToScreen(game.Plot(0).Node.Position);
        game.PressScreen(plot);
        game.MoveToScreen(plot + new Vector2(0.15f * unit, 0));
        game.Release();
        game.Run(0.5);
        Assert.True(Hub.panelHatgiong.IsOpen);

        // A seed pulled up in one move by three quarters of the longest pull becomes a token and sows.
        var card = Camera.Main.ToScreen(
            Hub.panelHatgiong.Node.FindAll<InstaneHatgiong>()
                .First(seed => seed.idhatgiong == Item.Wheat)
                .Node.WorldBox.Centre
        );
        game.PressScreen(card);
        game.MoveToScreen(card - new Vector2(0, 1.5f * unit));
        // Checked before the pointer goes on to the plot, so the token must come from that single
        // move.
        Assert.True(Until.checkInstanHatgiong);
        game.MoveTo(game.Plot(0).Node.Position);
        game.Release();
        game.Run(0.5);
        Assert.Equal(Item.Wheat, game.Plot(0).idCay);
    }

    [Fact]
    public void A_locked_seed_can_be_neither_clicked_nor_dragged()
    {
        // One level below the carrot's own, the closest case that must still be locked.
        using var game = TestGame.AfterTutorial(level: ItemRow(Item.Carrot).levelUnlock - 1);

        var card = game.OpenSeeds(Item.Carrot, game.Plot(0));
        game.Click(card);
        game.Drag(card.WorldBox.Centre, game.Plot(0).Node.Position);

        // A click that planted would have closed the tray, and either way of planting would have
        // cost coins.
        Assert.True(Hub.panelHatgiong.IsOpen);
        Assert.True(game.Shows($"Unlock Level {ItemRow(Item.Carrot).levelUnlock}"));
        Assert.Equal(GameManagerControll.StartingCoins, Store.getCoin());
    }

    // Each tray counts its own rows: a seed's lock is read from its own card, not from a card of another list.
    [Theory]
    [InlineData(Item.Potato, PlotGroups.Garden)]
    [InlineData(Item.Lavender, PlotGroups.Garden)]
    [InlineData(Item.Orange, PlotGroups.Orchard)]
    [InlineData(Item.Coconut, PlotGroups.Orchard)]
    [InlineData(Item.Cotton, PlotGroups.Field)]
    public void A_seed_of_any_tray_plants_from_its_level_and_not_before(int crop, string group)
    {
        // Plays the case twice, just below the seed's level and exactly on it. Each pass disposes
        // its game before the next one starts.
        foreach (int level in new[] { ItemRow(crop).levelUnlock - 1, ItemRow(crop).levelUnlock })
        {
            using var game = TestGame.AfterTutorial(level);
            // Field plots are there from the start; a garden or orchard plot has to be bought
            // first.
            var plot = group == PlotGroups.Field ? game.Plot(0) : game.BuyPlot(group);

            game.Click(game.OpenSeeds(crop, plot));
            game.Run(0.5);

            bool unlocked = level == ItemRow(crop).levelUnlock;
            Assert.Equal(unlocked ? States.Growing : States.Idle, plot.ttodat);
            if (unlocked)
                Assert.Equal(crop, plot.idCay);
        }
    }

    // The tray stands on the window's foot: its frame must show whole, not run off the edge.
    [Theory]
    [InlineData(1024, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_seed_tray_shows_its_whole_frame_inside_the_window(float width, float height)
    {
        using var game = TestGame.AfterTutorial(configure: setup => setup with { ScreenSize = new(width, height) });

        game.TapAfresh(game.Plot(0).Node);
        game.Run(0.6);

        // The name alone is not enough, as a node of that name may be hidden; exactly one must be
        // live.
        var tray = Hub.panelHatgiong.Node.Tree().Single(node => node.Name == Tags.FieldPlot && node.IsLive);
        var window = tray.Canvas!.Node.WorldBox;
        // The boxes are upright rectangles, so two opposite corners inside mean that the whole
        // frame is inside.
        Assert.True(
            window.Contains(tray.WorldBox.Min) && window.Contains(tray.WorldBox.Max),
            $"{tray.WorldBox} in {window}"
        );
    }

    [Fact]
    public void The_picker_scrolls_to_its_last_seed_and_moves_a_low_plot_out_from_behind_itself()
    {
        using var game = TestGame.AfterTutorial(level: 50, store => store.setSlOdatkhoa(PlotGroups.Field, 12));
        var lowest = game.Plots().MinBy(plot => plot.Node.Position.Y)!;

        game.Tap(lowest.Node.Position);
        game.Run(0.5);
        // The plot's middle is hit-tested after the camera has moved. Finding the backdrop there,
        // and no part of the tray, shows that the plot is no longer covered.
        Assert.Equal("backdrop", Input.TargetAt(lowest.Node.Position)!.Name);
        // Cotton lies beyond the first cards, so the tray has to scroll before its seed can be
        // clicked.
        game.Click("next");
        game.Click("seed-cotton");

        Assert.Equal((States.Growing, Item.Cotton), (lowest.ttodat, lowest.idCay));
    }

    /// <summary>
    /// The cut is the larger of half the time left and 30 seconds: 300 loses 150, 40 loses 30
    /// because half would be only 20, and 20 ends at 0 and not below.
    /// </summary>
    [Theory]
    [InlineData(Item.Sugarcane, 300, 150)]
    [InlineData(Item.Corn, 40, 10)]
    [InlineData(Item.Wheat, 20, 0)]
    public void A_growth_pill_cuts_half_the_time_left_and_at_least_thirty_seconds(int crop, int before, int left)
    {
        using var game = TestGame.AfterTutorial(level: 13, store => store.addKho(Item.GrowthPill, 1));
        game.Plant(crop, on: game.Plot(0));
        // Skips all but the wanted remainder of the growth time.
        game.Skip(TimeSpan.FromSeconds(ItemRow(crop).timept - before));
        game.Tap(game.Plot(0).Node);
        game.Click("growth-pill");

        // Planting and tapping take a moment of play, and so does a restart.
        Assert.InRange(game.Plot(0).timeClock, Math.Max(0, left - 3), left);
        game.Restart(killed: true);
        Assert.InRange(game.Plot(0).timeClock, Math.Max(0, left - 7), left);
        // Only the pill that uses up the whole remainder ripens the crop.
        Assert.Equal(left == 0, game.Plot(0).ttodat == States.Ready);
    }

    [Fact]
    public void A_growth_pill_survives_a_restart_and_diamonds_finish_the_rest()
    {
        using var game = TestGame.AfterTutorial(level: 13, store => store.addKho(Item.GrowthPill, 1));
        game.Plant(Item.Sugarcane, on: game.Plot(0));
        game.Tap(game.Plot(0).Node);
        game.Click("growth-pill");

        game.Restart(killed: true);
        int half = ItemRow(Item.Sugarcane).timept / 2;
        Assert.InRange(game.Plot(0).timeClock, half - 10, half);
        game.Tap(game.Plot(0).Node);
        game.Click("finish-now");

        // The pill is spent, and two diamonds are left after paying for the rest.
        Assert.Equal((States.Ready, 2, 0), (game.Plot(0).ttodat, Store.getDiamod(), Store.getVpKho(Item.GrowthPill)));
    }

    [Fact]
    public void Without_growth_pills_the_bubble_stays_and_says_so_on_the_map_under_the_dialogs()
    {
        using var game = TestGame.AfterTutorial();
        game.Plant(Item.Wheat, on: game.Plot(0));
        game.Tap(game.Plot(0).Node);
        game.Click("growth-pill");

        // Exactly one message may appear, and its layer must not be the dialogs' canvas, so that
        // an open dialog covers it.
        var message = Assert.Single(Scene.All<FloatingText>(), text => text.Label.Text == "Not enough growth pills");
        Assert.NotEqual(Layer.Canvas, message.Canvas.Layer);
        Assert.NotNull(game.Widget("growth-pill"));
        Assert.Equal(States.Growing, game.Plot(0).ttodat);
    }

    /// <summary>
    /// Of 100, an annual moves on by thirds: with 67 left it is at stage 1, with 66 at 2, with 33
    /// at 3. A young tree moves by fifths, so 19 left gives stage 5, and a grown one starts at 4.
    /// The last stage needs 0 left. A duration of 2 is too short for every stage to get a turn:
    /// with 1 left the annual is already at 3.
    /// </summary>
    [Theory]
    [InlineData(100, 67, 1, 2, 4)]
    [InlineData(100, 66, 2, 2, 4)]
    [InlineData(100, 50, 2, 3, 4)]
    [InlineData(100, 33, 3, 4, 5)]
    [InlineData(100, 19, 3, 5, 5)]
    [InlineData(100, 0, 4, 6, 6)]
    [InlineData(2, 2, 1, 1, 4)]
    [InlineData(2, 1, 3, 5, 4)]
    public void Stages_share_the_growth_time(int duration, int remaining, int annual, int youngTree, int grownTree)
    {
        Assert.Equal(annual, GrowthStages.OfAnnual(duration, remaining));
        Assert.Equal(youngTree, GrowthStages.OfTree(duration, remaining, grown: false));
        Assert.Equal(grownTree, GrowthStages.OfTree(duration, remaining, grown: true));
    }

    [Fact]
    public void A_plot_is_paid_and_saved_at_confirm_and_a_second_waits_for_it()
    {
        using var game = TestGame.AfterTutorial(level: 6);
        game.Tap(game.NextLockedPlot()!.Node);
        game.Click("yes");
        game.Run(0.6);
        // The first box is still being opened, so this second purchase must be turned away without
        // payment.
        game.Tap(game.NextLockedPlot(PlotGroups.Garden)!.Node);
        game.Click("yes");
        Assert.True(game.Shows("Open the soil box, try again when it's finished"));

        game.Restart(killed: true);
        // The kill comes while the box is still opening: the field keeps its seventh plot, the
        // garden has none, and only the first price is gone.
        Assert.Equal((7, 0), (game.Plots().Count, game.Plots(PlotGroups.Garden).Count));
        // The first plot of the field costs 20 coins and a gem, the next 40 coins and two.
        var (coins, gems) = (GameManagerControll.StartingCoins - 20, GameManagerControll.StartingGems - 1);
        Assert.Equal((coins, gems), (Store.getCoin(), Store.getGem()));

        game.Plant(Item.Wheat, on: game.BuyPlot());
        game.Restart();
        Assert.Equal(
            (States.Growing, coins - 40 - ItemRow(Item.Wheat).giamua, gems - 2),
            (game.Plot(7).ttodat, Store.getCoin(), Store.getGem())
        );
    }

    [Fact]
    public void Only_the_next_sign_answers_and_below_its_level_only_once_a_second()
    {
        using var game = TestGame.AfterTutorial(level: 1);
        var signs = Hub.getArOdatkhoa(PlotGroups.Field)!;

        // Tapped first, while no earlier message can hold its answer back; the single text below
        // must then come from the next sign, whose second tap falls within the same second.
        game.Tap(signs[1].Node);
        game.Tap(signs[0].Node);
        game.Tap(signs[0].Node);

        Assert.Equal("Unlock level 2", Assert.Single(Scene.All<FloatingText>()).Label.Text);
    }
}
