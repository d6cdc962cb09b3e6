/*
 * Holds the table that drives the tutorial, in which an entry ties a saved step number to its
 * guide line, its target, the controls that respond and the action that begins it. Current passes
 * the saved step to LessonOf, which takes the first entry with that number whose condition holds,
 * so a number may occur twice and the order of such entries matters. After a farm start, Resume
 * runs the entry's action directly or through WhenSettled; LineHeard runs it again once the
 * guide's line is dismissed. The table is built on first use and kept, so targets and conditions
 * are lambdas or methods that look at the farm anew on each call.
 */
namespace Tillbrook.Farm;

public sealed partial class Tutorial
{
    /// <summary>
    /// Shared by the entries that name no dialog where others list some, such as Dialogs.Orders for
    /// the first order. With a length of zero it has no element that one lesson could change for
    /// another.
    /// </summary>
    private static readonly int[] HoldsNothing = [];

    /// <summary>The lessons in the order they are played; the tests start at each of them.</summary>
    public IReadOnlyList<TutorialStep> Steps =>
        field ??= [
            new(
                Harvest,
                "Harvest the three ripe plots",
                Line: GuideLines.StartHarvest,
                Says: GuideLines.Harvesting,
                HandKind.Tap,
                () => RipePlot()?.Node,
                Answers.Plot,
                HoldsNothing,
                "The sickle is dragged over the last ripe plot.",
                huongdanthuhoachlua,
                AtOnce,
                Always
            ),
            new(
                FirstOrder,
                "Deliver the first order",
                Line: 4,
                Says: 4,
                HandKind.Tap,
                () => Hub.dialog[Dialogs.Orders].IsOpen ? Huongdan.instance.posBtnSend() : Huongdan.instance.posOrderhd,
                Answers.Board,
                [Dialogs.Orders],
                "The first order is sent, which brings level 2.",
                huongdanOrder,
                AtOnce,
                Always
            ),
            new(
                Planting,
                "Sow wheat on the emptied plot",
                Line: 5,
                Says: 5,
                HandKind.Tap,
                () => PlotToSowNow?.Node,
                Answers.Plot,
                HoldsNothing,
                "A seed is dropped on the emptied plot.",
                () =>
                {
                    // A crop on the plot means that the sowing is done, so the tutorial moves on,
                    // and huongdanmoodat saves NewPlot as the step. Calling huongdantrongcay here
                    // instead would destroy that crop and remove it from the save, since it clears
                    // a plot that isn't idle. If the plot isn't found, the pattern fails too, and
                    // huongdantrongcay saves the step and sets the camera's size but shows no
                    // hand.
                    if (PlotToSowNow is { ttodat: not States.Idle })
                        huongdanmoodat();
                    else
                        huongdantrongcay();
                },
                AtOnce,
                Always
            ),
            new(
                NewPlot,
                "Buy a new plot",
                Line: 6,
                Says: 6,
                HandKind.Tap,
                () => Hub.getArOdatkhoa(PlotGroups.Field)?.FirstOrDefault()?.Node,
                Answers.Sign,
                [Dialogs.BuyPlot],
                "The plot dialog of the level-2 sign is confirmed with enough coins and gems.",
                huongdanmoodat,
                AtOnce,
                Always
            ),
            new(
                BuildFeedMill,
                "Build the feed mill",
                Line: 7,
                Says: 7,
                HandKind.Tap,
                () => ShopButton,
                Answers.Shop | Answers.Settings,
                [Dialogs.Shop],
                "A feed mill is confirmed on its cell, which brings level 3.",
                BackToTheShop,
                AtOnce,
                Always
            ),
            AtTheFeedMill(
                ProduceFeed,
                "Open the feed mill",
                "The feed mill is tapped, which opens its dialog.",
                Always
            ),
            AtTheFeedMill(
                BackToShop,
                "Make chicken feed",
                "Chicken feed is queued in the feed mill.",
                () => !FeedMade()
            ),
            new(
                BackToShop,
                "Go back to the shop",
                Line: 9,
                Says: 9,
                HandKind.Tap,
                () => ShopButton,
                Answers.Shop | Answers.Settings,
                HoldsNothing,
                "The shop is opened.",
                BackToTheShop,
                AtOnce,
                Always
            ),
            new(
                BuildCoop,
                "Build the chicken coop",
                Line: -1,
                Says: -1,
                HandKind.Tap,
                () => ShopButton,
                Answers.Shop | Answers.Settings,
                [Dialogs.Shop],
                "Any building is confirmed; the shop sells only the coop.",
                BackToTheShop,
                AtOnce,
                Always
            ),
            new(
                FeedAnimals,
                "Feed the chickens",
                Line: 10,
                Says: 10,
                HandKind.Tap,
                () => Scene.FindWithTag(Store.getVpKho(Item.ChickenFeed) > 0 ? Tags.Pen : Tags.FeedMill),
                Answers.Pen | Answers.Factory | Answers.Settings,
                HoldsNothing,
                "A feed bag is dragged onto a hungry chicken.",
                PointAtFeeding,
                Settled,
                Always
            ),
            new(
                Balloon,
                "Take the balloon's gift",
                Line: 11,
                Says: 11,
                HandKind.Tap,
                () => Scene.FindWithTag(Tags.Balloon),
                Answers.Balloon | Answers.Settings,
                HoldsNothing,
                "The landed balloon is tapped, which ends the tutorial.",
                PointAtBalloon,
                Settled,
                Always
            ),
        ];

    /// <summary>
    /// For entries that the step number alone selects. The exception is the first of the two
    /// BackToShop entries, which holds only while FeedMade is false: at step 7 with no feed the
    /// player is led to the mill, and once feed is queued, ready or in store LessonOf passes on to
    /// the shop entry. With this condition on the first entry, the second would never be reached.
    /// </summary>
    private static bool Always() => true;

    /// <summary>A farm start begins the lesson at once.</summary>
    private const bool AtOnce = false;

    /// <summary>A farm start begins the lesson once the camera and the balloon have settled.</summary>
    private const bool Settled = true;

    /// <summary>A lesson of the guide's production line, played with the hand over the feed mill.</summary>
    private TutorialStep AtTheFeedMill(int number, string name, string completes, Func<bool> when) =>
        new(
            number,
            name,
            Line: 8,
            Says: 8,
            HandKind.OverFactory,
            () => Scene.FindWithTag(Tags.FeedMill),
            Answers.Factory | Answers.Settings,
            HoldsNothing,
            completes,
            huongdansanxuat,
            Settled,
            when
        );

    /// <summary>Whether chicken feed is in store, queued or ready in the feed mill.</summary>
    private static bool FeedMade() =>
        Store.getVpKho(Item.ChickenFeed) > 0
        || Scene
            .All<NhamayControll>()
            .Any(mill =>
                mill.Node.Tag == Tags.FeedMill
                && (mill.listMake.Contains(Item.ChickenFeed) || mill.listthuhoach.Contains(Item.ChickenFeed))
            );

    /// <summary>The first tutorial plot that is ripe.</summary>
    private OdatControll? RipePlot() => Plots.FirstOrDefault(plot => plot.ttodat == States.Ready);

    /// <summary>The shop's lessons: the balloon of the last step sets out, and the arrow points at the shop.</summary>
    private void BackToTheShop()
    {
        // These lessons begin without WhenSettled, so the balloon is seen to here. Repeated calls
        // add no second one, because EnsureBalloon returns when it finds a balloon in the scene.
        // Neither call changes the saved step, which lets steps 5, 7 and 8 share this method.
        EnsureBalloon();
        huongdanxaynhamay();
    }

    /// <summary>A lesson on a building waits until the camera and the balloon have settled after a start.</summary>
    private void WhenSettled(Action begin)
    {
        // Called before the wait, not after it, so that a missing balloon is already on its way
        // when the lesson begins.
        EnsureBalloon();
        // The action was chosen before the wait and isn't looked up again afterwards, so
        // PointAtFeeding and PointAtBalloon check the saved step themselves and return if it has
        // moved on. Point adds its own delay: a hand comes about 1.5 + 0.5 = 2 seconds after this
        // call.
        After(ResumeSeconds, begin);
    }
}
