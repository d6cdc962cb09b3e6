/*
 * Checks that the well pays, fills and moves correctly across restarts and kills. FarmWithWell
 * places a well whose filling starts now, and the tests then pass time by restarting later,
 * skipping ahead or paying diamonds.
 */
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public sealed class WellTests
{
    /// <summary>
    /// Looked up at each use, so that after a restart it is the controller in the scene now loaded.
    /// </summary>
    private static GiengController Well => Scene.Single<GiengController>();
    private static TimeSpan Filling => TimeSpan.FromSeconds(ItemRow(Item.WateringCan).timept);

    [Fact]
    public void Each_filling_pays_two_or_four_once_even_if_the_game_is_killed_straight_after()
    {
        using var game = FarmWithWell();
        HashSet<int> helpings = [];
        for (int round = 0; round < 12; round++)
        {
            int before = game.Gained(Item.WateringCan);
            game.Restart(after: Filling);
            game.Tap(round % 2 == 0 ? Well.Node : Well.objchothuhoach.itemChothuhoach[0].Node);

            // Killed right after the payout, the game must remember it: the next tap shows the
            // well's bubble and adds nothing to the helping.
            game.Restart(killed: true);
            game.Tap(Well.Node);

            Assert.True(game.Shows("Wells"));
            helpings.Add(game.Gained(Item.WateringCan) - before);
        }
        Assert.Equal([2, 4], helpings.Order());
    }

    [Fact]
    public void The_timer_bubble_fills_the_well_for_diamonds()
    {
        using var game = FarmWithWell();
        game.Tap(Well.Node);
        game.Run(0.3);
        int diamonds = Store.getDiamod() - Well.getKcpt();

        game.Click("finish-now");
        game.Restart();

        Assert.Equal((States.Ready, diamonds), (Well.trangthai, Store.getDiamod()));
    }

    [Fact]
    public void A_moved_well_keeps_its_time_whichever_cell_it_is_dropped_on()
    {
        using var game = FarmWithWell();
        // With a minute gone, a move that restarted the filling would show more time than was
        // left.
        game.Skip(TimeSpan.FromMinutes(1));
        int left = Well.timeClock;

        game.Move(Well.Node, Tile.At(Well.Node.Position));
        game.Move(Well.Node);
        game.Restart(killed: true);

        // The moves and the restart take some seconds of play.
        Assert.InRange(Well.timeClock, left - 15, left);
    }

    private static TestGame FarmWithWell() =>
        TestGame.AfterTutorial(
            Until.maxLevel,
            store =>
            {
                int cell = Cells.Near(new(3, -3));
                store.saveObjLuoi(Tags.Well, FarmTables.Current.Buildings.OfType<WellRow>().Single().Id, 1, cell);
                // The start time is stored by cell, so it must use the cell the well was saved on.
                store.setTimeStarGieng(cell, Until.timeNow());
            }
        );
}
