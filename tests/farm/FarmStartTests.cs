/*
 * Checks how a farm begins, ends and levels up, mostly by launching a simulated game and reading
 * the static Store, Hub and Scene after each action. A new farm is seeded once and kept on
 * restart, and the back key leads to the exit dialog. Other tests pin the experience targets, the
 * level-up rewards and unlock icons, the price of finishing now and the flight of collected icons.
 * The target and price tests call plain functions and need no game.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public sealed class FarmStartTests
{
    [Fact]
    public void The_first_launch_seeds_a_farm_and_the_second_does_not()
    {
        using var game = TestGame.NewFarm();
        string[] keys = ["level", "exp", "coin", "gem", "Diamod", "vpkho0", "Odat datslodat", "buochuongdan"];
        Assert.Equal([1, 1, 700, 5, 3, 3, 6, 1], keys.Select(key => (int)game.Save.Values[key]));
        Assert.All(["1", "1/20", "700", "5", "3"], text => Assert.True(game.Shows(text), text));
        Assert.All(Store.getListOrder(), order => Assert.NotEmpty(order.itemOrders));

        // Spending first makes a second seeding visible: it would put the coins back to 700
        // instead of leaving 600.
        Store.exceptCoin(100);
        game.Restart();

        Assert.Equal([1, 1, 600, 5, 3, 3, 6, 1], keys.Select(key => (int)game.Save.Values[key]));
    }

    [Fact]
    public void Cancelling_the_exit_in_the_menu_leaves_a_farm_that_answers_taps()
    {
        // This game serves only to produce a save past the tutorial; the second one opens it from
        // the main menu.
        using var seeded = TestGame.AfterTutorial();
        using var game = TestGame.Launch(save: seeded.Save);
        game.RunUntil(() => Scene.Name == SceneNames.MainMenu);

        game.PressKey(Key.Back);
        game.Click("no");
        game.EnterFarm();
        // A tap that opens the warehouse proves that the cancelled dialog left nothing behind to
        // block the map.
        game.Tap(Scene.FindWithTag(Tags.Warehouse)!);

        Assert.True(game.IsOpen(Dialogs.Warehouse));
    }

    [Theory]
    [InlineData("en", "Thank You!")]
    [InlineData("vi", "Cám ơn bạn!")]
    public void The_back_key_leads_through_the_exit_dialog_and_the_thanks_to_the_end(string language, string thanks)
    {
        using var game = TestGame.AfterTutorial(language: language);

        game.PressKey(Key.Back);
        game.Click("yes");
        // With the 0.2 seconds below this brackets a delay of three seconds: no quit at 2.9, quit
        // asked by 3.1.
        game.Run(2.9);
        Assert.True(game.Shows(thanks));
        Assert.False(game.Device.QuitAsked);

        game.Run(0.2);
        Assert.True(game.Device.QuitAsked);
    }

    /// <summary>
    /// From level 0 the target stops at 7610 for levels 20 and 50 alike. From level 5 it goes on
    /// rising, and the rows fit 250 a level past 20: 7610 + 250 = 7860 at 21, and 7610 + 30 * 250 =
    /// 15110 at 50.
    /// </summary>
    [Theory]
    [InlineData(0, 9, 890)]
    [InlineData(0, 20, 7610)]
    [InlineData(0, 50, 7610)]
    [InlineData(5, 21, 7860)]
    [InlineData(5, 50, 15110)]
    public void Late_experience_targets_depend_on_the_level_at_the_start(int startLevel, int level, int target) =>
        Assert.Equal(target, ExperienceTable.Build(startLevel)[level]);

    /// <summary>
    /// Level 50 is the top, so the reward is paid there too but the level stays.
    /// </summary>
    [Theory]
    [InlineData(9, 10)]
    [InlineData(50, 50)]
    public void Reaching_the_target_pays_one_reward(int level, int next)
    {
        using var game = TestGame.AfterTutorial(level, store => store.setExp(0));

        // The seven points past the target must carry over into the next level.
        Store.addExp(Hub.targetExp[level] + 7);
        Assert.True(game.IsOpen(Dialogs.LevelUp));
        game.Click("receive");
        game.Run(0.6);

        Assert.Equal((next, 7), (Store.getLevel(), Store.getExp()));
        // Both ends are included, so reaching level 10 pays from 10 to 39 coins.
        Assert.InRange(Store.getCoin() - GameManagerControll.StartingCoins, next, 4 * next - 1);
        Assert.InRange(Store.getGem() - GameManagerControll.StartingGems, 1, 2);
        Assert.InRange(Store.getDiamod() - 3, 1, 2);
        Assert.False(Until.showPanel);
    }

    /// <summary>
    /// With 71 of 100 left the full price holds; at 70, 50 and 30 it falls to 7, 5 and 3 tenths.
    /// The result is a whole number and does not reach zero: a base of 2 with 10 left gives 1,
    /// where three tenths would be 0.6.
    /// </summary>
    [Theory]
    [InlineData(10, 71, 10)]
    [InlineData(10, 70, 7)]
    [InlineData(10, 50, 5)]
    [InlineData(10, 30, 3)]
    [InlineData(2, 60, 1)]
    [InlineData(2, 10, 1)]
    public void Finishing_now_gets_cheaper_in_steps(int basePrice, int remaining, int price) =>
        Assert.Equal(price, Producer.FinishPrice(basePrice, duration: 100, remaining));

    [Fact]
    public void Collected_icons_reach_their_targets_without_turning_inside_out()
    {
        using var game = TestGame.AfterTutorial();
        Hub.Collect(new(-14, -8), Item.Wheat, 1, Collected.Crop);

        // The scale is asserted inside the condition, so it is checked repeatedly during the
        // flight and not just at its end. A negative X scale would mirror the icon.
        game.RunUntil(
            () =>
            {
                Assert.All(Scene.All<GemFly>(), icon => Assert.True(icon.objGem.Node.Scale.X >= 0));
                return !Scene.All<GemFly>().Any(icon => icon.IsRunning);
            },
            withinSeconds: 4
        );
        Assert.Equal("bounce", Hub.animNhakho.Playing);
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(5, 3)]
    public void The_level_up_shows_what_the_new_level_unlocks(int from, int icons)
    {
        // One point short of the target, so the experience that comes with storing one Wheat
        // raises the level.
        using var game = TestGame.AfterTutorial(level: from, store => store.setExp(Hub.targetExp[from] - 1));
        Store.addKho(Item.Wheat, 1);
        game.Run(1);
        Assert.True(game.IsOpen(Dialogs.LevelUp));

        var shown = Scene
            .Single<LevelUpControll>()
            .itemRewards.Where(slot => slot.IsRunning)
            .Select(slot => slot.Picture);
        Assert.Equal(FarmTables.Current.Levels.data[from + 1].icons, shown);
        // The fixed count guards the comparison above, which would also pass if the table and the
        // dialog were both empty.
        Assert.Equal(icons, shown.Count());
    }
}
