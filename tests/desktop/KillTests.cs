/*
 * Runs the game fifty times on one data folder, clicks about in it for a random time, kills it,
 * and then opens the save to see what it holds. The folder is carried over, so each life starts
 * from what the last kill left. A save passes if it opens without recovery, has all of the seeded
 * keys or none, and has no negative amounts.
 */
using Tillbrook.Desktop;

namespace Tillbrook.Tests.Desktop;

/// <summary>The real program, killed again and again at random moments while it starts, seeds a farm and is played.</summary>
public sealed class KillTests : IDisposable
{
    private const int Kills = 50;
    /// <summary>
    /// Fixes the random numbers drawn, but not the point in the game's work at which a kill lands,
    /// which depends on the machine.
    /// </summary>
    private const int Seed = 5;
    private const double LongestLife = 4.5;
    /// <summary>
    /// Sets the pause between clicks: a life of 3 seconds clicks about every half second.
    /// </summary>
    private const int ClicksPerLife = 6;

    private static readonly string[] SeedKeys = ["level", "coin", "gem", "Diamod", "vpkho0"];

    private readonly VirtualDisplay display = new();
    private readonly ScratchFolder data = new();

    public void Dispose()
    {
        display.Dispose();
        data.Dispose();
    }

    [Fact]
    public void The_save_opens_after_every_kill_and_holds_no_half_action()
    {
        var random = new Random(Seed);
        for (int kill = 1; kill <= Kills; kill++)
        {
            var life = TimeSpan.FromSeconds(random.NextDouble() * LongestLife);
            // Leaving this using kills the process and waits for its end, so the save is opened
            // only once the game is gone.
            using (new GameProcess(data.Root, display))
                Play(random, life);

            using var save = new SqlitePrefs(data.Root, data);
            Assert.True(save.Recovery == SaveRecovery.None, $"Kill {kill}, after {life}: the save had to be recovered");
            var values = save.Load();
            // False if the kill came before the seeding was saved; then none of the other keys may
            // be there either.
            bool seeded = values.ContainsKey("firstApp0");
            foreach (var key in SeedKeys)
                Assert.True(values.ContainsKey(key) == seeded, $"Kill {kill}: '{key}' without the rest of the seeding");
            foreach (var key in new[] { "coin", "gem", "Diamod" })
                Assert.True(Convert.ToInt64(values.GetValueOrDefault(key, 0L)) >= 0, $"Kill {kill}: {key} below 0");
        }
    }

    /// <summary>Clicks Play where it stands, and elsewhere at random, until the time is up.</summary>
    private void Play(Random random, TimeSpan life)
    {
        var (width, height) = (Canvas.StandardSize.X, Canvas.StandardSize.Y);
        var play = new Vector2(width / 2, height * 0.77f);
        var end = DateTime.UtcNow + life;
        var pause = life / ClicksPerLife;
        while (DateTime.UtcNow < end)
        {
            Thread.Sleep(pause);
            var point =
                random.Next(3) == 0 ? play : new Vector2(random.NextSingle() * width, random.NextSingle() * height);
            display.Do($"mousemove {(int)point.X} {(int)point.Y} click 1");
        }
    }
}
