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

        var resumed = game.FinishTutorialKilledAtEveryMoment();

        Assert.Equal(Tutorial.instance.Steps.Select(lesson => lesson.Name), resumed);
        Assert.Equal((3, 1), (Store.getLevel(), Store.getSlodatkhoa(PlotGroups.Field)));
    }

    [Fact]
    public void The_mill_and_the_henhouse_come_on_free_ground_in_view_and_one_tap_on_confirm_builds_them()
    {
        using var game = TestGame.NewFarm();
        foreach (string tag in (string[])[Tags.FeedMill, Tags.Pen])
        {
            game.PlayTutorialUntil(() => Hub.moveObj?.Node.Tag == tag);
            game.Run(1);
            var start = game.Lifted.Node.Position;
            Assert.NotNull(game.Lifted.idluoinow);
            Assert.True(Camera.Main.View.Contains(start), $"{tag} at {start} out of {Camera.Main.View}");

            game.FollowHand();
            game.Run(0.5);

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
        game.Run(Gesture.SettleSeconds);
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
        Assert.Equal((Tutorial.Harvest, 4), (Store.getBuocHuongdan(), Store.getChat()));
        Assert.Equal(Hub.objOdat0!.Node.Position, game.Hand!.Value.From);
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
        var box = Hub.objOdat0!.Node.FindAll<Collider>().First(collider => collider.Tappable && collider.IsRunning);

        game.Tap(box.Bounds.PointAt(new(across, up)));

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

        var arrow = ArrowInto(Hub.dialog[dialog]).Single();
        var up = Scene.Single<LevelUpControll>();
        Label[] figures =
            dialog == Dialogs.LevelUp ? [up.txtCoint, up.txtGem, up.txtKc] : [Hub.PlotPrice.Coins, Hub.PlotPrice.Gems];
        Assert.All(figures, figure => Assert.False(arrow.Picture.WorldBox.Overlaps(figure.Node.WorldBox)));
    }

    [Fact]
    public void The_level_up_arrow_goes_as_soon_as_its_dialog_begins_to_close()
    {
        using var game = TestGame.NewFarm();
        game.PlayTutorialUntil(() => game.IsOpen(Dialogs.LevelUp));
        game.Run(1.5);
        Assert.NotEmpty(ArrowInto(Hub.dialog[Dialogs.LevelUp]));

        game.Click("receive");
        game.Step();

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

        for (double shown = 0; shown < 0.6; shown += EngineRig.FrameSeconds)
        {
            var inside = box.WorldBox.Grow(1);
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
        Assert.Null(game.Hand);

        game.Tap(sign);
        game.Run(2);

        Assert.True(game.IsOpen(Dialogs.BuyPlot));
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
        game.FollowHand();
        game.RunUntil(() => game.Hand?.To is not null);
        game.FollowHand();
        Assert.Equal(States.Idle, Hub.objOdat0!.ttodat);

        game.Restart();

        Assert.Equal(States.Idle, Hub.objOdat0!.ttodat);
        Assert.Equal(2, Hub.odatLuathuhoach.Count(plot => plot.ttodat == States.Ready));
        game.ListenToGuide();
        Assert.NotEqual(Hub.objOdat0.Node.Position, game.Hand!.Value.From);
    }

    [Fact]
    public void The_seed_picker_waits_for_its_seed_during_the_tutorial_and_closes_by_its_backdrop_after_it()
    {
        using var game = TestGame.NewFarm();
        Store.setBuocHuongdan(Tutorial.Planting);
        Store.setChat(GuideLines.OfStep(Tutorial.Planting) + 1);
        Store.removeCayOdat(PlotGroups.Field, Tutorial.PlotToSow);
        game.Restart();
        game.ListenToGuide();
        var above = Camera.Main.Position + new Vector2(0, Camera.Main.Size / 2);

        game.OpenSeeds(Item.Wheat, Hub.objOdat3!);
        game.Tap(above);
        game.Run(1);
        Assert.True(Hub.panelHatgiong.IsOpen);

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

        game.DragTool(game.Hand!.Value.From + new Vector2(3, 1));
        game.Run(1);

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
        game.RunUntil(() => game.Hand is not null, 5, "a hand points again");

        Assert.Equal(plot.Position, game.Hand!.Value.From);
    }

    [Fact]
    public void A_start_at_the_last_step_brings_the_balloon_back_for_it()
    {
        using var game = TestGame.NewFarm();
        game.ListenToGuide();
        Store.setBuocHuongdan(Tutorial.Balloon);
        Store.setChat(GuideLines.OfStep(Tutorial.Balloon) + 1);
        int diamonds = Store.getDiamod(),
            coins = Store.getCoin();

        game.Restart();
        game.ListenToGuide();
        game.FollowHand(withinSeconds: 60);
        game.ListenToGuide();

        Assert.False(Store.checkHuongdan());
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
                        game.DragTool(Hub.objOdat0.Node.Position + new Vector2(3, 2));
                        break;
                    case Tutorial.FirstOrder:
                        game.Tap(Scene.FindWithTag(Tags.Warehouse)!);
                        break;
                    case Tutorial.Planting:
                        // A tap on the seed plants it as well as a drag would.
                        game.FollowHand();
                        game.RunUntil(() => game.GuideSpeaks);
                        game.ListenToGuide();
                        game.Plant(Item.Wheat, on: Hub.objOdat3!);
                        break;
                    case Tutorial.NewPlot:
                        game.FollowHand();
                        game.Click("no");
                        break;
                    case Tutorial.BuildFeedMill:
                        game.FollowHand();
                        game.CloseDialog();
                        Assert.True(game.Shows("Please complete the tutorial"));
                        break;
                    case Tutorial.FeedAnimals:
                        if (Store.getVpKho(Item.ChickenFeed) > 0)
                        {
                            game.Tap(Scene.FindWithTag(Tags.Pen)!);
                            game.DragTool(Scene.FindWithTag(Tags.Pen)!.Position + new Vector2(-4, 3));
                        }
                        break;
                }
                game.Run(1.5);
            }
        );

        Assert.False(Store.checkHuongdan());
    }
}
