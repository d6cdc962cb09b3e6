/*
 * Takes the first land area of the farm tables from locked, through purchase, to cleared debris.
 * Each test starts its own game after the tutorial, acts by taps and clicks, and then compares the
 * Store and the scene with the table row. Where saving matters the game is restarted as killed
 * before the asserts, so they read what was stored and not what was in memory. The debris tests
 * skip the purchase: WithFirstArea writes the saved flag directly.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public sealed class LandTests
{
    private static LandArea First => FarmTables.Current.Map.Areas[0];

    [Fact]
    public void Below_its_level_an_area_and_its_debris_only_name_the_level()
    {
        using var game = TestGame.AfterTutorial(First.Level - 1);
        var debris = game.Debris(0)[0].Node.Position;

        game.LookAt(debris);
        // The second tap must not stack a second message: Assert.Single below fails on two.
        game.Tap(debris);
        game.Tap(debris);

        Assert.Equal($"Unlock level {First.Level}", Assert.Single(Scene.All<FloatingText>()).Label.Text);
        Assert.False(Until.showPanel);
    }

    [Fact]
    public void An_area_is_refused_without_the_gems_and_with_them_saved_whole_at_once()
    {
        using var game = TestGame.AfterTutorial(First.Level);
        game.Tap(game.Area(0).Node);
        game.Click("yes");
        Assert.True(game.Shows("Not enough gem"));
        Assert.Equal((GameManagerControll.StartingCoins, false), (Store.getCoin(), game.Area(0).IsBought));

        game.Run(0.4);
        // Only the top dialog is closed; the purchase question is still open under it, so "yes"
        // can be pressed again without another tap on the area.
        game.CloseDialog();
        Store.addGem(First.Level);
        game.Click("yes");
        game.Restart(killed: true);

        Assert.False(game.Area(0).Lock.Active);
        // Gems were raised by First.Level and end at the starting amount, so the area costs
        // exactly its level in gems besides its coins.
        Assert.Equal(
            (GameManagerControll.StartingCoins - First.Coins, GameManagerControll.StartingGems),
            (Store.getCoin(), Store.getGem())
        );
        Assert.Equal((1, 2), (game.Gained(Item.HandSaw), game.Gained(Item.Dynamite)));
    }

    [Fact]
    public void Ground_is_taken_until_it_is_bought_and_cleared()
    {
        using var game = TestGame.AfterTutorial(First.Level, store => store.addGem(First.Level));
        var debris = game.Debris(0)[0];
        var place = debris.Node.Position;
        // Runs anew at each call, so the same query is asked before the purchase, after it and
        // after clearing. The place is captured beforehand because the debris does not outlast the
        // test.
        IEnumerable<string> Obstacles() =>
            Scene.All<Collider>().Where(it => it.IsRunning && !it.Tappable && it.Contains(place)).Select(it => it.Tag);

        Assert.Equal([Tags.LockedLand], Obstacles());
        game.BuyArea(0);
        Assert.Equal([Tags.Debris], Obstacles());
        game.ClearDebris(debris);
        Assert.Empty(Obstacles());
    }

    [Theory]
    [InlineData("co", Item.Secateurs, "clear")]
    [InlineData("sto", Item.Dynamite, "stone-break")]
    [InlineData("Cay", Item.HandSaw, "tree-fall")]
    [InlineData("nam", Item.Shovel, "clear")]
    public void Debris_takes_one_of_its_own_tool_and_stays_gone(string name, int tool, string sound)
    {
        using var game = WithFirstArea(store => store.addKho(tool, 3));
        int experience = Store.getExp();

        game.UseToolOn(game.Debris(0).First(debris => debris.Node.Name.StartsWith(name, StringComparison.Ordinal)));
        game.Run(1.1);
        game.Restart(killed: true);

        Assert.Contains(game.SoundsPlayed, played => played.EndsWith(sound, StringComparison.Ordinal));
        // One tool spent and one point earned, both read after the kill. The three tools added in
        // the arrangement do not count as gained, hence -1 and not 2.
        Assert.Equal((-1, experience + 1), (game.Gained(tool), Store.getExp()));
        Assert.Equal(First.Debris.Count - 1, game.Area(0).Node.FindAll<MouseDownRac>().Count());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_diamond_stands_in_for_a_missing_tool(int diamonds, bool cleared)
    {
        // Takes away all but the wanted number: with 5 held and 1 wanted, 4 are removed.
        using var game = WithFirstArea(store => store.exceptDiamod(store.getDiamod() - diamonds));
        var debris = game.Debris(0)[0];

        game.UseToolOn(debris);
        game.Click("yes");

        Assert.Equal((cleared, 0), (debris.IsCleared, Store.getDiamod()));
        Assert.Equal((!cleared, !cleared), (game.IsOpen(Dialogs.BuyTool), game.IsOpen(Dialogs.TopUp)));
    }

    private static TestGame WithFirstArea(Action<PlayerPrefsController> arrange) =>
        TestGame.AfterTutorial(
            First.Level,
            store =>
            {
                // Marks area 0 as bought in the saved values, which keeps the coins, gems and
                // tools of a real purchase out of the numbers.
                Prefs.SetInt("lockmap0", 1);
                arrange(store);
            }
        );
}
