/*
 * Presses things that have only just appeared and drags them at once, to show that the press
 * reaches them and not the map. Each Source describes one such gesture as a set of functions, and
 * the single test runs it twice: a first farm shows where the token comes to rest, then a second,
 * identical farm is pressed at that place while the token may still be moving. The first game is
 * disposed before the second starts, because the scene, input and store are static. The private
 * helpers below prepare the farms and find the tokens.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

/// <summary>
/// A token pressed the moment it appears, while its bubble, tray or dialog is still coming in, and dragged at once:
/// the press is on the token from the first frame it shows, so the drag takes it and the map stays put.
/// </summary>
public sealed class FreshTokenTests
{
    private static readonly PenRow Henhouse = (PenRow)TestGame.Row("Henhouse");

    /// <summary>
    /// A farm, the gesture that brings the token up, the token once it shows, where the drag goes from the token's
    /// place, and whether the drag did its work.
    /// </summary>
    private sealed record Source(
        Func<TestGame> Arrange,
        Action<TestGame> BringUp,
        Func<TestGame, Node?> Token,
        Func<TestGame, Vector2, IEnumerable<Vector2>> Path,
        Func<TestGame, bool> Done
    );

    /// <summary>
    /// The keys name the test cases, so the test data carries a string and not a set of functions.
    /// In Path the second argument is the place that was pressed; the seed uses it to lift its card
    /// 0.6 upwards before crossing the plots.
    /// </summary>
    private static readonly Dictionary<string, Source> Sources = new()
    {
        ["the sickle"] = new(
            Ripe,
            game => game.TapAfresh(game.Plot(0).Node),
            game => game.Widget("tool"),
            (game, _) => game.Plots().Select(plot => plot.Node.Position),
            game => game.Gained(Item.Wheat) == game.Plots().Count
        ),
        ["a seed"] = new(
            () => TestGame.AfterTutorial(),
            game => game.TapAfresh(game.Plot(0).Node),
            game => SeedCard(game, Item.Wheat),
            (game, card) => [card + new Vector2(0, 0.6f), .. game.Plots().Select(plot => plot.Node.Position)],
            game => game.Plots().All(plot => plot.idCay == Item.Wheat)
        ),
        ["the feed bag"] = new(
            HenhouseWithFeed,
            game => game.TapAfresh(game.Pen(Henhouse).Node),
            game => game.Widget("tool"),
            (game, _) => game.Pen(Henhouse).convat.Select(animal => animal.Node.Position + new Vector2(0, 0.2f)),
            game => game.Pen(Henhouse).convat.All(animal => animal.trangthai == States.Producing)
        ),
        ["a product in a factory"] = new(
            () => FactoryTests.FarmWith(Tags.FeedMill),
            game => game.Tap(game.Factory(Tags.FeedMill).Node),
            game => game.IsOpen(Dialogs.Factory) ? game.RecipeCard(Item.Flour) : null,
            (game, _) => [FreeSlot(game)],
            game => game.Factory(Tags.FeedMill).listMake.Contains(Item.Flour)
        ),
        ["the sickle of the tutorial's first lesson"] = new(
            FirstLesson,
            game => game.Tap(game.Hand!.Value.From),
            game => game.Widget("tool"),
            (game, _) => game.Plots().Take(3).Select(plot => plot.Node.Position),
            game => Tutorial.Step != Tutorial.Harvest
        ),
    };

    /// <summary>
    /// Pairs each source with a delay of 0, 2 and 10 frames between the token showing and the
    /// press.
    /// </summary>
    public static TheoryData<string, int> Cases => TheoryCases.EachAt(Sources.Keys, 0, 2, 10);

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_token_pressed_as_it_appears_and_dragged_at_once_does_its_work(string name, int framesAfter)
    {
        var source = Sources[name];
        Vector2 rest;
        using (var look = source.Arrange())
        {
            source.BringUp(look);
            // A second is enough for the token to finish coming in, so the place measured next is
            // its final one.
            look.Run(1);
            rest = EngineRig.MiddleOf(source.Token(look)!);
        }

        using var game = source.Arrange();
        source.BringUp(game);
        // Token gives null while its panel is closed, and the pattern treats that as not yet
        // showing. Waiting therefore ends on the first frame with a live token.
        game.RunUntil(() => source.Token(game) is { IsLive: true }, withinSeconds: 1, $"{name} shows");
        game.Run(framesAfter * EngineRig.FrameSeconds);
        // Presses where the token will rest, not where it is drawn now, so its area for presses
        // has to be there from the start.
        game.Press(rest);
        // Read straight after the press, before the drag and release can change the input state.
        // It is asserted only at the end.
        bool onTheMap = !Input.PressedOnUi;
        foreach (var point in source.Path(game, rest))
            game.DragTo(point);
        game.Release();
        // Gives the released drag time to take effect before Done looks at the farm.
        game.Run(1);

        // Checked before the result, so a press that missed the token is reported as such and not
        // merely as a drag that did nothing.
        Assert.False(onTheMap, $"the press on {name}, {framesAfter} frames after it showed, went to the map beneath");
        Assert.True(source.Done(game), $"{name}, pressed {framesAfter} frames after it showed, did nothing");
    }

    private static TestGame Ripe()
    {
        var game = TestGame.AfterTutorial();
        game.Sow(Item.Wheat, game.Plots());
        // Skips exactly Wheat's growing time, which leaves the sown plots ready for the sickle.
        game.Skip(TimeSpan.FromSeconds(ItemRow(Item.Wheat).timept));
        return game;
    }

    private static TestGame HenhouseWithFeed()
    {
        // The top level and the added coins are there so that the henhouse can be built at once.
        var game = TestGame.AfterTutorial(Until.maxLevel, store => store.addCoin(200_000));
        game.Build(Henhouse, new Tile(7, 4));
        // Exactly one portion of feed for each animal, so the drag has to feed them all without
        // waste for Done to hold.
        Prefs.SetInt($"vpkho{Henhouse.Animal.Feed}", Henhouse.Animal.Count);
        return game;
    }

    private static TestGame FirstLesson()
    {
        var game = TestGame.NewFarm();
        game.ListenToGuide();
        // The hand appears some time after the guide has spoken, and the source's gesture taps the
        // place it points from, so the farm is not ready before then.
        game.RunUntil(() => game.Hand is not null, withinSeconds: 5, "the hand points at a ripe plot");
        return game;
    }

    private static Node? SeedCard(TestGame game, int crop) =>
        Hub.panelHatgiong.IsOpen
            ? Hub.panelHatgiong.Node.FindAll<InstaneHatgiong>().First(seed => seed.idhatgiong == crop).Node
            : null;

    /// <summary>
    /// A free slot is one that is running and whose icon is hidden. The farm of this source has no
    /// bought slots, so the place in work is the one to find; First throws if there is none.
    /// </summary>
    private static Vector2 FreeSlot(TestGame game) =>
        game
            .FactoryPanel.Node.FindAll<VachamOsx>()
            .First(slot => slot.IsRunning && !slot.icon.Node.Active)
            .Node.Position;
}
