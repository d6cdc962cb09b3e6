namespace Tillbrook.Farm;

/// <summary>The tutorial's operations: where it points, what it says, and how a start takes it up again.</summary>
public sealed partial class GameManagerControll
{
    private const float HandSeconds = 0.5f;
    private const float ArrowSeconds = 1;
    private const float LongResumeSeconds = 1.5f;
    private const float PlantingView = 3;
    private const float GuideTextSeconds = 0.5f;

    /// <summary>Above a new factory the hand points this much higher.</summary>
    private static readonly Vector2 FactoryHandLift = new(0, 0.5f);

    /// <summary>The tutorial's pointing hand, and its arrow over the controls, while they show.</summary>
    private TutorialHand? hand;
    private TutorialHand? arrow;

    /// <summary>Counts the hands asked for and taken away, so that a hand that is due no longer comes after either.</summary>
    private int handVersion;

    /// <summary>Looks again once the feed that is being made is ready.</summary>
    private Routine? feedWait;
    private Routine? balloonWait;

    /// <summary>The hand points at the balloon's basket, which holds the gift.</summary>
    private static readonly Vector2 BalloonHandLift = new(0, 0.3f);

    /// <summary>Makes a pointing hand.</summary>
    public required Template<TutorialHand> handHd { get; init; }

    /// <summary>Makes the arrow that points at a control.</summary>
    public required Template<TutorialHand> ArrowTemplate { get; init; }

    /// <summary>The guide, a character who says what to do next.</summary>
    public required OnPointerClickCloseDialog dialogNVHD { get; init; }

    /// <summary>The HUD's shop button.</summary>
    public required Node ShopButton { get; init; }

    /// <summary>The tutorial's plots, in the order in which they are harvested.</summary>
    public IEnumerable<OdatControll> odatLuathuhoach =>
        Scene
            .All<OdatControll>()
            .Where(plot => plot.loodat == PlotGroups.Field && plot.idOdat < Tutorial.RipePlots)
            .OrderBy(plot => plot.idOdat);

    /// <summary>The first plot to harvest.</summary>
    public OdatControll? objOdat0 => odatLuathuhoach.FirstOrDefault();

    /// <summary>The plot that is emptied to be sown.</summary>
    public OdatControll? objOdat3 => odatLuathuhoach.FirstOrDefault(plot => plot.idOdat == Tutorial.PlotToSow);

    /// <summary>Points at the next ripe tutorial plot, or moves on to the first order when none is left.</summary>
    public void huongdanthuhoachlua()
    {
        if (odatLuathuhoach.FirstOrDefault(plot => plot.ttodat == States.Ready) is { } ripe)
        {
            _camView(ripe.Node.Position);
            sinhHand(0, Spot.On(ripe.Node));
            return;
        }
        Until.checkThuhoachlua = true;
        huongdanOrder();
    }

    /// <summary>Leads to the orders board.</summary>
    public void huongdanOrder()
    {
        Store.setBuocHuongdan(Tutorial.FirstOrder);
        destroyHand();
        After(ArrowSeconds, () => OrderController.instance.huongdan());
        ShowGuideFor(Tutorial.FirstOrder);
    }

    /// <summary>Empties the plot to be sown and points at it.</summary>
    public void huongdantrongcay()
    {
        Store.setBuocHuongdan(Tutorial.Planting);
        Camera.Main.Size = PlantingView;
        if (objOdat3 is not { } plot)
            return;
        if (plot.ttodat != States.Idle)
        {
            plot.destroyCaytrong();
            Store.removeCayOdat(plot.loodat, plot.idOdat);
        }
        _camView(plot.Node.Position);
        sinhHand(0, Spot.On(plot.Node));
    }

    /// <summary>Leads to the sign of the first plot for sale.</summary>
    public void huongdanmoodat()
    {
        Store.setBuocHuongdan(Tutorial.NewPlot);
        destroyHand();
        After(
            ArrowSeconds,
            () =>
            {
                if (getArOdatkhoa(PlotGroups.Field)?.FirstOrDefault() is not { } sign)
                    return;
                _camView(sign.Node.Position);
                sinhHand(0, Spot.On(sign.Node));
            }
        );
        ShowGuideFor(Tutorial.NewPlot);
    }

    /// <summary>Brings back the shop button and points at it.</summary>
    public void huongdanxaynhamay()
    {
        btnShop.SetBool(HiddenParameter, false);
        activeHandMap(TutorialArrows.Shop);
    }

    /// <summary>Points at the feed mill.</summary>
    public void huongdansanxuat() => After(HandSeconds, () => PointAtTagged(Tags.FeedMill));

    /// <summary>Points at the confirm button of the placing toolbar.</summary>
    public void huongdanclickdatnha() => activeHandMap(TutorialArrows.Confirm);

    /// <summary>Shows a pointing hand after a moment, in place of the one that shows.</summary>
    /// <param name="id">Which gesture, in <see cref="TutorialHands"/>.</param>
    /// <param name="pos">What it points at.</param>
    /// <param name="to">Where a drag ends.</param>
    /// <param name="lost">What comes next if the spots go away before the gesture is made.</param>
    public void sinhHand(int id, Spot pos, Spot? to = null, Action? lost = null)
    {
        // The old gesture goes at once, so that nobody follows it in the meantime.
        destroyHand(keepBubble: true);
        int version = handVersion;
        After(
            HandSeconds,
            () =>
            {
                if (!Tutorial.Runs || handVersion != version)
                    return;
                var at =
                    id == TutorialHands.OverFactory && pos.Node is { } factory
                        ? Spot.On(factory, FactoryHandLift)
                        : pos;
                hand = MakeHand(handHd, at, to);
                hand.Lost = lost;
            }
        );
    }

    /// <summary>Takes away the tutorial's hand, and the bubble or tool canvas with it.</summary>
    public void destroyHand() => destroyHand(keepBubble: false);

    private void destroyHand(bool keepBubble)
    {
        handVersion++;
        hand?.Node.Destroy();
        hand = null;
        if (!keepBubble)
            RemoveBubble();
    }

    /// <summary>Shows one arrow over the controls after a moment; see <see cref="TutorialArrows"/>.</summary>
    public void activeHandMap(int id)
    {
        disbaleHandMap();
        var shown = arrow = MakeHand(ArrowTemplate, Spot.Find(() => null));
        After(
            ArrowSeconds,
            () =>
            {
                if (arrow != shown || !Tutorial.Runs)
                    return;
                shown.Node.Destroy();
                var (from, to) = ArrowSpot(id);
                // A drag, or a control at the top of a dialog, takes the hand; the arrow would stand off the window there.
                var template = id is TutorialArrows.FeedRecipe or TutorialArrows.CloseFactory ? handHd : ArrowTemplate;
                arrow = MakeHand(template, from, to);
            }
        );
    }

    /// <summary>Hides the arrow over the controls.</summary>
    public void disbaleHandMap()
    {
        arrow?.Node.Destroy();
        arrow = null;
    }

    /// <summary>Shows the guide with the line she is at.</summary>
    public void showNVHD0()
    {
        ShowPanel(dialogNVHD.dialog);
        hidenUIMain(true);
        dialogNVHD.txtChat.Active = false;
        After(GuideTextSeconds, () => dialogNVHD.txtChat.Active = true);
    }

    /// <summary>Takes the tutorial up again at its saved step, at a start or once the guide has spoken.</summary>
    public void loadThoatHD()
    {
        switch (Store.getBuocHuongdan())
        {
            case Tutorial.Harvest:
                if (objOdat0 is { } first)
                {
                    _camView(first.Node.Position);
                    huongdanthuhoachlua();
                }
                break;
            case Tutorial.FirstOrder:
                After(ArrowSeconds, () => OrderController.instance.huongdan());
                break;
            case Tutorial.Planting:
                if (objOdat3 is { ttodat: States.Idle })
                    huongdantrongcay();
                else
                    huongdanmoodat();
                break;
            case Tutorial.NewPlot:
                huongdanmoodat();
                break;
            case Tutorial.BuildFeedMill or Tutorial.BackToShop or Tutorial.BuildCoop:
                EnsureBalloon();
                huongdanxaynhamay();
                break;
            case Tutorial.ProduceFeed:
                EnsureBalloon();
                After(LongResumeSeconds, () => PointAtTagged(Tags.FeedMill));
                break;
            case Tutorial.FeedAnimals:
                EnsureBalloon();
                After(LongResumeSeconds, PointAtFeeding);
                break;
            case Tutorial.Balloon:
                EnsureBalloon();
                After(LongResumeSeconds, PointAtBalloon);
                break;
        }
    }

    /// <summary>Ends the tutorial for good, congratulates unless the guide is speaking, and offers the daily reward.</summary>
    public void FinishTutorial(bool congratulate = true)
    {
        destroyHand();
        disbaleHandMap();
        Store.setThoatHD(0);
        Store.setHuongdan(1);
        Store.setBuocHuongdan(0);
        Store.setChat(GuideLines.Finished);
        hidenButton(Until.showPanel);
        if (congratulate)
            showNVHD0();
        loadPhanthuongngay();
    }

    /// <summary>Points at the pen to feed its animals, or, with no feed in store, at the feed mill that makes it.</summary>
    public void PointAtFeeding()
    {
        feedWait?.Stop();
        if (!Tutorial.At(Tutorial.FeedAnimals))
            return;
        var mill = Scene
            .All<NhamayControll>()
            .FirstOrDefault(factory => factory.Node.Tag == Tags.FeedMill && factory.Node.IsLive);
        if (Store.getVpKho(Item.ChickenFeed) > 0 || mill is null)
            PointAtTagged(Tags.Pen);
        else if (mill.listMake.Contains(Item.ChickenFeed) && !mill.listthuhoach.Contains(Item.ChickenFeed))
        {
            // The feed is on its way: the mill stays in view until it can be collected.
            _camView(mill.Node.Position);
            feedWait = After(ArrowSeconds, PointAtFeeding);
        }
        else
            PointAtTagged(Tags.FeedMill, needsFeed: true);
    }

    /// <summary>Points at the balloon, which the tutorial's last step needs.</summary>
    public void PointAtBalloon()
    {
        balloonWait?.Stop();
        if (!Tutorial.At(Tutorial.Balloon))
            return;
        EnsureBalloon();
        if (Scene.FindWithTag(Tags.Balloon) is not { } balloon)
            return;
        _camView(balloon.Position);
        // It can be tapped once it has landed; until then the camera follows it.
        if (balloon.Get<QuaKhiCau>() is { vitri: not QuaKhiCau.Waiting })
            balloonWait = After(TickSeconds, PointAtBalloon);
        else
            sinhHand(0, Spot.On(balloon, BalloonHandLift));
    }

    /// <summary>Shows the guide with the line of a step, unless she has said it already.</summary>
    public void ShowGuideFor(int step)
    {
        int line = GuideLines.OfStep(step);
        if (line < 0 || Store.getChat() > line)
            return;
        if (step != Tutorial.Harvest)
            Store.setChat(line);
        showNVHD0();
    }

    /// <summary>Seeds the three ripe plots of the first step, once, on the first launch.</summary>
    private static void SeedTutorial()
    {
        for (int plot = 0; plot < Tutorial.RipePlots; plot++)
        {
            Store.saveCayOdat(PlotGroups.Field, plot, Item.Wheat);
            Store.setTimeStartCay(PlotGroups.Field, plot, 0);
        }
    }

    /// <summary>Starts the tutorial at a farm start, while it runs.</summary>
    private void StartTutorial()
    {
        if (!Tutorial.Runs)
            return;
        if (Store.getBuocHuongdan() == Tutorial.Harvest && Store.getChat() < GuideLines.OfStep(Tutorial.Harvest))
            showNVHD0();
        else if (Store.getThoatHD())
        {
            ShowGuideFor(Store.getBuocHuongdan());
            loadThoatHD();
        }
        HideUnusedButtons();
    }

    /// <summary>The tutorial resumes at the next start if the farm is left while it runs.</summary>
    private void KeepTutorialForNextStart()
    {
        if (Tutorial.Runs)
            Store.setThoatHD(1);
    }

    /// <summary>A balloon for the last step, if none flies: the schedule that sends them waits for the tutorial's end.</summary>
    private void EnsureBalloon()
    {
        if (Scene.FindWithTag(Tags.Balloon) is null)
        {
            if (Store.getChonhanKC())
                chayKhicau();
            else
                sinhKhicau();
        }
    }

    private bool PointAtTagged(string tag, bool needsFeed = false)
    {
        if (Scene.FindWithTag(tag) is not { } target)
            return false;
        _camView(target.Position);
        sinhHand(tag == Tags.FeedMill && !needsFeed ? TutorialHands.OverFactory : 0, Spot.On(target));
        return true;
    }

    private TutorialHand MakeHand(Template<TutorialHand> template, Spot from, Spot? to = null)
    {
        var made = template();
        (made.From, made.To) = (from, to);
        Scene.Root.Add(made.Node);
        return made;
    }

    private (Spot From, Spot? To) ArrowSpot(int id) =>
        id switch
        {
            TutorialArrows.Shop => (Spot.On(ShopButton), null),
            TutorialArrows.Confirm => (Control(groupBtnMove, "confirm"), null),
            TutorialArrows.BuyPlot => (Control(dialog[Dialogs.BuyPlot].Node, "yes"), null),
            TutorialArrows.CloseFactory => (Control(dialog[Dialogs.Factory].Node, "close"), null),
            TutorialArrows.Receive => (Control(dialog[Dialogs.LevelUp].Node, "receive"), null),
            _ => FeedRecipe(),
        };

    private static Spot Control(Node parent, string name) =>
        Spot.Find(() => parent.Tree().FirstOrDefault(node => node.Name == name && node.IsLive));

    private (Spot From, Spot? To) FeedRecipe() =>
        (
            Spot.Find(() =>
                dialog[Dialogs.Factory]
                    .Node.FindAll<ItemMakeBtn>()
                    .FirstOrDefault(recipe => recipe.idsp == Item.ChickenFeed)
                    ?.Node
            ),
            Spot.Find(() =>
                dialog[Dialogs.Factory].Node.Tree().FirstOrDefault(node => node.Name == "producing" && node.IsLive)
            )
        );
}

/// <summary>The tutorial's gestures by number.</summary>
public static class TutorialHands
{
    public const int Tap = 0;
    public const int OverFactory = 4;
}

/// <summary>The arrows over the controls by number.</summary>
public static class TutorialArrows
{
    public const int Shop = 0;
    public const int Confirm = 1;
    public const int BuyPlot = 2;
    public const int FeedRecipe = 3;
    public const int CloseFactory = 4;
    public const int Receive = 5;
}
