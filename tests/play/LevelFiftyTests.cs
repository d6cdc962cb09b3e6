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
    private const int FewestDays = 25;
    private const int MostDays = 60;

    /// <summary>Gifts of every kind come while the player still learns the farm.</summary>
    private const int LearningLevel = 10;

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void A_patient_player_reaches_level_fifty_and_makes_every_good(int seed)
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
            output.WriteLine(Table(farmer, clock));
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
        Assert.Empty(PaceFaults(farmer.LevelReached));
    }

    /// <summary>The levels that take too long, against the whole climb or against the levels around them.</summary>
    internal static IEnumerable<string> PaceFaults(IReadOnlyDictionary<int, TimeSpan> reached)
    {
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
            if (Hours(level) > LargestShare * whole.TotalHours)
                yield return $"level {level} takes {Hours(level):F1} h, {100 * Hours(level) / whole.TotalHours:F0}% of the climb";
            if (Hours(level) > MostTimesItsNeighbours * median)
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
        foreach (string fault in PaceFaults(farmer.LevelReached))
            text.AppendLine(fault);
        return text.ToString();
    }
}
