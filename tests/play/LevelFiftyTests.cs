using System.Text;
using Tillbrook.Farm;
using Xunit.Abstractions;

namespace Tillbrook.Tests.Play;

/// <summary>A whole game, from an empty save to level 50, by pointer and clock alone and without paying.</summary>
public sealed class LevelFiftyTests(ITestOutputHelper output)
{
    private const int MostRounds = 40000;

    /// <summary>The pace that the content is tuned to: no wall, and a climb of some weeks.</summary>
    private const int FirstPacedLevel = 10;
    private const double LargestShare = 0.08;
    private const double MostTimesItsNeighbours = 2.5;
    private const int Neighbours = 3;

    /// <summary>
    /// A wall that one farm meets on its own: well beyond what one farm's luck of the draw gives (up to 3 times its
    /// neighbours and 8% of the climb), which is why the pace itself is judged on the average.
    /// </summary>
    private const double WallShare = 0.15;
    private const double WallTimesItsNeighbours = 5;

    private const int FewestDays = 25;
    private const int MostDays = 60;

    /// <summary>
    /// No purse piles up past its use: the coins stay within one of everything the shop and the land of the next
    /// levels cost, and the diamonds within a ceiling that grows with the level, as the price of finishing the
    /// board's orders at once does (the purse prints that price too).
    /// </summary>
    private const int CoinsLookAhead = 15;
    private const int MostDiamondsPerLevel = 17;

    /// <summary>Gifts of every kind come while the player still learns the farm.</summary>
    private const int LearningLevel = 10;

    /// <summary>
    /// The farms whose climbs are averaged for the pace. One farm's climb hangs on its sequence of draws: over seeds 1
    /// to 10 one farm's slowest level took 1.5 to 2.9 times its neighbours and 6 to 8% of the climb, so a change that
    /// keeps every rule but draws in another order carried single farms across the bounds. The average of these six
    /// stays under 2 times and at most 6%, whichever order the draws come in.
    /// </summary>
    private static readonly int[] PacedSeeds = [5, 6, 7, 8, 9, 10];

    [Fact]
    public async Task Patient_players_reach_level_fifty_make_every_good_and_climb_at_the_pace_the_content_is_tuned_to()
    {
        var climbs = await Task.WhenAll(PacedSeeds.Select(seed => Task.Run(() => Climb(seed))));

        var average = AverageClimb(climbs);
        output.WriteLine($"The average of seeds {string.Join(", ", PacedSeeds)}:");
        foreach (var (level, time) in average)
            output.WriteLine($"{level, 5}  {time.TotalHours, 8:F2}");
        Assert.Empty(PaceFaults(average));
    }

    /// <summary>The time at which each level is reached, averaged over farms.</summary>
    internal static SortedDictionary<int, TimeSpan> AverageClimb(
        IReadOnlyList<IReadOnlyDictionary<int, TimeSpan>> climbs
    ) =>
        new(
            climbs[0]
                .Keys.Where(level => climbs.All(climb => climb.ContainsKey(level)))
                .ToDictionary(
                    level => level,
                    level => climbs.Select(climb => climb[level]).Aggregate((a, b) => a + b) / climbs.Count
                )
        );

    /// <summary>One farm's climb to level fifty, which must hold to everything but the pace on its own.</summary>
    private IReadOnlyDictionary<int, TimeSpan> Climb(int seed)
    {
        using var game = TestGame.NewFarm(seed: seed);
        game.FinishTutorial(restartAtEveryStep: false);
        var farmer = new Farmer(game, seed);
        var clock = System.Diagnostics.Stopwatch.StartNew();

        try
        {
            farmer.PlayUntil(() => Store.getLevel() == Until.maxLevel && !farmer.Unmade().Any(), MostRounds);
        }
        finally
        {
            output.WriteLine($"Seed {seed}: {Table(farmer, clock)}");
        }

        // Every move of the farmer fails the test if the game sends it to the top-up dialog, so nothing was paid for.
        Assert.Equal("", game.Save.Values.GetValueOrDefault("pay_credited", "") as string ?? "");
        Assert.Equal(Until.maxLevel, Store.getLevel());
        Assert.Empty(farmer.Unmade());
        Assert.True(farmer.Restarts > 10, $"only {farmer.Restarts} restarts");
        Assert.True(farmer.BalloonsAndDays > 10, $"only {farmer.BalloonsAndDays} daily rewards and balloons");
        Assert.Equal(
            [Farmer.Achievement, Farmer.Balloon, Farmer.DailyReward],
            farmer.FirstGifts.Where(gift => gift.Value <= LearningLevel).Select(gift => gift.Key).Order()
        );
        Assert.Empty(PileUpFaults(farmer.Held, ShopCoinsUpTo));
        Assert.Empty(PaceFaults(farmer.LevelReached, oneFarm: true));
        return farmer.LevelReached;
    }

    /// <summary>
    /// Two farms of one seed, played at once on two threads, climb alike to the level and the purse: so a seed's table
    /// hangs on nothing but the seed, not on the wall clock, on how the threads are timed or on anything the two
    /// games might share, and the table printed here is the one printed anywhere else.
    /// </summary>
    [Fact]
    public async Task One_seed_climbs_alike_on_two_farms_at_once()
    {
        const int Seed = 6;
        const int UpToLevel = 18;
        static string Climb()
        {
            using var game = TestGame.NewFarm(seed: Seed);
            game.FinishTutorial(restartAtEveryStep: false);
            var farmer = new Farmer(game, Seed);
            farmer.PlayUntil(() => Store.getLevel() >= UpToLevel, MostRounds);
            return string.Join(
                "\n",
                farmer.LevelReached.Select(pair =>
                    $"{pair.Key} {pair.Value} {farmer.Purses.GetValueOrDefault(pair.Key)}"
                )
            );
        }

        string[] farms = await Task.WhenAll(Task.Run(Climb), Task.Run(Climb));

        Assert.Contains($"\n{UpToLevel} ", farms[0]);
        Assert.Equal(farms[0], farms[1]);
    }

    /// <summary>What one of everything the shop sells and every land area cost, up to a level.</summary>
    private static int ShopCoinsUpTo(int level) =>
        FarmTables.Current.ShopRows.Where(row => row.Level <= level).Sum(row => row.Coins)
        + FarmTables.Current.Map.Areas.Where(area => area.Level <= level).Sum(area => area.Coins);

    /// <summary>The levels from 10 on at which a purse holds more than the farm of the next levels can use.</summary>
    internal static IEnumerable<string> PileUpFaults(IReadOnlyDictionary<int, Purse> held, Func<int, int> shopCoinsUpTo)
    {
        foreach (var (level, purse) in held.Where(pair => pair.Key >= FirstPacedLevel).OrderBy(pair => pair.Key))
        {
            int upTo = Math.Min(level + CoinsLookAhead, Until.maxLevel);
            int price = shopCoinsUpTo(upTo);
            if (purse.Coins > price)
                yield return $"at level {level} the purse holds {purse.Coins} coins, more than the {price} that the shop and the land up to level {upTo} cost";
            if (purse.Diamonds > MostDiamondsPerLevel * level)
                yield return $"at level {level} the purse holds {purse.Diamonds} diamonds, more than {MostDiamondsPerLevel} a level";
        }
    }

    [Fact]
    public void A_purse_that_piles_up_is_named()
    {
        // A shop whose goods up to a level cost a thousand coins a level.
        static int shop(int level) => 1000 * level;
        var held = new Dictionary<int, Purse>
        {
            [5] = new(90000, 900, 0),
            [20] = new(35000, 340, 0),
            [40] = new(50001, 681, 0),
            [50] = new(50000, 850, 0),
        };

        Assert.Equal(
            [
                "at level 40 the purse holds 50001 coins, more than the 50000 that the shop and the land up to level 50 cost",
                "at level 40 the purse holds 681 diamonds, more than 17 a level",
            ],
            PileUpFaults(held, shop)
        );
    }

    /// <summary>
    /// The levels that take too long, against the whole climb or against the levels around them: by the pace's bounds,
    /// or by those of a wall that one farm alone may meet.
    /// </summary>
    internal static IEnumerable<string> PaceFaults(IReadOnlyDictionary<int, TimeSpan> reached, bool oneFarm = false)
    {
        double largestShare = oneFarm ? WallShare : LargestShare;
        double mostTimes = oneFarm ? WallTimesItsNeighbours : MostTimesItsNeighbours;
        if (!reached.TryGetValue(Until.maxLevel, out var whole))
            yield break;
        if (whole.TotalDays is < FewestDays or > MostDays)
            yield return $"level {Until.maxLevel} came after {whole.TotalDays:F1} days";
        double Hours(int level) => (reached[level] - reached[level - 1]).TotalHours;
        for (int level = FirstPacedLevel; level <= Until.maxLevel; level++)
        {
            var around = Enumerable
                .Range(level - Neighbours, 2 * Neighbours + 1)
                .Where(other =>
                    other != level && other > 1 && reached.ContainsKey(other - 1) && reached.ContainsKey(other)
                )
                .Select(Hours)
                .Order()
                .ToArray();
            double median = (around[(around.Length - 1) / 2] + around[around.Length / 2]) / 2;
            if (Hours(level) > largestShare * whole.TotalHours)
                yield return $"level {level} takes {Hours(level):F1} h, {100 * Hours(level) / whole.TotalHours:F0}% of the climb";
            if (Hours(level) > mostTimes * median)
                yield return $"level {level} takes {Hours(level):F1} h, {Hours(level) / median:F1} times its neighbours";
        }
    }

    [Fact]
    public void A_wall_or_a_climb_out_of_its_weeks_is_named()
    {
        // A steady climb of 30 days whose levels from 10 on take ever longer.
        var steady = new Dictionary<int, TimeSpan> { [1] = TimeSpan.Zero };
        for (int level = 2; level <= Until.maxLevel; level++)
            steady[level] = steady[level - 1] + TimeSpan.FromHours(level < FirstPacedLevel ? 0.1 : level * 0.49);
        var wall = new Dictionary<int, TimeSpan>(steady);
        for (int level = 35; level <= Until.maxLevel; level++)
            wall[level] += TimeSpan.FromDays(3);
        var quick = steady.ToDictionary(pair => pair.Key, pair => pair.Value / 2);

        Assert.Empty(PaceFaults(steady));
        Assert.Equal(
            ["level 35 takes 89.2 h, 13% of the climb", "level 35 takes 89.2 h, 5.2 times its neighbours"],
            PaceFaults(wall)
        );
        Assert.Equal(["level 50 came after 12.6 days"], PaceFaults(quick));
        // A wall that one farm meets on its own is named by the farm's own bounds.
        Assert.Empty(PaceFaults(steady, oneFarm: true));
        Assert.Equal(["level 35 takes 89.2 h, 5.2 times its neighbours"], PaceFaults(wall, oneFarm: true));
        // The same wall met by every farm is the content's.
        Assert.Equal(PaceFaults(wall), PaceFaults(AverageClimb([wall, wall, wall])));
    }

    private static string Table(Farmer farmer, System.Diagnostics.Stopwatch clock)
    {
        var text = new StringBuilder(
            $"{farmer.Report()}; {farmer.Restarts} restarts; {farmer.Achievements} achievements; first gifts at levels "
                + $"{string.Join(", ", farmer.FirstGifts.Select(gift => $"{gift.Key} {gift.Value}"))}; "
                + $"{clock.Elapsed.TotalSeconds:F0} s\nlevel  hours of game time\n"
        );
        foreach (var (level, time) in farmer.LevelReached)
            text.AppendLine($"{level, 5}  {time.TotalHours, 8:F2}  {farmer.Purses.GetValueOrDefault(level)}");
        foreach (
            string fault in PaceFaults(farmer.LevelReached, oneFarm: true)
                .Concat(PileUpFaults(farmer.Held, ShopCoinsUpTo))
        )
            text.AppendLine(fault);
        return text.ToString();
    }
}
