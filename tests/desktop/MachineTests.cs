/*
 * Checks the parts that deal with the player's machine by calling them directly, without starting
 * the game: the choice of language, the log file, the local server's settings and typed text. The
 * tests share no state, and those that need files make a scratch folder of their own.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Tillbrook.Desktop;

namespace Tillbrook.Tests.Desktop;

public class MachineTests
{
    /// <summary>
    /// LC_ALL goes before LANG, and LANG before the system's culture. A value such as C.UTF-8 or
    /// POSIX names no language and is passed over, so the second row gets its vi from LANG.
    /// </summary>
    [Theory]
    [InlineData(null, "vi_VN.UTF-8", "en-US", "vi")]
    [InlineData("C.UTF-8", "vi_VN.UTF-8", "", "vi")]
    [InlineData("en_GB", "vi_VN.UTF-8", "", "en")]
    [InlineData(null, null, "vi-VN", "vi")]
    [InlineData("", "POSIX", "", "en")]
    public void The_language_is_the_systems(string? all, string? lang, string system, string expected)
    {
        Dictionary<string, string?> variables = new() { ["LC_ALL"] = all, ["LANG"] = lang };

        Assert.Equal(expected, DesktopDevice.LanguageOf(variables.GetValueOrDefault, new CultureInfo(system)));
    }

    [Fact]
    public void The_log_stays_bounded_over_many_runs_and_keeps_the_latest_lines()
    {
        using var folder = new ScratchFolder();
        for (int run = 0; run < 12; run++)
        {
            using var log = new LogFile(folder.Root);
            for (int line = 0; line < 200; line++)
                log.Write(LogLevel.Debug, new string('x', 1000));
            // This one line is longer than the whole folder may be, so the bound has to hold
            // within a single entry too, not only between lines.
            log.Write(LogLevel.Debug, new string('y', LogFile.MostBytes * 2));
            log.Write(LogLevel.Debug, $"end of run {run}");
        }

        // Sums all files in the folder, since the bound is on everything the log leaves there.
        Assert.InRange(new DirectoryInfo(folder.Root).GetFiles().Sum(file => file.Length), 1, LogFile.MostBytes * 2);
        Assert.EndsWith("end of run 11", File.ReadLines(folder[LogFile.FileName]).Last());
    }

    /// <summary>
    /// The second text breaks off inside a string: it must give no value and one logged warning,
    /// not an exception.
    /// </summary>
    [Theory]
    [InlineData("""{ "h5_tss_url": "http://127.0.0.1:9" }""", "http://127.0.0.1:9", 0)]
    [InlineData("""{ "h5_tss_url": "http://127.""", null, 1)]
    public void The_local_servers_settings_are_read_unless_broken(string json, string? expected, int warnings)
    {
        using var folder = new ScratchFolder();
        Directory.CreateDirectory(folder["pay-server"]);
        File.WriteAllText(folder["pay-server/client-settings.json"], json);
        using var data = DataFolder.Claim(folder.Root);

        Assert.Equal(expected, data.ReadSettings(folder).GetValueOrDefault("h5_tss_url"));
        Assert.Equal(warnings, folder.Logged.Count);
    }

    [Fact]
    public void A_letter_typed_with_separate_accents_arrives_as_one()
    {
        var typed = new SdlEvent { Type = SdlEventType.TextInput };
        const int TextAt = 12;
        // A view of the event's own memory, so the bytes written below land in the event itself.
        var bytes = MemoryMarshal.AsBytes(new Span<SdlEvent>(ref typed));
        Encoding.UTF8.GetBytes("e\u0323\u0302", bytes[TextAt..]);

        // The letter e, a dot below and a circumflex, three code points, have to come out composed
        // as the single U+1EC7.
        Assert.Equal("\u1EC7", new InputTranslator().Translate(typed, lateBy: 0)?.Text);
    }
}
