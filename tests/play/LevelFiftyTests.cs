using System.Text;
using Tillbrook.Farm;
using Xunit.Abstractions;

namespace Tillbrook.Tests.Play;

/// <summary>A whole game, from an empty save to level 50, by pointer and clock alone and without paying.</summary>
public sealed class LevelFiftyTests(ITestOutputHelper output)
{
    private const int MostRounds = 24000;

    [Fact]
    public void A_patient_player_reaches_level_fifty_and_makes_every_good()
    {
        using var game = TestGame.NewFarm(seed: 5);
        game.FinishTutorial(restartAtEveryStep: false);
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

        // Every move of the farmer fails the test if the game sends it to the top-up dialog, so nothing was paid for.
        Assert.Equal("", game.Save.Values.GetValueOrDefault("pay_credited", "") as string ?? "");
        Assert.Equal(Until.maxLevel, Store.getLevel());
        Assert.Empty(farmer.Unmade());
        Assert.True(farmer.Restarts > 10, $"only {farmer.Restarts} restarts");
        Assert.True(farmer.BalloonsAndDays > 10, $"only {farmer.BalloonsAndDays} daily rewards and balloons");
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
