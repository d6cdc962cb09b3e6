using System.Text;

namespace Tillbrook.Desktop;

/// <summary>The log in the data folder. When it is full it becomes the old log, so the two stay bounded.</summary>
internal sealed class LogFile(string folder) : ILogSink, IDisposable
{
    public const string FileName = "tillbrook.log";
    public const int MostBytes = 512 * 1024;

    private const string OldName = "tillbrook.old.log";
    private const int LongestLine = 16 * 1024;

    private readonly string path = Path.Combine(folder, FileName);
    private readonly Lock gate = new();
    private FileStream? file;
    private bool closed;

    public void Write(LogLevel level, string line)
    {
        byte[] entry = Encoding.UTF8.GetBytes(
            $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {line[..Math.Min(line.Length, LongestLine)]}\n"
        );
        lock (gate)
        {
            try
            {
                if (!closed)
                    WithRoomFor(entry.Length).Write(entry);
            }
            catch (Exception failure) when (DataFolder.IsFileFailure(failure))
            {
                // A full disk must not stop the game, and there is nowhere left to report it.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            closed = true;
            file?.Dispose();
        }
    }

    private FileStream WithRoomFor(int bytes)
    {
        file ??= Open();
        if (file.Position + bytes <= MostBytes)
            return file;
        file.Dispose();
        file = null;
        File.Move(path, Path.Combine(folder, OldName), overwrite: true);
        return file = Open();
    }

    private FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
}
