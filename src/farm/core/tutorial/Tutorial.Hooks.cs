namespace Tillbrook.Farm;

/// <summary>
/// What the tutorial does when the player acts. The farm's components ask these while the tutorial runs, so that only
/// the lesson's target answers and a stray action leads back to it rather than leaving the player stranded.
/// </summary>
public sealed partial class Tutorial
{
    /// <summary>The chicken feed in store when the last feed bag was picked up.</summary>
    private int feedBefore;

    /// <summary>Whether a plot may answer a tap or a token: only the tutorial's plots, at their lessons.</summary>
    public bool AllowsPlot(OdatControll plot)
    {
        if (!Runs)
            return true;
        bool tutorial = plot.loodat == PlotGroups.Field && plot.idOdat < RipePlots;
        return tutorial
            && Allows(Answers.Plot)
            && (
                At(Harvest) && plot.ttodat == States.Ready
                || At(Planting) && plot.idOdat == PlotToSow && plot.ttodat == States.Idle
            );
    }

    /// <summary>The sickle is offered over a ripe plot: the hand shows the drag from it onto the plot.</summary>
    public void OffersSickle(OdatControll plot)
    {
        if (At(Harvest))
            Point(HandKind.Sickle, Spot.Find(ToolWidget), Spot.On(plot.Node), lost: huongdanthuhoachlua);
    }

    /// <summary>The seed picker opens: the hand shows the drag of the wheat onto the plot.</summary>
    public void OffersSeeds()
    {
        if (At(Planting) && PlotToSowNow is { } plot)
            Point(HandKind.Seed, Spot.Find(() => WheatSeed()), Spot.On(plot.Node));
    }

    /// <summary>Something was sown: sowing the tutorial's plot moves on to buying a plot.</summary>
    public void Sowed(OdatControll plot)
    {
        if (At(Planting) && plot == PlotToSowNow)
            huongdanmoodat();
    }

    /// <summary>A token was picked up.</summary>
    public void TokenMade(HatgiongForllow token)
    {
        if (!Runs)
            return;
        if (token.Node.Tag == Tags.Product)
            HideArrow();
        else if (token.Node.Tag == Tags.FeedBag)
            feedBefore = Store.getVpKho(Item.ChickenFeed);
        else
            RemoveHand();
    }

    /// <summary>A token was let go: the tutorial moves on if it did its work, and points back at the target if not.</summary>
    public void TokenEnded(HatgiongForllow token)
    {
        if (!Runs)
            return;
        string tag = token.Node.Tag;
        if (tag == Tags.Product && Hub.dialog[Dialogs.Factory].IsOpen)
            ShowArrow(ArrowKind.CloseFactory);
        switch (Store.getBuocHuongdan())
        {
            case Harvest when tag == Tags.Sickle:
                huongdanthuhoachlua();
                break;
            case Planting when tag == OdatControll.SeedTag(Tags.FieldPlot):
                // Sowing moves the tutorial on; a seed dropped elsewhere leads back to the plot.
                After(StepSeconds, BeginLesson);
                break;
            case FeedAnimals when tag == Tags.FeedBag:
                if (Store.getVpKho(Item.ChickenFeed) < feedBefore)
                    FedAnimals();
                else
                    After(StepSeconds, PointAtFeeding);
                break;
        }
    }

    /// <summary>The orders dialog shows the first order: the hand points at its send button.</summary>
    public void OrdersShown()
    {
        if (At(FirstOrder) && Hub.dialog[Dialogs.Orders].IsOpen)
            Huongdan.instance.PointAtSend();
    }

    /// <summary>An order was delivered: the first one brings level 2 and the planting.</summary>
    public void SentOrder()
    {
        if (!At(FirstOrder))
            return;
        RemoveHand();
        Store.setBuocHuongdan(Planting);
        Hub.LevelUp(2);
    }

    /// <summary>The feed bag is offered over the pen: the hand shows the drag onto a hungry animal.</summary>
    public void OffersFeed(ChuongController pen)
    {
        if (!At(FeedAnimals))
            return;
        var animal = pen.convat.FirstOrDefault(animal => animal.trangthai == States.Idle) ?? pen.convat[0];
        Point(HandKind.Feed, Spot.Find(ToolWidget), Spot.On(animal.Node), lost: PointAtFeeding);
    }

    /// <summary>Whether a tap on a locked plot may go on: only the tutorial's sign, at its lesson.</summary>
    public bool AllowsSign(MouseDownOdatkhoa sign) =>
        !Runs || sign.levelUnlock > Store.getLevel() || Allows(Answers.Sign) && sign.levelUnlock == PlotLevel;

    /// <summary>The plot dialog opened for the tutorial's sign.</summary>
    public void OffersPlot()
    {
        if (!At(NewPlot))
            return;
        RemoveHand();
        ShowArrow(ArrowKind.BuyPlot);
    }

    /// <summary>The plot was bought: on to the shop, and the balloon sets out.</summary>
    public void BoughtPlot()
    {
        if (!At(NewPlot))
            return;
        Store.setBuocHuongdan(BuildFeedMill);
        BackToTheShop();
        After(StepSeconds, () => ShowGuideFor(BuildFeedMill));
    }

    /// <summary>Whether a HUD button may open its panel: the shop at its lessons, and the settings from the feed mill on.</summary>
    public bool AllowsPanel(DialogControll button)
    {
        if (!Runs)
            return true;
        if (button.dialog == Dialogs.Settings)
            return Allows(Answers.Settings);
        if (!button.btnShop || !Allows(Answers.Shop))
            return false;
        HideArrow();
        return true;
    }

    /// <summary>The shop opened: it points at what the tutorial builds.</summary>
    public void ShopShown()
    {
        if (At(BackToShop, BuildCoop))
            Store.setBuocHuongdan(BuildCoop);
        if (Building() is { } tag)
            Point(HandKind.Tap, Spot.Find(() => ShopCard(tag)));
    }

    /// <summary>Whether the shop may sell an entry: while the tutorial runs, only what it builds.</summary>
    public bool AllowsSale(ObjShop entry)
    {
        if (!Runs || Building() is not { } wanted)
            return !Runs;
        int building = Hub.objNha.ToList().IndexOf(entry);
        if (building >= 0 && FarmTables.Current.Buildings[building].Tag == wanted)
            return true;
        TellToComplete();
        return false;
    }

    /// <summary>
    /// Something bought is being placed: where it stands without room, the hand shows the drag onto the free cell it
    /// would have been given. Where it has room, its drop points at the confirm button.
    /// </summary>
    public void Placing(MoveObj lifted)
    {
        if (!At(BuildFeedMill, BuildCoop))
            return;
        HideArrow();
        if (Hub.tfLuoi.StartingCell(lifted, Camera.Main.View) is { } free && free.Tile != Tile.At(lifted.Node.Position))
            Point(HandKind.Tap, Spot.On(lifted.Node), Spot.On(free.Node));
    }

    /// <summary>What is being placed was let go: on a free cell the arrow points at the confirm button.</summary>
    public void Dropped(MoveObj lifted)
    {
        if (!At(BuildFeedMill, BuildCoop) || !lifted.checkInstanceObj)
            return;
        if (lifted.idluoinow is null)
            Placing(lifted);
        else
        {
            RemoveHand();
            huongdanclickdatnha();
        }
    }

    /// <summary>A building was confirmed on its cell.</summary>
    public void Placed(Node building)
    {
        if (At(BuildFeedMill) && building.Tag == Tags.FeedMill)
        {
            RemoveHand();
            HideArrow();
            Store.setBuocHuongdan(ProduceFeed);
            Hub.LevelUp(3);
        }
        else if (At(BuildCoop) && building.Tag == Tags.Pen)
        {
            HideArrow();
            Store.setBuocHuongdan(FeedAnimals);
            PointAtFeeding();
            ShowGuideFor(FeedAnimals);
        }
    }

    /// <summary>Whether a tap on a factory may open it: the feed mill while the lesson wants feed made.</summary>
    public bool AllowsFactory(Node factory)
    {
        if (!Runs)
            return true;
        bool wanted =
            factory.Tag == Tags.FeedMill
            && Allows(Answers.Factory)
            && (!At(FeedAnimals) || Store.getVpKho(Item.ChickenFeed) == 0);
        if (!wanted)
            return false;
        RemoveHand();
        if (At(ProduceFeed))
            Store.setBuocHuongdan(BackToShop);
        else if (At(FeedAnimals))
            // Collecting finished feed opens nothing: then the pen is next.
            After(
                StepSeconds,
                () =>
                {
                    if (!Until.showPanel)
                        PointAtFeeding();
                }
            );
        ShowArrow(ArrowKind.FeedRecipe);
        return true;
    }

    /// <summary>Whether the tutorial keeps a dialog open; if so it says why.</summary>
    /// <remarks>Only the lesson's own dialogs are held: one that rewards, asks for money or sells a slot never holds the player up.</remarks>
    public bool RefusesClose(FarmDialog panel)
    {
        bool held = Current is { } lesson && lesson.Holds.Any(held => Hub.dialog[held] == panel);
        if (held)
            TellToComplete();
        return held;
    }

    /// <summary>A dialog is about to open over the map: the hand goes, as what it pointed at is covered.</summary>
    public void DialogOpening(FarmDialog panel)
    {
        if (Runs && panel != Guide.dialog)
            RemoveHand();
    }

    /// <summary>A dialog opened: the level-up dialog's button is the way on.</summary>
    public void DialogShown(FarmDialog panel)
    {
        if (Runs && panel == Hub.dialog[Dialogs.LevelUp])
            ShowArrow(ArrowKind.Receive);
    }

    /// <summary>A dialog begins to close: an arrow at one of its controls goes with it rather than stay over the map.</summary>
    public void DialogClosing(FarmDialog panel)
    {
        if (Runs && panel != Guide.dialog)
            HideArrow();
    }

    /// <summary>
    /// A dialog has closed: the lesson being played begins again, so that its hand comes back to what the dialog
    /// covered. If the guide has its line still to say, she says it first and her click begins it. Something being
    /// placed leads on by itself.
    /// </summary>
    public void DialogClosed(FarmDialog panel)
    {
        if (!Runs)
            return;
        HideUnusedButtons();
        if (panel == Guide.dialog)
            return;
        if (panel == Hub.dialog[Dialogs.Factory] && At(ProduceFeed))
            Store.setBuocHuongdan(BackToShop);
        if (Until.checkInstanceObj || Current is not { } lesson)
            return;
        if (!ShowGuideFor(lesson.Number))
            lesson.Begin();
    }

    /// <summary>The animals have eaten: on to the balloon.</summary>
    private void FedAnimals()
    {
        Store.setBuocHuongdan(Balloon);
        After(StepSeconds, PointAtBalloon);
        ShowGuideFor(Balloon);
    }

    /// <summary>The tag of the building that the lesson buys, or null.</summary>
    private static string? Building() =>
        Step switch
        {
            BuildFeedMill => Tags.FeedMill,
            BuildCoop => Tags.Pen,
            _ => null,
        };

    private static Node? ToolWidget() =>
        Scene.All<DragLuoiliem>().FirstOrDefault(canvas => canvas.Node.IsLive)?.Icon.Node;

    private static Node? WheatSeed() =>
        Scene.All<InstaneHatgiong>().FirstOrDefault(seed => seed.idhatgiong == Item.Wheat && seed.Node.IsLive)?.Seed;

    private static Node? ShopCard(string tag)
    {
        var card = Hub.dialog[Dialogs.Shop]
            .Node.FindAll<UnlockItem>()
            .FirstOrDefault(entry => entry.tagobj == tag && entry.Node.IsLive);
        if (card?.Node.FindAbove<ScrollView>() is { } page)
        {
            float pixelsPerUnit = page.Node.Size.X / page.Node.WorldBox.Width;
            float off = (card.Node.WorldBox.Centre.X - page.Node.WorldBox.Centre.X) * pixelsPerUnit;
            if (MathF.Abs(off) > page.Node.Size.X / 2 - card.Node.Size.X / 2)
                page.Offset += off;
        }
        return card?.Node;
    }
}
