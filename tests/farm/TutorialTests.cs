/*
 * Plays the opening tutorial as a newcomer would and checks what it leaves in the store, the
 * plots, the dialogs and the guide's speech. Most tests begin with a new farm, let the guide
 * finish with ListenToGuide and do what the hand shows with FollowHand; PlayTutorialUntil and
 * FinishTutorial carry this on to a condition or to the end. FinishTutorial can also call a stray
 * action with the current step, which is where tests misbehave before the lesson goes on. Others
 * jump to a lesson by writing its step and line to the store and restarting.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public sealed class TutorialTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    public void A_newcomer_finishes_the_tutorial_by_following_the_hand_even_with_a_restart_at_every_step(
        string language
    )
    {
        using var game = TestGame.NewFarm(language);

        game.FinishTutorial(restartAtEveryStep: true);

        // A finished tutorial is step 0 together with checkHuongdan being false, so the step
        // number alone would not prove the end.
        Assert.Equal((0, 0, false), (Store.getBuocHuongdan(), Prefs.GetInt("thoathuongdan"), Store.checkHuongdan()));
        Assert.Equal((3, 1), (Store.getLevel(), Store.getSlodatkhoa(PlotGroups.Field)));
        Assert.NotNull(Scene.FindWithTag(Tags.FeedMill));
        Assert.NotNull(Scene.FindWithTag(Tags.Pen));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("vi")]
    public void A_kill_at_any_moment_of_any_lesson_brings_that_lesson_back_whole(string language)
    {
        using var game = TestGame.NewFarm(language);

        // Gives back the names of the lessons that came back after the kills, in the order in
        // which they did.
        var resumed = game.FinishTutorialKilledAtEveryMoment();

        // Comparing with the full list catches a lesson that was skipped, one that came back twice
        // and one out of order.
        Assert.Equal(Tutorial.instance.Steps.Select(lesson => lesson.Name), resumed);
        // The same level and plot count as in the run with plain restarts, so the kills neither
        // lose a reward nor pay it twice.
        Assert.Equal((3, 1), (Store.getLevel(), Store.getSlodatkhoa(PlotGroups.Field)));
    }

    [Fact]
    public void The_mill_and_the_henhouse_come_on_free_ground_in_view_and_one_tap_on_confirm_builds_them()
    {
        using var game = TestGame.NewFarm();
        // The order matters: one farm serves both rounds, and the mill's lesson comes before the
        // henhouse's, so the other way round the first wait would play past the mill.
        foreach (string tag in (string[])[Tags.FeedMill, Tags.Pen])
        {
            game.PlayTutorialUntil(() => Hub.moveObj?.Node.Tag == tag);
            game.Run(1);
            // Kept so that the end can show that confirming builds the object where it first
            // appeared, with no drag in between.
            var start = game.Lifted.Node.Position;
            Assert.NotNull(game.Lifted.idluoinow);
            Assert.True(Camera.Main.View.Contains(start), $"{tag} at {start} out of {Camera.Main.View}");

            game.FollowHand();
            game.Run(0.5);

            // Nothing is lifted any more after a single FollowHand, so one tap on confirm was
            // enough.
            Assert.Null(Hub.moveObj);
            Assert.Equal(start, Scene.FindWithTag(tag)!.Position);
        }
    }

    [Fact]
    public void The_guide_greets_says_three_lines_and_then_starts_the_harvest()
    {
        using var game = TestGame.NewFarm();
        Assert.Equal("Hello! My name is Anna, welcome to the Tillbrook.", game.GuideLine);
        List<string> heard = [];
        // The speech needs a moment to settle before a tap counts, so each tap here is followed by
        // the same wait.
        game.Run(Gesture.SettleSeconds);
        // The greeting is already on show, so three clicks bring the three lines after it; the
        // fourth, below, ends the speech.
        for (int click = 0; click < 3; click++)
        {
            game.Tap(Camera.Main.Position);
            game.Run(Gesture.SettleSeconds);
            heard.Add(game.GuideLine);
        }
        Assert.Equal(
            [
                "I will guide you in planting, breeding and building.",
                "First, harvesting follow the instructions.",
                "Let's start.",
            ],
            heard
        );
        Assert.True(game.GuideSpeaks);

        game.Tap(Camera.Main.Position);
        game.Run(1.5);

        Assert.False(game.GuideSpeaks);
        // The saved line is 4 after four clicks: three that moved to a new line and one that
        // closed the last.
        Assert.Equal((Tutorial.Harvest, 4), (Store.getBuocHuongdan(), Store.getChat()));
        // The hand starts at the first ripe plot, which is where the harvest begins.
        Assert.Equal(Hub.objOdat0!.Node.Position, game.Hand!.Value.From);
    }

    [Fact]
    public void Each_lesson_begins_with_its_line_and_a_click_on_it_points_at_its_target()
    {
        using var game = TestGame.NewFarm();
        game.ListenToGuide();
        List<(string, string)> heard = [];
        // The limit of 100 moves turns a stuck tutorial into a failed assertion at the end, where
        // an open loop would hang.
        for (int moves = 0; Tutorial.Runs && moves < 100; moves++)
        {
            // While she is silent the hand is followed, and the loop looks again, as that move may
            // have started the next lesson with its line.
            if (!game.GuideSpeaks)
            {
                game.FollowHand(withinSeconds: 30);
                continue;
            }
            game.Run(1);
            // Taken while she still speaks, so that the line is recorded under the lesson it
            // opens.
            var lesson = Tutorial.instance.Current!;
            heard.Add((lesson.Name, game.GuideLine));
            game.ListenToGuide();
            // Current is read again at each check, so the hand is compared with the target the
            // lesson has at that moment.
            game.RunUntil(
                () => TestGame.HandPointsAt(Tutorial.instance.Current!.Target()),
                withinSeconds: 30,
                $"the hand points at the target of \"{lesson.Name}\""
            );
        }

        // The harvest is missing since its talk was passed before the loop began. A lesson that
        // starts without a line would not show up here either.
        Assert.Equal(
            [
                (
                    "Deliver the first order",
                    "Click to received orders from  the broad, transport and earn money and experiences"
                ),
                ("Sow wheat on the emptied plot", "Congratulations on leveling up, keep on farming"),
                ("Buy a new plot", "Click on the sign to open a new farming slot"),
                ("Build the feed mill", "Very well, now head to constructing store and the manufacturing workshop"),
                ("Open the feed mill", "Continue to click on the factory and produce pet food"),
                ("Go back to the shop", "Very well, keep building the chicken coop"),
                ("Feed the chickens", "Click on the cage, pull the food for the animals to eat"),
                ("Take the balloon's gift", "You have gifts from faraway friends, press the balloon to receive it"),
            ],
            heard
        );
        Assert.False(Tutorial.Runs);
    }

    [Fact]
    public void The_first_orders_experience_counts_at_level_two()
    {
        using var game = TestGame.NewFarm();
        game.PlayTutorialUntil(() => game.IsOpen(Dialogs.Orders));
        var order = game.Order(0);
        int coins = Store.getCoin();
        // Pins the amount, so that the comparison after delivery cannot hold for an order worth
        // nothing.
        Assert.Equal(4, order.exp);

        game.FollowHand();

        // Delivery also raises the level, and a level jump sets experience to 0. Finding the
        // order's 4 points at level 2 shows that they were added after the reset and not wiped by
        // it.
        Assert.Equal((Tutorial.Planting, 2, order.exp), (Store.getBuocHuongdan(), Store.getLevel(), Store.getExp()));
        game.RunUntil(() => game.IsOpen(Dialogs.LevelUp));
        // At least the order's pay and not exactly that, so other coins received by the time the
        // dialog opens do not fail the test.
        Assert.True(Store.getCoin() >= coins + order.coint);
    }

    /// <summary>
    /// Rows are the level at the start, the level asked for and the level reached. From 1, asking
    /// for 3 gives 2; from 5, asking for 3 changes nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 2)]
    [InlineData(1, 3, 2)]
    [InlineData(2, 3, 3)]
    [InlineData(2, 2, 2)]
    [InlineData(20, 21, 21)]
    [InlineData(30, 30, 30)]
    [InlineData(5, 3, 5)]
    public void A_level_jump_goes_up_one_level_at_most_and_only_below_its_level(int level, int to, int reached)
    {
        using var game = TestGame.AfterTutorial(level);
        // Gives the jump some experience to clear: the 0 expected below holds in each row, also
        // where the level stays the same.
        Store.addExp(7);

        Hub.LevelUp(to);
        game.Step();

        Assert.Equal((reached, 0), (Store.getLevel(), Store.getExp()));
        // The dialog opens just when the level really rose, so a refused jump such as 2 to 2 must
        // not show it.
        Assert.Equal(reached > level, game.IsOpen(Dialogs.LevelUp));
    }

    [Fact]
    public void At_the_new_plot_the_plot_dialogs_close_button_and_esc_say_to_complete_the_tutorial_and_keep_it()
    {
        using var game = TestGame.NewFarm();
        game.PlayTutorialUntil(() => game.IsOpen(Dialogs.BuyPlot));
        game.Run(1);

        game.Click(Hub.dialog[Dialogs.BuyPlot].Node.Tree().First(node => node.Name == "close"));
        game.Run(1);
        Assert.True(game.Shows("Please complete the tutorial"));
        // Lets the first message go away, since otherwise the check after Esc could be met by the
        // one from the close button.
        game.Run(2.5);
        game.PressKey(Key.Back);
        game.Run(1);

        Assert.True(game.Shows("Please complete the tutorial"));
        Assert.True(game.IsOpen(Dialogs.BuyPlot));
        Assert.Equal(Tutorial.NewPlot, Store.getBuocHuongdan());
    }

    [Fact]
    public void Esc_leaves_the_guide_on_her_line_during_the_tutorial_and_closes_her_after_it()
    {
        using var game = TestGame.NewFarm();
        game.Run(1);
        // Two moments are tried: the greeting, where the saved line is still 0, and the talk that
        // opens the first order's lesson.
        foreach (
            Func<bool> speaking in (Func<bool>[])[() => Store.getChat() == 0, () => Tutorial.At(Tutorial.FirstOrder)]
        )
        {
            game.PlayTutorialUntil(() => game.GuideSpeaks && speaking());
            game.Run(1);
            // Line, saved line number and step are taken together, as Esc might leave the text on
            // screen and still move the saved progress.
            var (line, chat, step) = (game.GuideLine, Store.getChat(), Store.getBuocHuongdan());
            for (int press = 0; press < 3; press++)
            {
                game.PressKey(Key.Back);
                game.Run(0.6);
            }
            Assert.Equal(
                (line, chat, step, true),
                (game.GuideLine, Store.getChat(), Store.getBuocHuongdan(), game.GuideSpeaks)
            );
            // Esc must not fall through to the exit dialog either while the guide holds it.
            Assert.False(game.IsOpen(Dialogs.Exit));
            game.ListenToGuide();
        }

        game.PlayTutorialUntil(() => !Tutorial.Runs);
        // She speaks once more after the tutorial has ended, and that is the speech which Esc may
        // close.
        game.RunUntil(() => game.GuideSpeaks);
        game.Run(1);
        game.PressKey(Key.Back);
        game.Run(1);
        Assert.False(game.GuideSpeaks);
    }

    [Fact]
    public void From_the_feed_mill_on_the_settings_open_and_close_and_the_lesson_goes_on()
    {
        using var game = TestGame.NewFarm();
        // The button counts as showing if a live part of it overlaps the canvas, so one that is
        // merely parked outside the screen counts as hidden.
        bool SettingsShow() =>
            Hub.btnSetting.Node.Children.Any(part =>
                part.IsLive && part.WorldBox.Overlaps(Hub.btnSetting.Node.Canvas!.Node.WorldBox)
            );
        List<int> opened = [];

        game.FinishTutorial(
            restartAtEveryStep: false,
            stray: step =>
            {
                if (step < Tutorial.BuildFeedMill)
                {
                    Assert.False(SettingsShow(), $"the settings show at step {step}");
                    return;
                }
                // Settings are tried in a quiet moment: no panel open, nothing being placed and a
                // hand on show, so that there is a target to come back to.
                game.PlayTutorialUntil(() => !Until.showPanel && !Until.checkInstanceObj && game.Hand is not null);
                game.Run(1);
                // Reaching that quiet moment may have finished the lesson, so the step is read
                // again for the messages and the list.
                step = Tutorial.Step;
                game.Click("settings");
                game.Run(0.6);
                Assert.True(game.IsOpen(Dialogs.Settings), $"the settings open at step {step}");
                game.Click(Hub.dialog[Dialogs.Settings].Node.Tree().First(node => node.Name == "close"));
                // Closing the settings must bring the hand back by itself, without another move of
                // the player.
                game.RunUntil(
                    () => TestGame.HandPointsAt(Tutorial.instance.Current!.Target()),
                    withinSeconds: 5,
                    $"the hand points at the lesson's target again at step {step}"
                );
                opened.Add(step);
            }
        );

        // Subset takes the larger set first: the settings must have been opened at least at these
        // two steps, and further steps are welcome. Without this the test could pass having opened
        // nothing.
        Assert.Subset(opened.ToHashSet(), new HashSet<int> { Tutorial.ProduceFeed, Tutorial.FeedAnimals });
        Assert.False(Tutorial.Runs);
    }

    /// <summary>
    /// Killed after so many clicks on her greeting, she says again the line she was at and then each next one once;
    /// after the last, the harvest's own line.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    public void A_kill_during_the_guides_greeting_shows_no_line_twice_in_a_row(int clicks, int resumesAt)
    {
        // Indexed by the number of clicks made. The last entry is the harvest's opening line,
        // which has the same words as the third.
        string[] lines =
        [
            "Hello! My name is Anna, welcome to the Tillbrook.",
            "I will guide you in planting, breeding and building.",
            "First, harvesting follow the instructions.",
            "Let's start.",
            "First, harvesting follow the instructions.",
        ];
        using var game = TestGame.NewFarm();
        game.Run(Gesture.SettleSeconds);
        for (int click = 0; click < clicks; click++)
        {
            game.Tap(Camera.Main.Position);
            game.Run(Gesture.SettleSeconds);
        }
        // Makes sure that the kill comes at the intended line, one line further for each click.
        Assert.Equal(lines[clicks], game.GuideLine);

        game.Restart(killed: true);
        List<string> heard = [];
        game.RunUntil(() => game.GuideSpeaks);
        // The second condition ends the loop after five lines if she repeats herself without end,
        // and the comparison below then fails.
        for (int click = 0; game.GuideSpeaks && click < lines.Length; click++)
        {
            game.Run(1);
            heard.Add(game.GuideLine);
            game.Tap(Camera.Main.Position);
            game.Run(Gesture.SettleSeconds);
        }
        game.Run(1);

        // After 1 click the range is 1..4, the three greeting lines that are left. After 3 clicks
        // it is 4..5, the harvest's line alone; without Math.Max the range would be 4..4 and
        // expect silence.
        Assert.Equal(lines[resumesAt..Math.Max(resumesAt + 1, lines.Length - 1)], heard);
        Assert.Equal(Tutorial.Harvest, Store.getBuocHuongdan());
        Assert.False(game.GuideSpeaks);
    }

    [Fact]
    public void Outside_its_target_no_plot_or_factory_answers_during_a_lesson()
    {
        using var game = TestGame.NewFarm();
        // Wrong answers are gathered and checked at the end, so one run names each of them instead
        // of stopping at the first.
        List<string> answered = [];
        // Looked up at each use, because the mill does not stand yet when this is declared.
        Node Mill() => Scene.FindWithTag(Tags.FeedMill)!;

        game.FinishTutorial(
            restartAtEveryStep: false,
            stray: step =>
            {
                switch (step)
                {
                    case Tutorial.Planting:
                        // Waits until the hand points at the plot to sow, so that the lesson's
                        // target is settled before the other plots are tapped.
                        game.PlayTutorialUntil(() => game.Hand?.From == Hub.objOdat3!.Node.Position);
                        foreach (var plot in game.Plots().Where(plot => plot != Hub.objOdat3))
                        {
                            game.Tap(plot.Node);
                            game.Run(0.6);
                            if (Hub.panelHatgiong.IsOpen)
                                answered.Add($"plot {plot.idOdat} offered seeds");
                        }
                        break;
                    // The guard limits the feeding step to times when feed is in stock. Both this
                    // label and the balloon's run the same tap on the mill, which is then no
                    // target.
                    case Tutorial.FeedAnimals when Store.getVpKho(Item.ChickenFeed) > 0:
                    case Tutorial.Balloon:
                        game.Tap(Mill());
                        game.Run(0.6);
                        if (game.IsOpen(Dialogs.Factory))
                            answered.Add($"the feed mill opened at step {step}");
                        break;
                }
                // Gives whatever the stray taps set off time to play out before the tutorial is
                // followed further.
                game.Run(1.5);
            }
        );

        Assert.Empty(answered);
        Assert.False(Tutorial.Runs);
    }

    /// <summary>A player who has risen further than the tutorial expects sees more of the shop unlocked.</summary>
    [Theory]
    [InlineData(Tutorial.BuildFeedMill, "Animal food", Tags.FeedMill)]
    [InlineData(Tutorial.BuildCoop, "Henhouse", Tags.Pen)]
    public void The_tutorials_shop_sells_only_what_the_lesson_builds_and_keeps_its_tab(
        int step,
        string card,
        string tag
    )
    {
        using var game = TestGame.NewFarm();
        game.ListenToGuide();
        // Raised to level 5 one level at a time, as levelUp has no target level, to unlock more of
        // the shop than the lesson needs.
        while (Store.getLevel() < 5)
            Store.levelUp();
        Store.setBuocHuongdan(step);
        // One past the lesson's own line, so that the restart resumes with that line already said.
        Store.setChat(Tutorial.instance.LessonOf(step)!.Line + 1);
        game.Restart();
        game.ListenToGuide();
        int coins = Store.getCoin();
        var shop = Scene.Single<ShopController>();

        game.Click("shop");
        game.Run(0.6);
        game.Click($"tab-{ShopTabs.Decorations}");
        // The click on another tab is ignored and the shop stays on the buildings.
        Assert.Equal(ShopTabs.Buildings, shop.idTabOdl);
        // One building that the tutorial has no use for, and the one that belongs to the other
        // lesson.
        foreach (string other in (string[])["Bakehouse", step == Tutorial.BuildCoop ? "Animal food" : "Henhouse"])
        {
            game.ClickCard(other);
            game.Run(0.6);
            Assert.True(game.Shows("Please complete the tutorial"), other);
            // A refusal must neither lift an object nor take coins; the message alone would not
            // show that.
            Assert.Equal((null, coins), (Hub.moveObj, Store.getCoin()));
            // The message has to be gone before the next card, or its check would be met by the
            // old one.
            game.Run(2.5);
        }

        game.ClickCard(card);
        game.RunUntil(() => Hub.moveObj is not null, withinSeconds: 1, $"{card} is lifted");
        // Checked last to prove that the refusals were about those cards and that the shop still
        // sells the one for the lesson.
        Assert.Equal(tag, Hub.moveObj!.Node.Tag);
    }

    /// <summary>Points of the tapped plot's box, as shares of its width and height.</summary>
    public static TheoryData<float, float> SpotsOnTheTarget =>
        new()
        {
            { 0.5f, 0.5f },
            { 0.3f, 0.5f },
            { 0.7f, 0.5f },
            { 0.5f, 0.3f },
            { 0.5f, 0.7f },
        };

    [Theory]
    [MemberData(nameof(SpotsOnTheTarget))]
    public void A_tap_anywhere_on_the_plot_that_the_hand_points_at_brings_the_sickle(float across, float up)
    {
        using var game = TestGame.NewFarm();
        game.ListenToGuide();
        game.RunUntil(() => game.Hand is not null);
        // A plot may carry several colliders, so the box is taken from one that is running and
        // accepts taps; the shares are then turned into a point inside it.
        var box = Hub.objOdat0!.Node.FindAll<Collider>().First(collider => collider.Tappable && collider.IsRunning);

        game.Tap(box.Bounds.PointAt(new(across, up)));

        // One second is allowed, so a tap that is answered late counts as missed.
        game.RunUntil(() => game.Widget("tool") is not null, withinSeconds: 1, "the sickle's bubble shows");
    }

    public static TheoryData<int> DialogsWithFigures => [Dialogs.LevelUp, Dialogs.BuyPlot];

    [Theory]
    [MemberData(nameof(DialogsWithFigures))]
    public void An_arrow_at_a_dialog_button_hides_none_of_the_figures_above_it(int dialog)
    {
        using var game = TestGame.NewFarm();
        game.PlayTutorialUntil(() => game.IsOpen(dialog));
        game.Run(1.5);

        // Single also fails if two arrows show at the same dialog.
        var arrow = ArrowInto(Hub.dialog[dialog]).Single();
        var up = Scene.Single<LevelUpControll>();
        // Each dialog has its own figures: three rewards for the level, or the two prices for the
        // plot.
        Label[] figures =
            dialog == Dialogs.LevelUp ? [up.txtCoint, up.txtGem, up.txtKc] : [Hub.PlotPrice.Coins, Hub.PlotPrice.Gems];
        // Boxes are compared and not drawn pixels, so even the empty corner of the arrow's picture
        // may not touch a figure.
        Assert.All(figures, figure => Assert.False(arrow.Picture.WorldBox.Overlaps(figure.Node.WorldBox)));
    }

    [Fact]
    public void The_level_up_arrow_goes_as_soon_as_its_dialog_begins_to_close()
    {
        using var game = TestGame.NewFarm();
        game.PlayTutorialUntil(() => game.IsOpen(Dialogs.LevelUp));
        game.Run(1.5);
        // Without this check the empty result at the end would also hold for an arrow that had
        // never come.
        Assert.NotEmpty(ArrowInto(Hub.dialog[Dialogs.LevelUp]));

        game.Click("receive");
        // A single frame, so that the dialog is caught while it is closing.
        game.Step();

        // The dialog is still active here, which shows that the arrow left at the start of the
        // closing and not along with its dialog.
        Assert.True(Hub.dialog[Dialogs.LevelUp].Node.Active);
        Assert.Empty(ArrowInto(Hub.dialog[Dialogs.LevelUp]));
    }

    [Fact]
    public void The_guides_line_and_arrow_grow_with_her_speech_box()
    {
        using var game = TestGame.NewFarm();
        var speech = Hub.dialogNVHD.txtChat;
        game.RunUntil(() => speech.IsLive);
        var box = speech.Child("box")!;

        // Checks each frame of the first 0.6 seconds, since a part that sticks out while the box
        // grows would be back inside by the end.
        for (double shown = 0; shown < 0.6; shown += EngineRig.FrameSeconds)
        {
            // One unit of slack on each side, so that parts flush with the edge do not fail by
            // rounding.
            var inside = box.WorldBox.Grow(1);
            // The speech node and the box itself are left out, as they are the frame and not its
            // content. Testing two opposite corners is enough for an upright box.
            foreach (var part in speech.Tree().Where(part => part != speech && part != box && part.IsLive))
                Assert.True(inside.Contains(part.WorldBox.Min) && inside.Contains(part.WorldBox.Max), part.Name);
            game.Step();
        }
    }

    [Fact]
    public void A_target_tapped_before_its_hand_comes_gets_no_hand_behind_the_dialog_it_opened()
    {
        using var game = TestGame.NewFarm();
        game.PlayTutorialUntil(() => Tutorial.At(Tutorial.NewPlot) && game.GuideSpeaks);
        game.ListenToGuide();
        var sign = Hub.getArOdatkhoa(PlotGroups.Field)![0].Node;
        // Proves that the tap below comes ahead of the hand, which is the case under test.
        Assert.Null(game.Hand);

        game.Tap(sign);
        // Leaves time for a late hand to turn up at the sign, so that its absence afterwards means
        // something.
        game.Run(2);

        Assert.True(game.IsOpen(Dialogs.BuyPlot));
        // Marks are matched by the node they start from, so the arrow inside the dialog, checked
        // next, does not count as one at the sign.
        Assert.DoesNotContain(Scene.All<TutorialHand>(), mark => mark.Picture.IsLive && mark.From.Node == sign);
        Assert.Single(ArrowInto(Hub.dialog[Dialogs.BuyPlot]));
    }

    /// <summary>The arrows that show at a control of a dialog.</summary>
    private static IEnumerable<TutorialHand> ArrowInto(FarmDialog dialog) =>
        Scene
            .All<TutorialHand>()
            .Where(mark => mark.Picture.IsLive && mark.From.Node?.FindAbove<FarmDialog>() == dialog);

    [Fact]
    public void The_ripe_plots_are_seeded_once_and_a_harvested_one_stays_empty_after_a_restart()
    {
        using var game = TestGame.NewFarm();
        game.ListenToGuide();
        // The first move taps the plot; the hand then gains an end point, which marks a drag, and
        // the second move reaps with the sickle.
        game.FollowHand();
        game.RunUntil(() => game.Hand?.To is not null);
        game.FollowHand();
        Assert.Equal(States.Idle, Hub.objOdat0!.ttodat);

        game.Restart();

        // Seeding the ripe plots again at the start would make this one ready once more.
        Assert.Equal(States.Idle, Hub.objOdat0!.ttodat);
        // Three plots were ripe and one has been reaped, so two must be left.
        Assert.Equal(2, Hub.odatLuathuhoach.Count(plot => plot.ttodat == States.Ready));
        game.ListenToGuide();
        // The hand has to go on to a plot that is still ripe, not back to the emptied one.
        Assert.NotEqual(Hub.objOdat0.Node.Position, game.Hand!.Value.From);
    }

    [Fact]
    public void The_seed_picker_waits_for_its_seed_during_the_tutorial_and_closes_by_its_backdrop_after_it()
    {
        using var game = TestGame.NewFarm();
        Store.setBuocHuongdan(Tutorial.Planting);
        Store.setChat(Tutorial.instance.LessonOf(Tutorial.Planting)!.Line + 1);
        // The jump skips the harvest, so the plot that this lesson sows has to be emptied by hand
        // before the restart.
        Store.removeCayOdat(PlotGroups.Field, Tutorial.PlotToSow);
        game.Restart();
        game.ListenToGuide();
        // Half the camera's size above the centre, a spot on the backdrop; the same point is
        // tapped in both halves of the test.
        var above = Camera.Main.Position + new Vector2(0, Camera.Main.Size / 2);

        game.OpenSeeds(Item.Wheat, Hub.objOdat3!);
        game.Tap(above);
        game.Run(1);
        Assert.True(Hub.panelHatgiong.IsOpen);

        // Ends the tutorial in the store alone, with the picker still open, so the second tap
        // differs from the first in nothing else.
        Store.setHuongdan(1);
        game.Tap(above);
        game.Run(1);
        Assert.False(Hub.panelHatgiong.IsOpen);
    }

    [Fact]
    public void A_sickle_dropped_on_nothing_leads_back_to_the_ripe_plot()
    {
        using var game = TestGame.NewFarm();
        game.ListenToGuide();
        game.FollowHand();
        game.RunUntil(() => game.Hand?.To is not null);

        // Lets go 3 to the right and 1 up from the plot, where there is nothing to reap.
        game.DragTool(game.Hand!.Value.From + new Vector2(3, 1));
        game.Run(1);

        // All three plots are still ripe, so the failed drag neither reaped nor lost one.
        Assert.Equal(3, Hub.odatLuathuhoach.Count(plot => plot.ttodat == States.Ready));
        Assert.Equal(Hub.objOdat0!.Node.Position, game.Hand!.Value.From);
    }

    [Fact]
    public void A_sickle_offer_that_ends_before_its_hand_comes_leads_back_to_the_ripe_plot()
    {
        using var game = TestGame.NewFarm();
        game.ListenToGuide();
        var plot = Hub.objOdat0!.Node;
        game.Tap(plot);

        // One long frame, as after the machine slept: the sickle goes before the hand that shows its drag comes.
        game.Step(10);
        // A hand must come back without any further tap, or the newcomer would be left with
        // nothing to follow.
        game.RunUntil(() => game.Hand is not null, 5, "a hand points again");

        Assert.Equal(plot.Position, game.Hand!.Value.From);
    }

    [Fact]
    public void A_start_at_the_last_step_brings_the_balloon_back_for_it()
    {
        using var game = TestGame.NewFarm();
        game.ListenToGuide();
        Store.setBuocHuongdan(Tutorial.Balloon);
        Store.setChat(Tutorial.instance.LessonOf(Tutorial.Balloon)!.Line + 1);
        // Taken after the jump and before the restart, as the balance to which the gift is
        // compared.
        int diamonds = Store.getDiamod(),
            coins = Store.getCoin();

        game.Restart();
        game.ListenToGuide();
        // Allows a full minute, since the hand can show only when there is a balloon to point at.
        game.FollowHand(withinSeconds: 60);
        game.ListenToGuide();

        Assert.False(Store.checkHuongdan());
        // The gift may be diamonds or coins, so a rise in either one counts.
        Assert.True(Store.getDiamod() > diamonds || Store.getCoin() > coins);
    }

    [Fact]
    public void Stray_moves_at_each_step_never_leave_the_newcomer_stranded()
    {
        using var game = TestGame.NewFarm();
        var empty = Camera.Main.Position;

        game.FinishTutorial(
            restartAtEveryStep: false,
            stray: step =>
            {
                switch (step)
                {
                    case Tutorial.Harvest:
                        game.Tap(Hub.objOdat0!.Node);
                        // The sickle is let go away from the plot, so the harvest has to be
                        // offered again.
                        game.DragTool(Hub.objOdat0.Node.Position + new Vector2(3, 2));
                        break;
                    case Tutorial.FirstOrder:
                        game.Tap(Scene.FindWithTag(Tags.Warehouse)!);
                        break;
                    case Tutorial.Planting:
                        // A tap on the seed plants it as well as a drag would.
                        game.FollowHand();
                        // She speaks again between the harvest and the sowing, and no seed can be
                        // planted until that is heard out.
                        game.RunUntil(() => game.GuideSpeaks);
                        game.ListenToGuide();
                        game.Plant(Item.Wheat, on: Hub.objOdat3!);
                        break;
                    case Tutorial.NewPlot:
                        game.FollowHand();
                        // Turns the purchase down, after which the lesson must offer it again.
                        game.Click("no");
                        break;
                    case Tutorial.BuildFeedMill:
                        game.FollowHand();
                        // The shop refuses to close at this step, and the message is checked at
                        // once, before it fades.
                        game.CloseDialog();
                        Assert.True(game.Shows("Please complete the tutorial"));
                        break;
                    case Tutorial.FeedAnimals:
                        // Without feed in stock there is nothing to drag out of the pen's bubble,
                        // so the stray move is left out.
                        if (Store.getVpKho(Item.ChickenFeed) > 0)
                        {
                            game.Tap(Scene.FindWithTag(Tags.Pen)!);
                            game.DragTool(Scene.FindWithTag(Tags.Pen)!.Position + new Vector2(-4, 3));
                        }
                        break;
                }
                // The lesson gets time to notice the stray move and to lead back before the hand
                // is followed again.
                game.Run(1.5);
            }
        );

        Assert.False(Store.checkHuongdan());
    }

    [Fact]
    public void One_wrong_drag_at_every_step_changes_no_plot_but_the_target_and_spends_no_coin()
    {
        using var game = TestGame.NewFarm();
        // Plots numbered below RipePlots are the ones seeded ripe; the rest are those that a wrong
        // drag might touch.
        var others = game.Plots().Where(plot => plot.idOdat >= Tutorial.RipePlots).ToList();
        var across = others.Select(plot => plot.Node.Position).ToList();
        // With no such plots the sweeps below would pass over nothing and the test would prove
        // nothing.
        Assert.NotEmpty(others);
        List<string> faults = [];

        game.FinishTutorial(
            restartAtEveryStep: false,
            stray: step =>
            {
                // The plots that the lesson asks for: the ripe ones at the harvest, the emptied one at the sowing.
                var targets = step switch
                {
                    Tutorial.Harvest => Hub.odatLuathuhoach.Where(plot => plot.ttodat == States.Ready).ToList(),
                    Tutorial.Planting => [Hub.objOdat3!],
                    _ => [],
                };
                // The targets were fixed in a list just before, so both snapshots leave out the
                // same plots even if a target changes meanwhile, and each key here is found again
                // in the later one.
                var before = Crops(besides: targets);
                int coins = Store.getCoin();
                switch (step)
                {
                    case Tutorial.Harvest:
                        // The sickle over plots that are not ripe, and then over nothing.
                        game.Tap(Hub.objOdat0!.Node);
                        // The sweep passes over each unripe plot and ends a third of the camera's
                        // size above the centre.
                        game.DragTool([.. across, Camera.Main.Position + new Vector2(0, Camera.Main.Size / 3)]);
                        break;
                    case Tutorial.Planting:
                        // The wheat drawn out of the picker that the target opened, over every other plot.
                        game.PlayTutorialUntil(() => game.Hand?.From == Hub.objOdat3!.Node.Position);
                        var card = game.OpenSeeds(Item.Wheat, Hub.objOdat3!).WorldBox.Centre;
                        // The first point pulls the card 0.6 upwards out of the picker, so that
                        // the drag begins there before it crosses the field.
                        game.Drag(card, [card + new Vector2(0, 0.6f), .. across]);
                        break;
                    default:
                        // A slide over the map, which moves the view and nothing else.
                        if (!Until.showPanel)
                            game.Drag(Camera.Main.Position, Camera.Main.Position + new Vector2(2, 1));
                        break;
                }
                game.Run(1.5);
                var after = Crops(besides: targets);
                var changed = before.Where(plot => after[plot.Key] != plot.Value).Select(plot => plot.Key);
                // Coins are compared as well as crops, since a seed could be paid for and yet not
                // show on a plot. Each fault is noted with its step, and the run goes on.
                if (changed.Any() || Store.getCoin() != coins)
                    faults.Add(
                        $"step {step}: plots {string.Join(", ", changed)} changed, coins {coins} -> {Store.getCoin()}"
                    );
            }
        );

        Assert.Empty(faults);
        // The tutorial must still come to its end after a wrong move at each step.
        Assert.False(Store.checkHuongdan());
    }

    /// <summary>The crop on each plot but some, by group and number; -1 for none. A crop that grows on is the same.</summary>
    private static Dictionary<string, int> Crops(IReadOnlyList<OdatControll> besides) =>
        Scene
            .All<OdatControll>()
            .Where(plot => !besides.Contains(plot))
            .ToDictionary(plot => $"{plot.loodat}/{plot.idOdat}", plot => plot.ttodat == States.Idle ? -1 : plot.idCay);
}
