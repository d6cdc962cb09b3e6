/*
 * Builds a full farm through the test game and checks level, land, plots, placed goods, feed
 * mills, pets and drawing order, then buys a bench to show that no free tile is left.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Play;

public sealed class FullFarmTests
{
    [Fact]
    public void A_full_farm_holds_the_whole_catalogue_on_open_land_after_a_restart()
    {
        using var game = TestGame.FullFarm();

        Assert.Equal(TestGame.FullLevel, Store.getLevel());
        Assert.All(LockmapControll.instance.arrLockmap, area => Assert.False(area.Lock.Active));
        foreach (var group in (string[])[PlotGroups.Field, PlotGroups.Garden, PlotGroups.Orchard])
        {
            Assert.Null(game.NextLockedPlot(group));
            Assert.All(game.Plots(group), plot => Assert.NotEqual(States.Idle, plot.ttodat));
        }
        // Pet rows are left out because a pet is owned, not placed; ownership is checked below.
        foreach (var row in FarmTables.Current.ShopRows.Where(row => row is not PetRow))
            Assert.NotEmpty(game.Placed(row));
        var feedMill = TestGame.Row("Animal food");
        // Integer division allows one more mill per full 7 levels: 20 levels above its own give 20
        // / 7 + 1 = 3.
        Assert.InRange(game.Placed(feedMill).Count, 2, (TestGame.FullLevel - feedMill.Level) / 7 + 1);
        Assert.All(FarmTables.Current.Pets, pet => Assert.True(Store.getBuyPets(pet.Id)));
        Assert.Equal(FarmTables.Current.Pets[^1].Id, game.Pet.idconvat);
        Assert.Empty(TestGame.DrawnBehindWhatTheyStandBefore());
        game.Buy(TestGame.Row("Bench"));
        Assert.Empty(game.FreeTiles());
    }
}
