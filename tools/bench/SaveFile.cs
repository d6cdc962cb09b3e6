/*
 * Replaces any save in a folder with the given preferences, written through the game's own store.
 */
namespace Tillbrook.Bench;

/// <summary>A save in a data folder's prefs.db, as the game keeps it.</summary>
internal static class SaveFile
{
    public static void Write(string dataFolder, MemoryPrefs save)
    {
        Directory.CreateDirectory(dataFolder);
        // The wildcard also takes files that SQLite keeps beside the database, such as a journal.
        foreach (var file in Directory.GetFiles(dataFolder, SqlitePrefs.FileName + "*"))
            File.Delete(file);
        using var prefs = new SqlitePrefs(dataFolder, Quiet.Log);
        prefs.Save(save.Values!, sync: true);
    }

    private sealed class Quiet : ILogSink
    {
        public static readonly Quiet Log = new();

        public void Write(LogLevel level, string line)
        {
            // To the error stream, since standard output carries the figures.
            if (level == LogLevel.Exception)
                Console.Error.WriteLine(line);
        }
    }
}
