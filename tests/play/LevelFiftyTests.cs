using System.Text;
using Tillbrook.Farm;
using Xunit.Abstractions;

namespace Tillbrook.Tests.Play;

/// <summary>A whole game, from an empty save to level 50, by pointer and clock alone and without paying.</summary>
public sealed class LevelFiftyTests(ITestOutputHelper output)
{
    private const int MostRounds = 14000;

    [Fact]
    public void A_patient_player_reaches_level_fifty_and_makes_every_good()
    {
        using var game = TestGame.AfterTutorial(level: 1, seed: 5);
        var farmer = new Farmer(game, seed: 5);
        var clock = System.Diagnostics.Stopwatch.StartNew();

        try
        {
            farmer.PlayUntil(() => Store.getLevel() == Until.maxLevel && !farmer.Unmade().Any(), MostRounds);
        }
        finally
        {
            output.WriteLine(Table(farmer, clock));
        }

        Assert.Equal(Until.maxLevel, Store.getLevel());
        Assert.Empty(farmer.Unmade());
        Assert.True(farmer.Restarts > 10, $"only {farmer.Restarts} restarts");
    }

    private static string Table(Farmer farmer, System.Diagnostics.Stopwatch clock)
    {
        var text = new StringBuilder(
            $"{farmer.Report()}; {farmer.Restarts} restarts; {clock.Elapsed.TotalSeconds:F0} s\nlevel  hours of game time\n"
        );
        foreach (var (level, time) in farmer.LevelReached)
            text.AppendLine($"{level, 5}  {time.TotalHours, 8:F2}  {farmer.Purses.GetValueOrDefault(level)}");
        return text.ToString();
    }
}
