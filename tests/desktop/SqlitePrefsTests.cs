/*
 * Runs SqlitePrefs against real files in a scratch folder, which is also its log. Play stands for
 * one whole run of the game: open, save, close. Opening is what checks the save, sets a damaged
 * one aside and refreshes the copy, so the number and order of Play calls decide what the copy
 * holds. Spoil damages a closed file between runs, and the next Open shows the recovery.
 */
namespace Tillbrook.Tests.Desktop;

public sealed class SqlitePrefsTests : IDisposable
{
    private const int PageBytes = 4096;
    private const int IndexAt = 2 * PageBytes;

    private readonly ScratchFolder folder = new();

    public enum Damage
    {
        Garbage,
        /// <summary>
        /// SQLite takes a zero-length file for a valid empty database, so a failing open cannot
        /// reveal this damage.
        /// </summary>
        Emptied,
        CutShort,
        IndexOverwritten,
    }

    private string SaveFile => folder[SqlitePrefs.FileName];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Values_come_back_with_their_types()
    {
        Dictionary<string, object> values = new()
        {
            ["whole"] = int.MinValue,
            ["real"] = 0.1f,
            ["round real"] = 1f,
            ["no number"] = float.NaN,
            ["digits"] = "007",
            ["empty"] = "",
            ["'); DROP TABLE prefs; --"] = "Nông trại",
        };
        Play(new(values!) { ["gone"] = 1 });
        // A null value removes its key, so "gone" must be missing from what Load returns below.
        Play(new() { ["gone"] = null });

        using var save = Open();

        Assert.Equal(values, save.Load());
        Assert.Equal(SaveRecovery.None, save.Recovery);
    }

    [Fact]
    public void A_write_that_fails_half_way_leaves_nothing_and_can_be_repeated()
    {
        using var save = Open();
        Dictionary<string, object?> purchase = new() { ["coin"] = 5, ["cow"] = 1 };
        // RAISE(FAIL) stops the statement but keeps earlier changes, so the coin row goes away
        // only if Save rolls back its own transaction.
        folder.Sql(
            "CREATE TRIGGER fail BEFORE INSERT ON prefs WHEN new.key = 'cow' BEGIN SELECT RAISE(FAIL, 'full'); END"
        );

        Assert.Throws<IOException>(() => save.Save(purchase, sync: false));
        Assert.Equal(0L, folder.Sql("SELECT count(*) FROM prefs"));

        folder.Sql("DROP TRIGGER fail");
        save.Save(purchase, sync: false);
        Assert.Equal(2L, folder.Sql("SELECT count(*) FROM prefs"));
    }

    [Fact]
    public void What_was_written_before_a_kill_is_there_at_the_next_start()
    {
        using var afterKill = new ScratchFolder();
        using (var running = Open())
        {
            running.Save(new Dictionary<string, object?> { ["coin"] = 9 }, sync: false);
            // Copied while the save is still open, with whatever files SQLite keeps beside it, so
            // that a clean close cannot help.
            foreach (string file in Directory.GetFiles(folder.Root))
                File.Copy(file, afterKill[Path.GetFileName(file)]);
        }

        using var save = new SqlitePrefs(afterKill.Root, afterKill);

        Assert.Equal(9, save.Load()["coin"]);
    }

    [Theory]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.IndexOverwritten)]
    public void A_damaged_save_is_kept_and_the_last_good_start_takes_its_place(Damage damage)
    {
        Play(Farm(coins: 1));
        // This start copies the save before writing to it, so the copy holds 1 coin while the save
        // goes on to 2.
        Play(Farm(coins: 2));
        byte[] damaged = Spoil(SaveFile, damage);

        using (var save = Open())
        {
            Assert.Equal(SaveRecovery.FromCopy, save.Recovery);
            Assert.Equal(Farm(coins: 1)!, save.Load());
        }

        Assert.Equal(damaged, File.ReadAllBytes(folder["prefs.damaged-1.db"]));
        using var next = Open();
        // The restored copy is now the save itself, so a further start has nothing to recover.
        Assert.Equal((SaveRecovery.None, 1), (next.Recovery, next.Load()["coin"]));
    }

    [Fact]
    public void Without_a_sound_copy_a_new_save_begins_and_no_damaged_file_is_lost()
    {
        Play(Farm(coins: 1));
        byte[] first = Spoil(SaveFile, Damage.CutShort);
        // Only one start came before the damage, and it had no earlier save to copy, so there is
        // nothing to fall back on.
        Assert.Equal(SaveRecovery.NewSave, Play(Farm(coins: 2)));
        Play(Farm(coins: 3));
        byte[] second = Spoil(SaveFile, Damage.IndexOverwritten);
        byte[] copy = Spoil(folder[SqlitePrefs.CopyName], Damage.Garbage);

        using var save = Open();

        Assert.Equal(SaveRecovery.NewSave, save.Recovery);
        Assert.Empty(save.Load());
        Assert.Equal(first, File.ReadAllBytes(folder["prefs.damaged-1.db"]));
        Assert.Equal(second, File.ReadAllBytes(folder["prefs.damaged-2.db"]));
        Assert.Equal(copy, File.ReadAllBytes(folder["prefs.last-good.damaged-1.db"]));
    }

    [Fact]
    public void A_copy_that_cannot_be_written_does_not_keep_the_player_from_a_sound_save()
    {
        Play(Farm(coins: 1));
        // A folder under the copy's name makes writing the copy fail.
        Directory.CreateDirectory(folder[SqlitePrefs.CopyName]);

        using var save = Open();

        Assert.Equal(1, save.Load()["coin"]);
        Assert.Contains("copy", Assert.Single(folder.Logged));
    }

    /// <summary>Enough keys to fill several pages.</summary>
    private static Dictionary<string, object?> Farm(int coins) =>
        new(Enumerable.Range(0, 2000).ToDictionary(i => $"plot{i}", object? (i) => i)) { ["coin"] = coins };

    /// <summary>
    /// Returns the bytes it wrote, for comparing with the file set aside. Overwriting zeroes bytes
    /// 8192 to 12287 and leaves the header intact; it needs a file of at least three pages, which
    /// Farm's 2000 keys provide.
    /// </summary>
    private static byte[] Spoil(string file, Damage damage)
    {
        byte[] bytes = File.ReadAllBytes(file);
        bytes = damage switch
        {
            Damage.Garbage => [.. bytes.AsEnumerable().Reverse()],
            Damage.Emptied => [],
            Damage.CutShort => bytes[..(bytes.Length / 2)],
            _ => [.. bytes[..IndexAt], .. new byte[PageBytes], .. bytes[(IndexAt + PageBytes)..]],
        };
        File.WriteAllBytes(file, bytes);
        return bytes;
    }

    private SqlitePrefs Open() => new(folder.Root, folder);

    private SaveRecovery Play(Dictionary<string, object?> changes)
    {
        using var save = Open();
        save.Save(changes, sync: false);
        return save.Recovery;
    }
}
