/*
 * Checks how the desktop build keeps an account's password on disk, and how a silent log-in moves
 * the running game to another save slot. The first test seals a password, then reads it back under
 * the same identity, under changed ones and from a damaged file. The second prepares a registered
 * account, a save and a sealed password in one data folder, lets the game run there as a separate
 * process, and judges it afterwards by its log and its save. The scratch folder also collects the
 * log lines that the first test counts.
 */
using System.Text;
using Tillbrook.Desktop;
using Tillbrook.Tests.Desktop;
using Tillbrook.Tests.PayServer;

namespace Tillbrook.Tests.Account;

public sealed class DesktopAccountTests : IDisposable
{
    /// <summary>
    /// Has to be the name under which the game looks up the password, or the silent log-in of the
    /// relaunch test would find nothing to send.
    /// </summary>
    private const string PasswordKey = "user_last_password";

    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_stored_password_is_sealed_for_this_user_on_this_machine()
    {
        new CredentialFile(folder.Root, "ann\nfarm-pc", folder).Write(PasswordKey, WireClient.Password);
        string file = folder[CredentialFile.FileName];

        // The search runs over raw bytes because the file need not be valid text; -1 means the
        // password's UTF-8 bytes occur nowhere in it.
        Assert.Equal(-1, File.ReadAllBytes(file).AsSpan().IndexOf(Encoding.UTF8.GetBytes(WireClient.Password)));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        Assert.Equal(WireClient.Password, new CredentialFile(folder.Root, "ann\nfarm-pc", folder).Read(PasswordKey));
        // The identity is user, newline, machine. Changing either half alone must make the read
        // give null, not throw and not return garbage.
        Assert.Null(new CredentialFile(folder.Root, "bob\nfarm-pc", folder).Read(PasswordKey));
        Assert.Null(new CredentialFile(folder.Root, "ann\nother-pc", folder).Read(PasswordKey));

        // One bit of the sealed text turned, whatever the byte was: a byte set to a fixed value is already that
        // value one time in 256, which would leave the file whole.
        byte[] damaged = File.ReadAllBytes(file);
        damaged[^1] ^= 1;
        File.WriteAllBytes(file, damaged);
        Assert.Null(new CredentialFile(folder.Root, "ann\nfarm-pc", folder).Read(PasswordKey));
        // Three refused reads, for bob, for other-pc and for the damaged file, log one line each;
        // the successful read adds none.
        Assert.Equal(3, folder.Logged.Count(line => line.Contains("is ignored")));
    }

    [Fact]
    public void Logging_in_to_the_account_of_another_slot_relaunches_the_real_game_into_it()
    {
        using var server = new TestPayServer();
        using var display = new VirtualDisplay();
        new WireClient(server).Register(AccountRig.Ann, WireClient.Password);
        string data = Path.GetDirectoryName(server.Folder)!;
        // This block ends before the game starts, so the test no longer holds the save open while
        // the other process uses it.
        using (var save = new SqlitePrefs(data, folder))
        {
            var slots = new Dictionary<string, object?>
            {
                ["user_last_account"] = AccountRig.Ann,
                ["user_index"] = 2,
                ["cur_login_index"] = 2,
                ["1"] = 1,
            };
            save.Save(slots, sync: true);
        }
        new CredentialFile(data, CredentialFile.ThisUserAndMachine, folder).Write(PasswordKey, WireClient.Password);
        string log = Path.Combine(data, LogFile.FileName);

        using (var game = new GameProcess(data, display))
        {
            game.Await("the game starts again after the restart", () => Restarted(log));
            // Leaves time for a wrong second relaunch to happen, which would write another
            // ResetApp line and fail the single-line check below.
            Thread.Sleep(TimeSpan.FromSeconds(3));
            game.Quit();
        }

        using var saved = new SqlitePrefs(data, folder);
        Assert.Equal(1, Convert.ToInt32(saved.Load()["cur_login_index"]));
        Assert.Single(File.ReadAllLines(log), line => line.EndsWith(" ResetApp", StringComparison.Ordinal));
    }

    /// <summary>Whether the log tells of a restart and then of a window that is up and playing.</summary>
    private static bool Restarted(string log)
    {
        string told = File.Exists(log) ? File.ReadAllText(log) : "";
        int restart = told.IndexOf(" ResetApp", StringComparison.Ordinal);
        // The search starts at the restart, so the same line from the first start does not count.
        // With ResetApp at 900, a later match at 1500 gives true; no match gives -1, which is not
        // above 900.
        return restart >= 0 && told.IndexOf("no sound device", restart, StringComparison.Ordinal) > restart;
    }
}
