/*
 * Assembles the whole farm in one pass and returns its root node. The map comes first, then the
 * HUD and dialogs, and last GameManagerControll, which receives references to nearly all of it.
 * The order of the calls matters in two ways: later builders take the results of earlier ones, and
 * components on the manager node are added in the order in which they must start. Nothing is
 * looked up globally by the builders here; what two parts share, such as the guide or the order
 * board, is passed from one to the other.
 */
namespace Tillbrook.Scenes;

/// <summary>Puts the farm together and hands the hub its references.</summary>
internal static class FarmScene
{
    public static Node Build()
    {
        var scene = new Node(SceneNames.Farm);
        // First in the tree, so that the hub has seeded a new farm before anything else starts and reads the save.
        var manager = scene.AddChild("manager");
        manager.Add(new PlayerPrefsController());
        manager.Add(new CheckCacBien());

        var map = FarmTables.Current.Map;
        Landscape.Build(scene, map);
        var homestead = new Homestead(scene, map.Houses);
        // Its grid, toolbar and remove button go to the hub below, which is why the object is kept
        // in a variable while Landscape and Wilderness are only called.
        var ground = new BuildingGround(scene, map.Cells);
        Wilderness.Build(scene, map);
        // Each offer has two halves: the dialog goes into the table below, and the price or tool
        // goes to the hub, which fills it in. The offer for whole areas is handled inside
        // Wilderness instead.
        var plotOffer = LandOffers.Plot();
        var toolOffer = LandOffers.MissingTool();
        // Has to exist before the orders dialog, which takes it as an argument.
        var hud = new Hud(scene);
        var orders = OrdersDialog.Build(scene, hud, homestead.OrderBoard);
        var achievements = AchievementsDialog.Build(homestead.MainHouse);
        // The achievements, the daily reward and the guide are not in the table of dialogs, so the
        // loop below does not reach them and each is added to the scene by itself.
        scene.Add(achievements.dialogThanhtich.Node);
        var daily = DailyDialog.Build();
        scene.Add(daily.Dialog.Node);
        var guide = GuideDialog.Build();
        scene.Add(guide.dialog.Node);
        // First throws if the orders dialog has no node of this name, so renaming that button
        // stops the farm from being built.
        var send = orders.Dialog.Node.Tree().First(node => node.Name == "send");
        manager.Add(new Huongdan { posOrderhd = homestead.OrderBoard, posBtnSend = () => send });

        var factoryDialog = new FactoryDialog();
        // The keys are the ids that the HUD buttons and the houses use to open a dialog, so a
        // dialog opened by id needs an entry here. With this syntax a repeated id silently
        // replaces the earlier entry, and the replaced dialog would not be added to the scene.
        var dialogs = new Dictionary<int, FarmDialog>
        {
            [Dialogs.Shop] = ShopDialog.Build(),
            [Dialogs.Warehouse] = WarehouseDialog.Build(),
            [Dialogs.Orders] = orders.Dialog,
            [Dialogs.LevelUp] = LevelUpDialog.Build(),
            [Dialogs.Factory] = factoryDialog.Dialog,
            [Dialogs.BuySlot] = BuySlotDialog.Build(),
            [Dialogs.Settings] = SettingsDialog.Build(),
            [Dialogs.RewardVideo] = RewardVideoDialog.Build(),
            [Dialogs.BuyPlot] = plotOffer.Dialog,
            [Dialogs.BuyTool] = toolOffer.Dialog,
            [Dialogs.Exit] = ExitDialog.Build(),
            [Dialogs.TopUp] = TopUpDialog.Build(),
        };
        foreach (var dialog in dialogs.Values)
            scene.Add(dialog.Node);

        // The initializer is evaluated in full before Add receives the component, so the plots,
        // the seed tray and the empty containers made inside it are already in the scene when the
        // hub joins the tree.
        manager.Add(
            new GameManagerControll
            {
                dialog = dialogs,
                panelBongdem = Screens.Veil(scene, "fade-out-slowly"),

                // HUD
                arTxtUi = hud.Texts,
                fillExp = hud.ExperienceBar,
                btnSetting = hud.Settings,
                btnShop = hud.Shop,
                btnTest = hud.Test,
                animBtn = hud.SideButtons,
                posExp = hud.Star,
                posCoin = hud.MoneyIcons[Money.Coins],
                posGem = hud.MoneyIcons[Money.Gems],
                posDiamod = hud.MoneyIcons[Money.Diamonds],

                // Popups
                objText = Popups.Message,
                objAddCGD = Popups.Amount,
                spCGD = Widgets.MoneyIcons,
                arEff = Popups.EffectTemplates,
                objThuhoach = Popups.Collect,
                posKho = homestead.Warehouse.Node.AddChild("door", new(0, 0.5f)),
                animNhakho = homestead.Warehouse,
                canvasTime = TimerBubble.Build,
                canvasTimePets = TimerBubble.BuildForPet,
                TokenTemplate = Tokens.Token,
                ToolCanvasTemplate = Tokens.ToolCanvas,

                // Plots
                Fields = Farmland.Build(scene, map),
                animMoodat = () => MapObjects.Effect("open-plot"),
                PlotPrice = plotOffer.Price,
                panelHatgiong = SeedTray.Build(scene),
                SickleIcon = Content.Picture("tools/sickle"),
                BasketIcon = Content.Picture("tools/basket"),

                // Grid and shop
                objNha = Placeables.Buildings(),
                objTrangtri = Placeables.Decorations(),
                objWall = Placeables.Fences(),
                objRoad = Placeables.Roads(),
                tfLuoi = ground.Grid,
                tfTrangtri = scene.AddChild("decorations"),
                tfNhamay = scene.AddChild("factories"),
                tfChuong = scene.AddChild("pens"),
                tfHangrao = scene.AddChild("fences"),
                tfHouse = homestead.Container,
                groupBtnMove = ground.Toolbar,
                RemoveButton = ground.RemoveButton,

                // Factories
                FactoryPanel = factoryDialog.Panel,

                // Pet and balloon
                objPes = PetTemplate.Catalogue(),
                objPosPes = scene.AddChild("pet", map.Houses.Pet.World),
                objKhicau = Balloon.Build,

                // Land and debris
                MissingTool = toolOffer.Tool,

                // Achievements and daily reward
                dialogNhachinh = achievements,
                dialogDaily = daily,
            }
        );
        // After the hub, so that it starts on a farm that is seeded and set up.
        manager.Add(
            new Tutorial
            {
                HandTemplate = TutorialMarks.Hand,
                ArrowTemplate = TutorialMarks.Arrow,
                Guide = guide,
                ShopButton = hud.Shop.Node.Child("shop")!,
            }
        );
        // After the hub, which shows the goods that arrive.
        manager.Add(new FarmRewards());
        return scene;
    }
}
