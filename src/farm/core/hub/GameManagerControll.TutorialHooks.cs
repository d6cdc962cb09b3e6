namespace Tillbrook.Farm;

/// <summary>
/// What the tutorial does when the player acts. The farm's components call these while the tutorial runs, so that only
/// the step's target answers and a stray action leads back to it rather than leaving the player stranded.
/// </summary>
public sealed partial class GameManagerControll
{
    /// <summary>The level of the plot sign that the tutorial has bought.</summary>
    public const int TutorialPlotLevel = 2;

    private const float StepSeconds = 1;

    /// <summary>The chicken feed in store when the last feed bag was picked up.</summary>
    private int feedBefore;

    /// <summary>Whether a tap on a plot may go on: only the tutorial's plots, at their steps.</summary>
    public bool TutorialAllowsPlot(OdatControll plot)
    {
        if (!Tutorial.Runs)
            return true;
        bool tutorial = plot.loodat == PlotGroups.Field && plot.idOdat < Tutorial.RipePlots;
        return tutorial
            && (
                Tutorial.At(Tutorial.Harvest) && plot.ttodat == States.Ready
                || Tutorial.At(Tutorial.Planting) && plot.idOdat == Tutorial.PlotToSow && plot.ttodat == States.Idle
            );
    }

    /// <summary>The sickle is offered over a ripe plot: the hand shows the drag from it onto the plot.</summary>
    public void TutorialOffersSickle(OdatControll plot)
    {
        if (!Tutorial.At(Tutorial.Harvest))
            return;
        sinhHand(1, Spot.Find(ToolWidget), Spot.On(plot.Node), lost: huongdanthuhoachlua);
    }

    /// <summary>The seed picker opens: the hand shows the drag of the wheat onto the plot.</summary>
    public void TutorialOffersSeeds()
    {
        if (!Tutorial.At(Tutorial.Planting) || objOdat3 is not { } plot)
            return;
        sinhHand(2, Spot.Find(() => WheatSeed()), Spot.On(plot.Node));
    }

    /// <summary>Something was sown: sowing the tutorial's plot moves on to buying a plot.</summary>
    public void TutorialSowed(OdatControll plot)
    {
        if (Tutorial.At(Tutorial.Planting) && plot == objOdat3)
            huongdanmoodat();
    }

    /// <summary>A token was picked up.</summary>
    public void TutorialTokenMade(HatgiongForllow token)
    {
        if (!Tutorial.Runs)
            return;
        if (token.Node.Tag == Tags.Product)
            disbaleHandMap();
        else if (token.Node.Tag == Tags.FeedBag)
            feedBefore = Store.getVpKho(Item.ChickenFeed);
        else
            destroyHand();
    }

    /// <summary>A token was let go: the tutorial moves on if it did its work, and points back at the target if not.</summary>
    public void TutorialTokenEnded(HatgiongForllow token)
    {
        if (!Tutorial.Runs)
            return;
        string tag = token.Node.Tag;
        if (tag == Tags.Product && dialog[Dialogs.Factory].IsOpen)
            activeHandMap(TutorialArrows.CloseFactory);
        switch (Store.getBuocHuongdan())
        {
            case Tutorial.Harvest when tag == Tags.Sickle:
                huongdanthuhoachlua();
                break;
            case Tutorial.Planting when tag == OdatControll.SeedTag(Tags.FieldPlot):
                // Sowing moves the tutorial on; a seed dropped elsewhere leads back to the plot.
                After(StepSeconds, () => loadThoatHD());
                break;
            case Tutorial.FeedAnimals when tag == Tags.FeedBag:
                if (Store.getVpKho(Item.ChickenFeed) < feedBefore)
                    TutorialFedAnimals();
                else
                    After(StepSeconds, PointAtFeeding);
                break;
        }
    }

    /// <summary>The orders dialog shows the first order: the hand points at its send button.</summary>
    public void TutorialOrdersShown()
    {
        if (Tutorial.At(Tutorial.FirstOrder) && dialog[Dialogs.Orders].IsOpen)
            Huongdan.instance.PointAtSend();
    }

    /// <summary>An order was delivered: the first one brings level 2 and the planting.</summary>
    public void TutorialSentOrder()
    {
        if (!Tutorial.At(Tutorial.FirstOrder))
            return;
        destroyHand();
        Store.setBuocHuongdan(Tutorial.Planting);
        if (Store.getLevel() < 2)
            LevelUp(2);
    }

    /// <summary>Whether a pen or its animals may answer a tap: only when the tutorial feeds them.</summary>
    public bool TutorialAllowsPen() => !Tutorial.Runs || Tutorial.At(Tutorial.FeedAnimals);

    /// <summary>The feed bag is offered over the pen: the hand shows the drag onto a hungry animal.</summary>
    public void TutorialOffersFeed(ChuongController pen)
    {
        if (!Tutorial.At(Tutorial.FeedAnimals))
            return;
        var animal = pen.convat.FirstOrDefault(animal => animal.trangthai == States.Idle) ?? pen.convat[0];
        sinhHand(5, Spot.Find(ToolWidget), Spot.On(animal.Node), lost: PointAtFeeding);
    }

    /// <summary>Whether a tap on a locked plot may go on: only the tutorial's sign, at its step.</summary>
    public bool TutorialAllowsSign(MouseDownOdatkhoa sign) =>
        !Tutorial.Runs
        || sign.levelUnlock > Store.getLevel()
        || Tutorial.At(Tutorial.NewPlot) && sign.levelUnlock == TutorialPlotLevel;

    /// <summary>The plot dialog opened for the tutorial's sign.</summary>
    public void TutorialOffersPlot()
    {
        if (!Tutorial.At(Tutorial.NewPlot))
            return;
        destroyHand();
        activeHandMap(TutorialArrows.BuyPlot);
    }

    /// <summary>The plot was bought: on to the shop, and the balloon sets out.</summary>
    public void TutorialBoughtPlot()
    {
        if (!Tutorial.At(Tutorial.NewPlot))
            return;
        Store.setBuocHuongdan(Tutorial.BuildFeedMill);
        EnsureBalloon();
        huongdanxaynhamay();
        After(StepSeconds, () => ShowGuideFor(Tutorial.BuildFeedMill));
    }

    /// <summary>Whether a HUD button may open its panel: only the shop, at its steps.</summary>
    public bool TutorialAllowsPanel(DialogControll button)
    {
        if (!Tutorial.Runs)
            return true;
        if (!button.btnShop || !Tutorial.At(Tutorial.BuildFeedMill, Tutorial.BackToShop, Tutorial.BuildCoop))
            return false;
        disbaleHandMap();
        return true;
    }

    /// <summary>The shop opened: it points at what the tutorial builds.</summary>
    public void TutorialShopShown()
    {
        if (Tutorial.At(Tutorial.BackToShop, Tutorial.BuildCoop))
            Store.setBuocHuongdan(Tutorial.BuildCoop);
        if (TutorialBuilding() is not { } tag)
            return;
        sinhHand(0, Spot.Find(() => ShopCard(tag)));
    }

    /// <summary>Whether the shop may sell an entry: while the tutorial runs, only what it builds.</summary>
    public bool TutorialAllowsSale(ObjShop entry)
    {
        if (!Tutorial.Runs || Tutorial.Step is not (Tutorial.BuildFeedMill or Tutorial.BuildCoop))
            return !Tutorial.Runs;
        int building = objNha.ToList().IndexOf(entry);
        if (building >= 0 && FarmTables.Current.Buildings[building].Tag == TutorialBuilding())
            return true;
        Tell("Hãy hoàn thành hướng dẫn", "Please complete the tutorial");
        return false;
    }

    /// <summary>Something bought is being placed: the hand shows the drag onto a free cell near the middle of the view.</summary>
    public void TutorialPlacing(MoveObj lifted)
    {
        if (!Tutorial.At(Tutorial.BuildFeedMill, Tutorial.BuildCoop))
            return;
        disbaleHandMap();
        var near = Until.centerCamera();
        var free = tfLuoi
            .Cells.Where(cell => cell.IsFree && tfLuoi.Fits(lifted, cell.Tile))
            .OrderBy(cell => Vector2.Distance(cell.Tile.World, near))
            .FirstOrDefault();
        if (free is not null)
            sinhHand(TutorialHands.Tap, Spot.On(lifted.Node), Spot.On(free.Node));
    }

    /// <summary>What is being placed was let go: on a free cell the arrow points at the confirm button.</summary>
    public void TutorialDropped(MoveObj lifted)
    {
        if (!Tutorial.At(Tutorial.BuildFeedMill, Tutorial.BuildCoop) || !lifted.checkInstanceObj)
            return;
        if (lifted.idluoinow is null)
            TutorialPlacing(lifted);
        else
        {
            destroyHand();
            huongdanclickdatnha();
        }
    }

    /// <summary>A building was confirmed on its cell.</summary>
    public void TutorialPlaced(Node building)
    {
        if (Tutorial.At(Tutorial.BuildFeedMill) && building.Tag == Tags.FeedMill)
        {
            destroyHand();
            disbaleHandMap();
            Store.setBuocHuongdan(Tutorial.ProduceFeed);
            if (Store.getLevel() < 3)
                LevelUp(3);
        }
        else if (Tutorial.At(Tutorial.BuildCoop) && building.Tag == Tags.Pen)
        {
            disbaleHandMap();
            Store.setBuocHuongdan(Tutorial.FeedAnimals);
            PointAtFeeding();
            ShowGuideFor(Tutorial.FeedAnimals);
        }
    }

    /// <summary>Whether a tap on a factory may open it: the feed mill when the tutorial makes feed.</summary>
    public bool TutorialAllowsFactory(Node factory)
    {
        if (!Tutorial.Runs)
            return true;
        bool wanted =
            factory.Tag == Tags.FeedMill
            && (
                Tutorial.At(Tutorial.ProduceFeed)
                || Tutorial.At(Tutorial.FeedAnimals) && Store.getVpKho(Item.ChickenFeed) == 0
            );
        if (!wanted)
            return false;
        destroyHand();
        if (Tutorial.At(Tutorial.ProduceFeed))
            Store.setBuocHuongdan(Tutorial.BackToShop);
        else
            // Collecting finished feed opens nothing: then the pen is next.
            After(
                StepSeconds,
                () =>
                {
                    if (!Until.showPanel)
                        PointAtFeeding();
                }
            );
        activeHandMap(TutorialArrows.FeedRecipe);
        return true;
    }

    /// <summary>
    /// Whether the tutorial keeps a dialog open; if so it says why. Only the orders and the shop are held, at the steps
    /// that need them: a dialog that rewards, asks for money or sells a slot never holds the player up.
    /// </summary>
    public bool TutorialRefusesClose(FarmDialog panel)
    {
        bool held =
            panel == dialog[Dialogs.Orders] && Tutorial.At(Tutorial.FirstOrder)
            || panel == dialog[Dialogs.Shop] && Tutorial.At(Tutorial.BuildFeedMill, Tutorial.BuildCoop);
        if (held)
            Tell("Hãy hoàn thành hướng dẫn", "Please complete the tutorial");
        return held;
    }

    /// <summary>A dialog opened: the level-up dialog's button is the way on.</summary>
    private void TutorialDialogShown(FarmDialog panel)
    {
        if (Tutorial.Runs && panel == dialog[Dialogs.LevelUp])
            activeHandMap(TutorialArrows.Receive);
    }

    /// <summary>A dialog has closed: the tutorial points at what comes next.</summary>
    private void TutorialDialogClosed(FarmDialog panel)
    {
        if (!Tutorial.Runs)
            return;
        HideUnusedButtons();
        if (panel == dialogNVHD.dialog)
            return;
        if (panel == dialog[Dialogs.Factory] && Tutorial.At(Tutorial.ProduceFeed))
            Store.setBuocHuongdan(Tutorial.BackToShop);
        switch (Store.getBuocHuongdan())
        {
            case Tutorial.Planting:
                ShowGuideFor(Tutorial.Planting);
                huongdantrongcay();
                break;
            case Tutorial.ProduceFeed:
                ShowGuideFor(Tutorial.ProduceFeed);
                huongdansanxuat();
                break;
            case Tutorial.BackToShop:
                ShowGuideFor(Tutorial.BackToShop);
                huongdanxaynhamay();
                break;
            case Tutorial.BuildFeedMill or Tutorial.BuildCoop when !Until.checkInstanceObj:
                huongdanxaynhamay();
                break;
            case Tutorial.FeedAnimals:
                PointAtFeeding();
                break;
        }
    }

    /// <summary>The HUD's side buttons stay away while the tutorial has no use for them.</summary>
    public void HideUnusedButtons()
    {
        if (!Tutorial.Runs || Until.showPanel)
            return;
        hidenButton(true);
        btnShop.SetBool(HiddenParameter, !Tutorial.At(Tutorial.BuildFeedMill, Tutorial.BackToShop, Tutorial.BuildCoop));
    }

    /// <summary>The animals have eaten: on to the balloon.</summary>
    private void TutorialFedAnimals()
    {
        Store.setBuocHuongdan(Tutorial.Balloon);
        After(StepSeconds, PointAtBalloon);
        ShowGuideFor(Tutorial.Balloon);
    }

    /// <summary>The tag of the building that the tutorial's step buys, or null.</summary>
    private static string? TutorialBuilding() =>
        Tutorial.Step switch
        {
            Tutorial.BuildFeedMill => Tags.FeedMill,
            Tutorial.BuildCoop => Tags.Pen,
            _ => null,
        };

    private Node? ToolWidget() => Scene.All<DragLuoiliem>().FirstOrDefault(canvas => canvas.Node.IsLive)?.Icon.Node;

    private static Node? WheatSeed() =>
        Scene.All<InstaneHatgiong>().FirstOrDefault(seed => seed.idhatgiong == Item.Wheat && seed.Node.IsLive)?.Seed;

    private Node? ShopCard(string tag)
    {
        var card = dialog[Dialogs.Shop]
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
