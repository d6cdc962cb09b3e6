/*
 * Plays named button presses on a simulated farm and compares what one press and two quick presses
 * leave behind. The Presses table gives each press a way to arrange a farm and a way to find the
 * spot to press. Play builds that farm, waits until the spot exists, lets a hand tap it, runs to a
 * fixed time and returns Outcome, a text of the save, dialogs, pages, labels and server requests.
 * The theories compare such texts. The arranging methods build on one another, and those with an
 * account leave their server in a static field that Play clears first.
 */
using System.Security.Cryptography;
using Master;
using Tillbrook.Farm;
using Tillbrook.Tests.Account;
using UserLogin;

namespace Tillbrook.Tests.Farm;

/// <summary>
/// Every confirming button, pressed twice as quick hands do, acts exactly once: the save and the open dialogs end as
/// after one press. The games are seeded and stepped, so two plays that pressed alike end alike, frame for frame.
/// </summary>
public sealed class QuickHandsTests
{
    /// <summary>
    /// Counted from the moment the button can be pressed, not from the last tap, so plays with one
    /// tap and with two are compared at the same game time. It must outlast the latest second press
    /// and what that press brings, or a play would be read halfway.
    /// </summary>
    private const double AfterSeconds = 2;

    /// <summary>How long a tap lasts, from its press to its release, in the hand's taps.</summary>
    private const double TapRead = 0.06;

    /// <summary>Two presses this far apart are two presses: more than the settle time.</summary>
    private const double Apart = 0.6;

    /// <summary>
    /// A farm brought to the moment before the press, and where to press once it can be pressed. A press that
    /// <paramref name="EachCounts"/> (a stepper, a tab) only changes what the player is looking at, so a quick second
    /// press must count as a slow one does.
    /// </summary>
    private sealed record Press(Func<TestGame> Arrange, Func<TestGame, Vector2?> Point, bool EachCounts = false)
    {
        /// <summary>
        /// A button given by name goes through the constructor below, so it is also waited for
        /// until it is there, within reach and settled.
        /// </summary>
        public Press(Func<TestGame> arrange, string name, bool eachCounts = false)
            : this(arrange, game => game.Widget(name), eachCounts) { }

        /// <summary>
        /// The point stays null while the button is missing, out of reach or still settling, and
        /// Play steps the game until it is not. A lookup may therefore return null for a row that
        /// has yet to appear.
        /// </summary>
        public Press(Func<TestGame> arrange, Func<TestGame, Node?> button, bool eachCounts = false)
            : this(
                arrange,
                game =>
                    button(game) is { } widget && game.CanReach(widget) && EngineRig.IsSettled(widget)
                        ? EngineRig.MiddleOf(widget)
                        : null,
                eachCounts
            ) { }

        /// <summary>A map object, tapped where nothing covers it.</summary>
        public static Press OnMap(Func<TestGame> arrange, Func<TestGame, Node> thing) =>
            new(arrange, game => game.CanTap(thing(game)) ? game.PointOn(thing(game)) : null);
    }

    /// <summary>
    /// The key is the name of the theory case, and the test looks the press up by it. Farms are
    /// given as functions because each play needs a fresh one: a single case builds at least two
    /// and compares them. An entry needs a farm on which the press really does something, which
    /// The_press_itself_changes_something checks, and eachCounts where a second press is meant to
    /// act again.
    /// </summary>
    private static readonly Dictionary<string, Press> Presses = new()
    {
        ["deliver an order"] = new(() => OrdersOpen(diamonds: 0, coveredFirst: true), "send"),
        ["finish an order with diamonds"] = new(() => FinishQuestion(diamonds: 40), "yes"),
        ["finish an order without the diamonds"] = new(() => FinishQuestion(diamonds: 0), "yes"),
        ["ask to finish an order now"] = new(() => OrdersOpen(diamonds: 40, coveredFirst: false), "finish"),
        ["choose another order on the board"] = new(
            () => OrdersOpen(diamonds: 0, coveredFirst: true),
            "order-1",
            eachCounts: true
        ),
        ["sell from the warehouse"] = new(Selling, "sell"),
        ["one more to sell in the warehouse"] = new(Selling, "plus", eachCounts: true),
        ["one fewer to sell in the warehouse"] = new(() => Selling(count: 4), "minus", eachCounts: true),
        ["choose a goods cell in the warehouse"] = new(
            WarehouseOpen,
            game => game.WarehouseCells().First(cell => cell.idItemkho == Item.Flour).Node,
            eachCounts: true
        ),
        ["a tab of the warehouse"] = new(WarehouseOpen, "tab-1", eachCounts: true),
        ["close the warehouse"] = new(WarehouseOpen, "close"),
        ["buy a plot"] = new(() => PlotOffer(coins: 5000), "yes"),
        ["buy a plot without the coins"] = new(() => PlotOffer(coins: 0), "yes"),
        ["buy a land area"] = new(() => AreaOffer(gems: 200), "yes"),
        ["buy a land area without the gems"] = new(() => AreaOffer(gems: 0), "yes"),
        ["finish a crop now"] = new(() => CropBubble(diamonds: 5), "finish-now"),
        ["finish a crop now without the diamonds"] = new(() => CropBubble(diamonds: 0), "finish-now"),
        ["sow a seed of the tray"] = new(SeedTray, "seed-wheat"),
        ["the next seeds of the tray"] = new(SeedTray, "next", eachCounts: true),
        ["finish a factory's product now"] = new(FactoryOpen, "finish-now"),
        ["ask to buy a factory slot"] = new(() => FactoryOpen(queue: []), "buy-slot"),
        ["buy a factory slot"] = new(SlotOffer, "yes"),
        ["collect from a factory"] = Press.OnMap(FactoryDone, game => game.Factory(Tags.FeedMill).Node),
        ["take the level-up reward"] = new(LevelUp, "receive"),
        ["claim the daily gift"] = new(DailyGift, "day-1"),
        ["claim an achievement"] = new(
            Achievements,
            game => game.AchievementRows.Single(row => row.idthanhtich == 0).Node.Child("claim")
        ),
        ["buy a building in the shop"] = new(Shop, "Henhouse"),
        ["buy a pet in the shop"] = new(PetsInShop, game => game.Widget(FarmTables.Current.Pets[0].Label)),
        ["a tab of the shop"] = new(Shop, "tab-2", eachCounts: true),
        ["collect the well"] = Press.OnMap(WellFull, _ => Scene.Single<GiengController>().Node),
        ["collect the pet's pills"] = Press.OnMap(PetReady, game => game.Pet.Node),
        ["take the balloon's gift"] = Press.OnMap(BalloonWaiting, game => game.Balloon!.Node),
        ["open the log-in from the settings"] = new(Settings, "log-in"),
        ["open a page from the settings"] = new(Settings, "privacy"),
        ["exit from the settings"] = new(Settings, "exit"),
        ["yes on the exit question"] = new(ExitQuestion, "yes"),
        ["no on the exit question"] = new(ExitQuestion, "no"),
        ["open the top-up dialog"] = new(() => TestGame.AfterTutorial(), "top-up-coint"),
        ["a tab of the top-up dialog"] = new(TopUpOpen, "tab-gem", eachCounts: true),
        ["choose goods on the top-up dialog"] = new(TopUpOpen, game => game.TopUpRow(1)),
        ["log in"] = new(() => LogInFilled(), "loginBtn"),
        ["close the log-in"] = new(() => Account(game => OpenLogIn(game)), "closeBtn"),
        ["create an account from the log-in"] = new(() => Account(game => OpenLogIn(game)), "createBtn"),
        ["forgotten password from the log-in"] = new(() => Account(game => OpenLogIn(game)), "forgotBtn"),
        ["ask for the secure code"] = new(AskingForCode, "confirmBtn"),
        ["set the new password with the secure code"] = new(NewPasswordFilled, "confirmBtn"),
        ["sign up"] = new(() => Account(game => SignUpFilled(game)), "signUpBtn"),
        ["confirm the address of the sign-up"] = new(() => Account(game => SignedUp(game)), "confirm"),
        ["modify the address of the sign-up"] = new(() => Account(game => SignedUp(game)), "modify"),
        ["sign up from the store's guide"] = new(
            () => Account(_ => LoginUIManager.OpenDialog<RegisterGuideDialog>()),
            "signUpBtn"
        ),
        ["log out from the settings"] = new(LoggedInSettings, "log-out"),
        ["buy goods on the top-up dialog, logged in"] = new(
            () => Paying(game => game.Click("top-up-coint")),
            game => game.TopUpRow(1)
        ),
        ["buy goods in the store"] = new(
            () => Paying(_ => SDialogManager.instance.OpenDialog<ShopDialog>()),
            game => SDialogManager.instance.GetDialog<ShopDialog>()?.itemList?.Children.FirstOrDefault()?.Node
        ),
        ["pay by bank card in the pay-method chooser"] = new(Chooser, game => Channel(game, "Bank card")),
        ["pay by wallet in the pay-method chooser"] = new(Chooser, game => Channel(game, "Wallet")),
        ["pay by bank transfer in the pay-method chooser"] = new(Chooser, game => Channel(game, "Bank transfer")),
        ["close the pay-method chooser"] = new(Chooser, "closeBtn"),
    };

    /// <summary>The account server of the press being played, if it has one; what it was asked is part of the outcome.</summary>
    private static CannedServer? server;

    /// <summary>
    /// The number is the distance between the two presses in frames; 0 puts both in a single frame,
    /// where no step of the game comes between them.
    /// </summary>
    public static TheoryData<string, int> Cases => TheoryCases.EachAt(Presses.Keys, 0, 2, 20);

    /// <summary>
    /// Read from the same table as the other cases, so a press added there is also checked for
    /// having an effect.
    /// </summary>
    public static TheoryData<string> Names => [.. Presses.Keys];

    /// <summary>A confirming press twice acts as one; a stepper's or a tab's counts twice, as two slow ones.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_double_press_acts_as_one_and_a_stepper_counts_each(string name, int framesApart)
    {
        // The case carries only the name, as a press is made of functions.
        var press = Presses[name];
        string expected = Play(
            press,
            game =>
            {
                // Taken once, before the first tap, so the slow second tap lands on the same spot
                // even if the first one moved or removed the button.
                var point = press.Point(game)!.Value;
                // As the double press does, a tap in one frame is let go a frame sooner.
                if (framesApart == 0)
                    game.InOneFrame(() => game.Tap(point));
                else
                    game.Tap(point);
                // For a confirming press the expected outcome is that of this one tap; the rest of
                // the two seconds is run by Play.
                if (!press.EachCounts)
                    return;
                // Longer than the settle time, so the next tap is beyond doubt a press of its own.
                game.Run(Gesture.SettleSeconds + 0.2);
                game.Tap(point);
            }
        );
        // A new farm from the same arrangement, so the only difference between the two plays is
        // the hand.
        string twice = Play(press, game => game.DoubleTap(press.Point(game)!.Value, framesApart));
        Assert.Equal(expected, twice);
    }

    /// <summary>Frames of 16, 50 and 100 ms, as on a machine at rest and under growing load.</summary>
    public static TheoryData<string, int> SlowFrames => TheoryCases.EachAt(Presses.Keys, 16, 50, 100);

    /// <summary>
    /// On slow frames, a second press 0.1 to 0.49 s after the first by its own stamp is still part of the first, however
    /// late a frame reads it; 0.6 s after, on a button that is there and settled by then, it is a press of its own and
    /// does what it does at full pace. (On slow frames what the first press brought shows later, so a button that it
    /// brought may rightly still be settling at 0.6 s.)
    /// </summary>
    [Theory]
    [MemberData(nameof(SlowFrames))]
    public void A_second_press_is_timed_by_its_own_stamp_and_not_by_the_frame_that_reads_it(string name, int frameMs)
    {
        // Three kinds of play follow: the expected one, quick second presses that must match it,
        // and a slow second press compared between two frame rates.
        var press = Presses[name];
        // Milliseconds to the seconds that Play takes: 50 becomes 0.05.
        double pace = frameMs / 1000.0;
        // The yardstick is played at the same slow pace, so that slow frames alone cannot make a
        // difference. A stepper gets its two presses 0.6 s apart here, since its quick ones must
        // count twice too.
        string once = Play(press, game => Taps(game, press.EachCounts ? [0, Apart] : [0]), pace);
        // The gaps stay below the settle time, with 0.49 close to its end, where timing by the
        // frame instead of the stamp would show first: at 100 ms a frame, a press at 0.49 s may be
        // read only at 0.5 s or later.
        foreach (double gap in new[] { 0.1, 0.3, 0.49 })
        {
            // The second press is stamped within the settle time, so it must add nothing to a
            // confirming press and still count for a stepper.
            Assert.Equal(once, Play(press, game => Taps(game, [0, gap]), pace));
            // The first tap read at once, then a hitch: the second press comes in a frame that ends after its settle time.
            Assert.Equal(once, Play(press, game => Taps(game, [0, gap], stallFrom: 2 * pace + TapRead), pace));
        }

        // Set by the callback at the second tap of each play. They tell whether that tap met the
        // same button, ready to be pressed.
        bool fullPaceReady = false,
            slowReady = false;
        // No pace is given, so this play runs on the rig's own frame length and serves as the
        // measure for the slow one.
        string fullPace = Play(press, game => Taps(game, [0, Apart], ready => fullPaceReady = ready));
        string slow = Play(press, game => Taps(game, [0, Apart], ready => slowReady = ready), pace);
        // If the button was gone, moved or still settling in either play, the second taps did not
        // meet the same thing, and the outcomes may rightly differ. Nothing is asserted for the
        // 0.6 s gap then.
        if (fullPaceReady && slowReady)
            Assert.Equal(fullPace, slow);

        // Taps one spot at the given times in seconds, counted from the start of the hand. A
        // stall, if given, makes the frames hitch from that time on: with 50 ms frames it begins
        // at 2 * 0.05 + 0.06 = 0.16 s, after the first tap has been read.
        void Taps(TestGame game, double[] at, Action<bool>? ready = null, double? stallFrom = null)
        {
            // Found before the first tap and kept, as a quick hand does not aim again.
            var point = press.Point(game)!.Value;
            // The callback gets the index of the tap, and 1 is the second. Readiness has to be
            // asked at that moment, because the second press itself may close or change what it
            // hits.
            game.TapAt(point, second => ready?.Invoke(second == 1 && StillThere(game, point)), at, stallFrom);
        }

        // What the first press did may have taken the button's row away altogether.
        bool StillThere(TestGame game, Vector2 point)
        {
            // Some lookups use First or Single, which throw InvalidOperationException when the row
            // is gone. Here that is an answer, not a failure of the test.
            try
            {
                // A null point, for a button that is hidden or settling, does not equal the spot
                // either, so it counts as not there.
                return press.Point(game) == point;
            }
            catch (InvalidOperationException)
            {
                return false;
            }
        }
    }

    /// <summary>
    /// Guards the comparisons above: a press that did nothing would leave the same outcome once or
    /// twice, and they would pass without testing anything.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void The_press_itself_changes_something(string name)
    {
        var press = Presses[name];
        // Both plays last equally long, so what the farm does by itself in two seconds is in both
        // outcomes and cannot pass for the effect of the press.
        Assert.NotEqual(Play(press, _ => { }), Play(press, game => game.Tap(press.Point(game)!.Value)));
    }

    /// <summary>
    /// The reverse of the quick press: once the settle time is over, a new order in the same place
    /// must be delivered like any other.
    /// </summary>
    [Fact]
    public void A_second_delivery_after_the_settle_time_delivers_the_order_that_the_player_could_see()
    {
        // The order in place 0 asks for one wheat, and the farm has enough of it.
        using var game = OrdersOpen(diamonds: 0, coveredFirst: true);
        // Read before the first delivery, so the final check covers both orders together.
        int wheat = Store.getVpKho(Item.Wheat);
        game.Click("send");
        // Past the settle time, so the next send cannot be taken for part of the first.
        game.Run(Gesture.SettleSeconds + 0.2);
        // A known order of two wheat replaces whatever came into place 0. The restart makes the
        // farm load it, and the board has to be opened and the order chosen again before it can be
        // sent.
        TestGame.SetOrder(0, (Item.Wheat, 2));
        game.Restart();
        game.OpenOrders();
        game.Click("order-0");
        game.Click("send");

        // One wheat for the first order and two for the second. A second send that was swallowed
        // would leave the stock at one less, not three.
        Assert.Equal(wheat - 3, Store.getVpKho(Item.Wheat));
    }

    /// <summary>
    /// Names the result outright, where the theories would accept any outcome that is the same
    /// after one press and two.
    /// </summary>
    [Fact]
    public void Without_the_diamonds_a_double_yes_opens_the_top_up_once_and_no_account_form()
    {
        using var game = FinishQuestion(diamonds: 0);
        // Lets the question settle first, so that both clicks meet a button that can be pressed.
        game.Run(Gesture.SettleSeconds);
        game.DoubleClick(game.Widget("yes")!, framesApart: 20);
        game.Run(AfterSeconds);

        Assert.True(game.IsOpen(Dialogs.TopUp));
        // The top-up is a farm dialog and is checked above; this looks at the separate manager of
        // the account and store forms, which must have none open.
        Assert.False(SDialogManager.instance.hasAnyDialog);
    }

    /// <summary>
    /// Plays a press from its arranged start to a fixed time after it, and says what it left behind. From the press on
    /// the frames last <paramref name="pace"/> seconds.
    /// </summary>
    private static string Play(Press press, Action<TestGame> hand, double pace = EngineRig.FrameSeconds)
    {
        // Cleared before arranging, since only some arrangements set it. Otherwise the requests of
        // an earlier play would turn up in the outcome of a press that has no server.
        server = null;
        using var game = press.Arrange();
        // Arranged farms may still be opening a dialog or loading a list. Waiting here lets every
        // hand take the point as not null; a button that does not come within two seconds fails
        // with this text.
        game.RunUntil(() => press.Point(game) is not null, withinSeconds: 2, "the button can be pressed");
        // Taken after the wait, so a farm that needs longer to get ready still gets the full time
        // after the press.
        double start = Time.UnscaledNow;
        // Set only now, so arranging and waiting go at the normal pace and plays of different pace
        // start from the same state.
        game.FramePace = pace;
        hand(game);
        // Runs to an absolute time: a hand that itself ran 0.7 s leaves 1.3 s to go, and one that
        // only tapped leaves nearly all of it.
        game.RunTo(start + AfterSeconds);
        return Outcome(game);
    }

    /// <summary>
    /// Turns the farm into one text with a line for each save entry and each kind of result, so two
    /// plays are compared as strings and a difference shows where it lies. Anything a press can
    /// change must be put in here to be noticed by the theories.
    /// </summary>
    private static string Outcome(TestGame game)
    {
        // Sorted by ordinal key, so the order in which entries were written does not count as a
        // difference.
        var save = game
            .Save.Values.OrderBy(pair => pair.Key, StringComparer.Ordinal)
            .Select(pair => $"{pair.Key}={pair.Value}");
        var dialogs = Scene.All<FarmDialog>().Where(dialog => dialog.IsOpen).Select(dialog => dialog.Node.Name);
        // Forms are looked up in the node tree and also counted by their manager, so a form opened
        // twice shows up as a repeated name or a higher count.
        var forms = UiRoot
            .Instance.Node.FindAll<SDialog>()
            .Where(dialog => dialog.isOpen)
            .Select(dialog => dialog.GetType().Name);
        // What the player reads: a stepper's count, a tab's page, the order shown on the board.
        var texts = game.Labels().Select(label => label.Text).Order(StringComparer.Ordinal);
        // Offsets are rounded to whole units, so tiny differences in scrolling between frame
        // lengths do not matter.
        var lists = Scene.All<ScrollView>().Where(list => list.Node.IsLive).Select(list => $"{list.Offset:0}");
        // Requests are listed by path alone and in the order received, so one sent twice appears
        // twice. Without a server the line is simply empty.
        return string.Join(
            "\n",
            [
                .. save,
                $"dialogs {string.Join(",", dialogs)}",
                $"forms {SDialogManager.instance.dialogCount}: {string.Join(",", forms)}",
                $"pages {string.Join(",", game.Device.OpenedPages)}, quit {game.Device.QuitAsked}",
                $"texts {string.Join("|", texts)}",
                $"lists {string.Join(",", lists)}",
                $"asked {string.Join(",", server?.Received.Select(sent => new Uri(sent.Address).AbsolutePath) ?? [])}",
            ]
        );
    }

    /// <summary>
    /// Opens the board with order 0 chosen. With coveredFirst it asks for one wheat, which the 40
    /// added cover, so it can be sent; otherwise it asks for three bread, for the cases that finish
    /// an order with diamonds.
    /// </summary>
    private static TestGame OrdersOpen(int diamonds, bool coveredFirst)
    {
        var game = TestGame.AfterTutorial(arrange: store =>
        {
            TestGame.SetOrder(0, coveredFirst ? [(Item.Wheat, 1)] : [(Item.Bread, 3)]);
            store.addKho(Item.Wheat, 40);
            // Takes away all diamonds held before adding the wanted number, so the farm has
            // exactly that many whatever it started with.
            store.exceptDiamod(store.getDiamod());
            store.addDiamod(diamonds);
        });
        game.OpenOrders();
        game.Click("order-0");
        return game;
    }

    /// <summary>
    /// Needs an order the stock does not cover, as the question comes from the finish button.
    /// </summary>
    private static TestGame FinishQuestion(int diamonds)
    {
        var game = OrdersOpen(diamonds, coveredFirst: false);
        game.Click("finish");
        return game;
    }

    /// <summary>
    /// The table passes this as a method group, which C# cannot do with an optional parameter,
    /// hence the overload. FactoryOpen has one for the same reason.
    /// </summary>
    private static TestGame Selling() => Selling(count: 1);

    /// <summary>
    /// A higher count gives the minus button room to go down: from 4 two presses lead to 2.
    /// </summary>
    private static TestGame Selling(int count)
    {
        var game = TestGame.AfterTutorial(arrange: store => store.addKho(Item.Wheat, 10));
        game.OpenWarehouse();
        game.ChooseToSell(Item.Wheat, count);
        return game;
    }

    /// <summary>
    /// The flour gives the warehouse the cell that one of the presses looks for.
    /// </summary>
    private static TestGame WarehouseOpen()
    {
        var game = TestGame.AfterTutorial(arrange: store => store.addKho(Item.Flour, 3));
        game.OpenWarehouse();
        return game;
    }

    /// <summary>
    /// Tapping an empty plot brings up the tray; level 20 is for a tray with further seeds to page
    /// to.
    /// </summary>
    private static TestGame SeedTray()
    {
        var game = TestGame.AfterTutorial(level: 20);
        game.TapAfresh(game.Plot(0).Node);
        return game;
    }

    private static TestGame PlotOffer(int coins)
    {
        // Takes away all but the wanted coins: with 1200 held and 0 wanted, 1200 go.
        var game = TestGame.AfterTutorial(level: 10, store => store.exceptCoin(store.getCoin() - coins));
        game.TapAfresh(game.NextLockedPlot()!.Node);
        return game;
    }

    /// <summary>
    /// Gems are emptied and refilled to the exact number, so one case can pay for the area and the
    /// other cannot.
    /// </summary>
    private static TestGame AreaOffer(int gems)
    {
        var game = TestGame.AfterTutorial(
            level: 20,
            store =>
            {
                store.exceptGem(store.getGem());
                store.addGem(gems);
            }
        );
        game.TapAfresh(game.Area(0).Node);
        return game;
    }

    private static TestGame CropBubble(int diamonds)
    {
        var game = TestGame.AfterTutorial(arrange: store =>
        {
            store.exceptDiamod(store.getDiamod());
            store.addDiamod(diamonds);
        });
        // The crop is planted just before the tap, so it is still growing and its bubble can offer
        // to finish it.
        game.Plant(Item.Wheat, on: game.Plot(0));
        game.TapAfresh(game.Plot(0).Node);
        return game;
    }

    private static TestGame FactoryOpen() => FactoryOpen(queue: [Item.Flour, Item.PigFeed]);

    private static TestGame FactoryOpen(int[] queue)
    {
        var game = FactoryTests.FarmWith(Tags.FeedMill, slots: 1, queue: queue);
        game.Open(game.Factory(Tags.FeedMill));
        return game;
    }

    /// <summary>
    /// Two products are queued and the farm restarts after the sum of their times, because one
    /// factory makes them one after the other. Both are then finished, so a second press that
    /// collected again would show.
    /// </summary>
    private static TestGame FactoryDone()
    {
        var game = FactoryTests.FarmWith(Tags.FeedMill, slots: 1, queue: [Item.Flour, Item.PigFeed]);
        game.Restart(after: TimeSpan.FromSeconds(ItemRow(Item.Flour).timept + ItemRow(Item.PigFeed).timept));
        return game;
    }

    /// <summary>
    /// Stops at the question, so the press under test is the yes and not the button that asked.
    /// </summary>
    private static TestGame SlotOffer()
    {
        var game = FactoryTests.FarmWith(Tags.FeedMill);
        game.Open(game.Factory(Tags.FeedMill));
        game.Click("buy-slot");
        return game;
    }

    private static TestGame LevelUp()
    {
        var game = TestGame.AfterTutorial(9, store => store.setExp(0));
        // Added in the running game, seven points beyond the target, so the level-up happens in
        // play and its reward can be taken.
        Store.addExp(Hub.targetExp[9] + 7);
        return game;
    }

    /// <summary>
    /// Day 0 is marked as not yet claimed, and the restart a day later makes the farm start on a
    /// new day.
    /// </summary>
    private static TestGame DailyGift()
    {
        var game = TestGame.AfterTutorial(arrange: store => store.setDayDaNhan(0, 0));
        game.Restart(after: TimeSpan.FromDays(1));
        game.Run(1);
        return game;
    }

    private static TestGame Achievements()
    {
        var game = TestGame.AfterTutorial(arrange: store =>
        {
            // Adds the full amount of every line of the first achievement, which makes it ready to
            // claim.
            foreach (var line in FarmTables.Current.Achievements.data[0].itemOrders)
                store.addVpThanhtich(line.idVatphams, line.soluong);
        });
        game.LookAt(game.MainHouse.Position);
        game.Click("achievements");
        return game;
    }

    private static TestGame Shop()
    {
        var game = TestGame.AfterTutorial(level: 10, store => store.addCoin(50_000));
        game.OpenShop(ShopTabs.Buildings);
        return game;
    }

    /// <summary>
    /// Highest level and plenty of coins, so neither can stand in the way of buying a pet.
    /// </summary>
    private static TestGame PetsInShop()
    {
        var game = TestGame.AfterTutorial(Until.maxLevel, store => store.addCoin(500_000));
        game.OpenShop(ShopTabs.Pets);
        return game;
    }

    private static TestGame PetReady()
    {
        var game = PetsInShop();
        game.ClickCard(FarmTables.Current.Pets[0].Label);
        game.Run(0.5);
        // The first pet has been bought just above; restarting after its own time makes its pills
        // ready.
        game.Restart(after: TimeSpan.FromSeconds(FarmTables.Current.Pets[0].Seconds));
        return game;
    }

    private static TestGame WellFull()
    {
        var game = TestGame.AfterTutorial(
            Until.maxLevel,
            store =>
            {
                int cell = Cells.Near(new(3, -3));
                // The well is written straight into the save. Its building and its stamp must use
                // the same cell, and the restart after the watering can's time then finds it full.
                store.saveObjLuoi(Tags.Well, FarmTables.Current.Buildings.OfType<WellRow>().Single().Id, 1, cell);
                store.setTimeStarGieng(cell, Until.timeNow());
            }
        );
        game.Restart(after: TimeSpan.FromSeconds(ItemRow(Item.WateringCan).timept));
        return game;
    }

    private static TestGame BalloonWaiting()
    {
        var game = TestGame.AfterTutorial(level: 10, store => store.setChonhanKC(1));
        game.Run(0.5);
        return game;
    }

    /// <summary>The exit question, once the sign-up that the settings offer over it is closed.</summary>
    private static TestGame ExitQuestion()
    {
        var game = Settings();
        game.Click("exit");
        game.Click("closeBtn");
        // The form takes some frames to close and covers the question until then.
        game.RunUntil(() => !SDialogManager.instance.hasAnyDialog);
        return game;
    }

    private static TestGame Settings()
    {
        var game = TestGame.AfterTutorial();
        game.Click("settings");
        return game;
    }

    /// <summary>A farm whose account server answers every request, and logs in whoever asks.</summary>
    private static TestGame Account(Action<TestGame> arrange)
    {
        // Set while arranging, after Play has cleared the field, so Outcome can read what this
        // server was asked.
        server = new() { Answer = CannedServer.LoggingIn("7") };
        // The lambda below captures this server itself and not the static field, which the next
        // play changes.
        var canned = server;
        var game = TestGame.AfterTutorial(configure: setup =>
            setup with
            {
                Settings = new Dictionary<string, string>(setup.Settings) { ["h5_tss_url"] = "http://127.0.0.1:9" },
                Ports = [.. setup.Ports, canned],
            }
        );
        arrange(game);
        // Gives the forms opened by arrange a second to show before the press is looked for.
        game.Run(1);
        return game;
    }

    private static void OpenLogIn(TestGame game)
    {
        game.Click("settings");
        game.Click("log-in");
    }

    private static TestGame LogInFilled() =>
        Account(game =>
        {
            OpenLogIn(game);
            game.Fill("emailInput", AccountRig.Ann);
            game.Fill("pwdInput", AccountRig.Password);
        });

    private static TestGame AskingForCode() =>
        Account(game =>
        {
            OpenLogIn(game);
            game.Click("forgotBtn");
            game.Fill("emailInput", AccountRig.Ann);
        });

    private static TestGame NewPasswordFilled() =>
        Account(game =>
        {
            LoginUIManager.OpenDialog<ResetPasswordDialog>(AccountRig.Ann);
            game.Fill("secureCodeInput", "1234567890");
            game.Fill("pwdInput", AccountRig.Password);
            game.Fill("pwdConfirmInput", AccountRig.Password);
        });

    /// <summary>
    /// Each input is filled, so the sign-up can go on to its next step instead of stopping at an
    /// empty field.
    /// </summary>
    private static void SignUpFilled(TestGame game)
    {
        LoginUIManager.OpenDialog<RegisterDialog>();
        game.Run(0.5);
        game.Fill("emailInput", AccountRig.Ann);
        game.Fill("pwdInput", AccountRig.Password);
        game.Fill("pwdConfirmInput", AccountRig.Password);
        game.Fill("zipCodeInput", "01234");
    }

    private static void SignedUp(TestGame game)
    {
        SignUpFilled(game);
        game.Click("signUpBtn");
    }

    private static TestGame LoggedInSettings() =>
        Account(game =>
        {
            OpenLogIn(game);
            game.LogIn(AccountRig.Ann, AccountRig.Password);
            game.Run(1);
            // Logging in may leave the settings open or closed, and a click while they are open
            // might do something else.
            if (!game.IsOpen(Dialogs.Settings))
                game.Click("settings");
        });

    /// <summary>
    /// A farm logged in to an account whose server offers three ways to pay and a payment link for each order. The
    /// answers come at once, so that two plays that pressed alike end alike.
    /// </summary>
    private static TestGame Paying(Action<TestGame> arrange)
    {
        var login = CannedServer.LoggingIn("7");
        // Numbers the payment links from 1 in each farm. Two single presses both get link 1, while
        // a press that ordered twice would also ask for link 2 and show in the outcome.
        int orders = 0;
        server = new()
        {
            Answer = path =>
                path switch
                {
                    "/hpay/config" => Sealed(
                        """{"pay_list":"p","attributions":[{"attribution":1,"desc":"Card","channel_infos":[{"channel_code":"bank-card"}]},{"attribution":2,"desc":"Wallet","channel_infos":[{"channel_code":"wallet"},{"channel_code":"bank-transfer"}]}]}"""
                    ),
                    "/hpay/link" => Sealed($$"""{"link":"https://pay.farm.test/order/{{++orders}}"}"""),
                    _ => login(path),
                },
        };
        var canned = server;
        // A new key pair for each farm. Only the public half is exported, as text, so the pair can
        // be disposed of when this method ends.
        using var key = RSA.Create(2048);
        string publicKey = key.ToXmlString(false);
        // The account is stored before the game starts, so the game logs in by itself with no form
        // to fill in.
        var game = TestGame.AfterTutorial(
            arrange: _ =>
            {
                LoginUIManager.SetLastUserAccount(AccountRig.Ann);
                LoginUIManager.SetLastUserPwd(AccountRig.Password);
            },
            configure: setup =>
                setup with
                {
                    Settings = new Dictionary<string, string>(setup.Settings)
                    {
                        ["h5_tss_url"] = "http://127.0.0.1:9",
                        ["public_key_xml"] = publicKey,
                    },
                    Ports = [.. setup.Ports, canned],
                }
        );
        // Must come before arrange: the payment presses are about a player who is logged in, and
        // otherwise could bring up a log-in first.
        game.RunUntil(() => LoginNetManager.Instance.isLogin, withinSeconds: 5, "the stored account is logged in");
        game.Run(1);
        arrange(game);
        game.Run(1);
        return game;

        // Encrypts the answer with the game's own helper and its vector for answers, so the client
        // reads it along its normal path.
        static string Sealed(string json) =>
            $$"""{"code":200,"data":"{{AESHelper.Encrypt(json, AESHelper.AnswerIv)}}"}""";
    }

    /// <summary>
    /// The second row of goods is clicked here as part of arranging; the press under test is the
    /// choice of a way to pay.
    /// </summary>
    private static TestGame Chooser()
    {
        var game = Paying(game => game.Click("top-up-coint"));
        game.Click(game.TopUpRow(1));
        game.Run(1);
        return game;
    }

    /// <summary>A way to pay in the open chooser, by the name it shows.</summary>
    private static Node? Channel(TestGame game, string name) =>
        game.Labels().FirstOrDefault(label => label.Text == name)?.Node.Parent;

    private static TestGame TopUpOpen()
    {
        var game = TestGame.AfterTutorial();
        game.Click("top-up-coint");
        return game;
    }
}
