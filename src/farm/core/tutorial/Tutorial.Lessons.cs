namespace Tillbrook.Farm;

/// <summary>Where the tutorial points, how the camera follows, and what each lesson shows as it begins.</summary>
public sealed partial class Tutorial
{
    /// <summary>A hand comes this long after it is asked for, once the camera has begun to move.</summary>
    private const float HandSeconds = 0.5f;

    /// <summary>An arrow, and the orders board's lesson, come this long after they are asked for.</summary>
    private const float ArrowSeconds = 1;

    /// <summary>After a start, the lessons on a building wait this long for the camera to reach the map.</summary>
    private const float ResumeSeconds = 1.5f;

    /// <summary>How long the tutorial waits for a dropped token's effect before it points again.</summary>
    private const float StepSeconds = 1;

    /// <summary>How often the camera looks again for a balloon that is still flying in.</summary>
    private const float BalloonLookSeconds = 1;

    /// <summary>The camera's size while the planting is shown, near enough to see the seed bar's seeds.</summary>
    private const float PlantingView = 3;

    /// <summary>Above a new factory the hand points this much higher.</summary>
    private static readonly Vector2 FactoryHandLift = new(0, 0.5f);

    /// <summary>The hand points at the balloon's basket, which holds the gift.</summary>
    private static readonly Vector2 BalloonHandLift = new(0, 0.3f);

    /// <summary>The tutorial's pointing hand, and its arrow over the controls, while they show.</summary>
    public TutorialHand? Hand { get; private set; }
    private TutorialHand? arrow;

    /// <summary>Counts the hands asked for and taken away, so that a hand that is due no longer comes after either.</summary>
    private int handVersion;

    /// <summary>Looks again once the feed that is being made is ready, or once the balloon has landed.</summary>
    private Routine? feedWait;
    private Routine? balloonWait;

    /// <summary>Points at the next ripe tutorial plot, or moves on to the first order when none is left.</summary>
    public void huongdanthuhoachlua()
    {
        if (RipePlot() is { } ripe)
        {
            Hub._camView(ripe.Node.Position);
            Point(HandKind.Tap, Spot.On(ripe.Node));
            return;
        }
        huongdanOrder();
    }

    /// <summary>Leads to the orders board.</summary>
    public void huongdanOrder()
    {
        Store.setBuocHuongdan(FirstOrder);
        RemoveHand();
        After(ArrowSeconds, () => OrderController.instance.huongdan());
        ShowGuideFor(FirstOrder);
    }

    /// <summary>Empties the plot to be sown and points at it.</summary>
    public void huongdantrongcay()
    {
        Store.setBuocHuongdan(Planting);
        Camera.Main.Size = PlantingView;
        if (PlotToSowNow is not { } plot)
            return;
        if (plot.ttodat != States.Idle)
        {
            plot.destroyCaytrong();
            Store.removeCayOdat(plot.loodat, plot.idOdat);
        }
        Hub._camView(plot.Node.Position);
        Point(HandKind.Tap, Spot.On(plot.Node));
    }

    /// <summary>Leads to the sign of the first plot for sale.</summary>
    public void huongdanmoodat()
    {
        Store.setBuocHuongdan(NewPlot);
        RemoveHand();
        After(
            ArrowSeconds,
            () =>
            {
                if (Hub.getArOdatkhoa(PlotGroups.Field)?.FirstOrDefault() is not { } sign)
                    return;
                Hub._camView(sign.Node.Position);
                Point(HandKind.Tap, Spot.On(sign.Node));
            }
        );
        ShowGuideFor(NewPlot);
    }

    /// <summary>Brings back the settings and shop buttons, unless a dialog covers them, and points at the shop.</summary>
    public void huongdanxaynhamay()
    {
        Hub.hidenButton(Until.showPanel);
        ShowArrow(ArrowKind.Shop);
    }

    /// <summary>Points at the feed mill.</summary>
    public void huongdansanxuat() => PointAtTagged(Tags.FeedMill);

    /// <summary>Points at the confirm button of the placing toolbar.</summary>
    public void huongdanclickdatnha() => ShowArrow(ArrowKind.Confirm);

    /// <summary>Shows a pointing hand after a moment, in place of the one that shows.</summary>
    /// <param name="kind">Which gesture.</param>
    /// <param name="pos">What it points at.</param>
    /// <param name="to">Where a drag ends.</param>
    /// <param name="lost">What comes next if the spots go away before the gesture is made.</param>
    public void Point(HandKind kind, Spot pos, Spot? to = null, Action? lost = null)
    {
        // The old gesture goes at once, so that nobody follows it in the meantime.
        RemoveHand(keepBubble: true);
        int version = handVersion;
        After(
            HandSeconds,
            () =>
            {
                if (!Runs || handVersion != version || Covered(pos))
                    return;
                var at =
                    kind == HandKind.OverFactory && pos.Node is { } factory ? Spot.On(factory, FactoryHandLift) : pos;
                Hand = MakeHand(HandTemplate, at, to);
                (Hand.Kind, Hand.Lost) = (kind, lost);
            }
        );
    }

    /// <summary>Takes away the tutorial's hand, and the bubble or tool canvas with it unless it is kept.</summary>
    public void RemoveHand(bool keepBubble = false)
    {
        handVersion++;
        Hand?.Node.Destroy();
        Hand = null;
        if (!keepBubble)
            Hub.RemoveBubble();
    }

    /// <summary>Shows one arrow over the controls after a moment, in place of the one that shows.</summary>
    public void ShowArrow(ArrowKind kind)
    {
        HideArrow();
        var shown = arrow = MakeHand(ArrowTemplate, Spot.Find(() => null));
        After(
            ArrowSeconds,
            () =>
            {
                if (arrow != shown || !Runs)
                    return;
                shown.Node.Destroy();
                var (from, to) = ArrowSpot(kind);
                // A drag, or a control at the top of a dialog, takes the hand; the arrow would stand off the window there.
                var template = kind is ArrowKind.FeedRecipe or ArrowKind.CloseFactory ? HandTemplate : ArrowTemplate;
                arrow = MakeHand(template, from, to);
                arrow.FromBelow = kind.FromBelow();
            }
        );
    }

    /// <summary>Hides the arrow over the controls.</summary>
    public void HideArrow()
    {
        arrow?.Node.Destroy();
        arrow = null;
    }

    /// <summary>Points at the pen to feed its animals, or, with no feed in store, at the feed mill that makes it.</summary>
    public void PointAtFeeding()
    {
        feedWait?.Stop();
        if (!At(FeedAnimals))
            return;
        var mill = Scene
            .All<NhamayControll>()
            .FirstOrDefault(factory => factory.Node.Tag == Tags.FeedMill && factory.Node.IsLive);
        if (Store.getVpKho(Item.ChickenFeed) > 0 || mill is null)
            PointAtTagged(Tags.Pen);
        else if (mill.listMake.Contains(Item.ChickenFeed) && !mill.listthuhoach.Contains(Item.ChickenFeed))
        {
            // The feed is on its way: the mill stays in view until it can be collected.
            Hub._camView(mill.Node.Position);
            feedWait = After(ArrowSeconds, PointAtFeeding);
        }
        else
            PointAtTagged(Tags.FeedMill, needsFeed: true);
    }

    /// <summary>Points at the balloon, which the tutorial's last step needs.</summary>
    public void PointAtBalloon()
    {
        balloonWait?.Stop();
        if (!At(Balloon))
            return;
        EnsureBalloon();
        if (Scene.FindWithTag(Tags.Balloon) is not { } balloon)
            return;
        Hub._camView(balloon.Position);
        // It can be tapped once it has landed; until then the camera follows it.
        if (balloon.Get<QuaKhiCau>() is { vitri: not QuaKhiCau.Waiting })
            balloonWait = After(BalloonLookSeconds, PointAtBalloon);
        else
            Point(HandKind.Tap, Spot.On(balloon, BalloonHandLift));
    }

    /// <summary>
    /// Whether a dialog has opened over the spot since the hand was asked for, as when a quick player taps the target
    /// before the hand comes: that dialog points the way on itself, and a hand on the map behind it would mislead.
    /// </summary>
    private bool Covered(Spot spot)
    {
        var inside = spot.Node?.FindAbove<FarmDialog>();
        return ScreenHolder.All.Any(hold =>
            hold.Kind is HoldKind.Dialog or HoldKind.Picker
            && hold.Owner is FarmDialog { IsOpen: true } open
            && open != Guide.dialog
            && open != inside
        );
    }

    private void PointAtTagged(string tag, bool needsFeed = false)
    {
        if (Scene.FindWithTag(tag) is not { } target)
            return;
        Hub._camView(target.Position);
        Point(tag == Tags.FeedMill && !needsFeed ? HandKind.OverFactory : HandKind.Tap, Spot.On(target));
    }

    private TutorialHand MakeHand(Template<TutorialHand> template, Spot from, Spot? to = null)
    {
        var made = template();
        (made.From, made.To) = (from, to);
        Scene.Root.Add(made.Node);
        return made;
    }

    private static (Spot From, Spot? To) ArrowSpot(ArrowKind kind) =>
        kind switch
        {
            ArrowKind.Shop => (Spot.On(instance.ShopButton), null),
            ArrowKind.Confirm => (Control(Hub.groupBtnMove, "confirm"), null),
            ArrowKind.BuyPlot => (Control(Hub.dialog[Dialogs.BuyPlot].Node, "yes"), null),
            ArrowKind.CloseFactory => (Control(Hub.dialog[Dialogs.Factory].Node, "close"), null),
            ArrowKind.Receive => (Control(Hub.dialog[Dialogs.LevelUp].Node, "receive"), null),
            _ => FeedRecipe(),
        };

    private static Spot Control(Node parent, string name) =>
        Spot.Find(() => parent.Tree().FirstOrDefault(node => node.Name == name && node.IsLive));

    private static (Spot From, Spot? To) FeedRecipe() =>
        (
            Spot.Find(() =>
                Hub.dialog[Dialogs.Factory]
                    .Node.FindAll<ItemMakeBtn>()
                    .FirstOrDefault(recipe => recipe.idsp == Item.ChickenFeed)
                    ?.Node
            ),
            Spot.Find(() =>
                Hub.dialog[Dialogs.Factory].Node.Tree().FirstOrDefault(node => node.Name == "producing" && node.IsLive)
            )
        );
}
