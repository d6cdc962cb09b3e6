/*
 * Starts the real program under conditions in which it has to give up, and checks that it ends
 * with exit code 1 after one printed line naming the cause. The test framework builds a new
 * instance for each case, so the constructor writes a save before the test and Dispose reads it
 * back after: a failed start must also leave the player's save as it was.
 */
using Tillbrook.Desktop;

namespace Tillbrook.Tests.Desktop;

public sealed class BadConditionTests : IDisposable
{
    private readonly ScratchFolder data = new();

    public BadConditionTests()
    {
        // Disposed as the constructor returns, so the save is closed before a test starts the
        // program on the same folder.
        using var save = new SqlitePrefs(data.Root, data);
        save.Save(new Dictionary<string, object?> { ["coin"] = 42 }, sync: false);
    }

    public void Dispose()
    {
        // The game is already killed here, as the test's own locals are disposed first. The using
        // removes the folder even if the check fails.
        using (data)
            Assert.Equal(42L, data.Sql("SELECT value FROM prefs WHERE key = 'coin'"));
    }

    [Fact]
    public void A_second_copy_leaves_the_folder_to_the_first()
    {
        // Claimed by the test's own process. Locals are disposed in reverse, so the second copy is
        // gone before the claim is released.
        using var first = DataFolder.Claim(data.Root);
        using var second = new GameProcess(data.Root, display: null);

        Assert.Contains($"already running on the data folder {data.Root}", second.Complaint());
    }

    [Fact]
    public void An_unwritable_folder_is_named()
    {
        // Not even the superuser can make a folder inside a file.
        string folder = data[$"{SqlitePrefs.FileName}/inside"];
        using var game = new GameProcess(folder, display: null);

        Assert.Contains($"cannot write to the data folder {folder}", game.Complaint());
    }

    [Fact]
    public void A_missing_display_is_named()
    {
        // The tests above have no display either, yet expect another complaint, so the folder has
        // to be checked before the display.
        using var game = new GameProcess(data.Root, display: null);

        Assert.Contains("no display", game.Complaint());
    }

    [Theory]
    [InlineData("art/screens/app-icon.svg")]
    [InlineData("art/screens/loading.svg")]
    [InlineData("art/items/wheat.svg")]
    [InlineData("fonts/Bold.ttf")]
    [InlineData("ui/UserLogin.json")]
    public void A_broken_game_file_is_named(string file)
    {
        using var program = new ScratchFolder();
        Install(program);
        // The installed file is a link. Without deleting it first, the write would go through the
        // link and break the file that other tests use.
        File.Delete(program[$"content/{file}"]);
        File.WriteAllText(program[$"content/{file}"], "<broken");
        using var display = new VirtualDisplay();
        using var game = new GameProcess(data.Root, display, program.Root);

        Assert.Contains($"a game file is broken: content/{file}", game.Complaint());
    }

    /// <summary>A second installation, made of links but for the files by which the program finds its own folder.</summary>
    private static void Install(ScratchFolder program)
    {
        foreach (string file in Directory.GetFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            string name = Path.GetRelativePath(AppContext.BaseDirectory, file);
            Directory.CreateDirectory(Path.GetDirectoryName(program[name])!);
            if (name is "Tillbrook.dll" or "Tillbrook.deps.json" or "Tillbrook.runtimeconfig.json")
                File.Copy(file, program[name]);
            else
                File.CreateSymbolicLink(program[name], file);
        }
    }
}
