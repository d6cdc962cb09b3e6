using System.Text.Json;

namespace Tillbrook.Desktop;

/// <summary>The folder of the player's files, held against other copies of the game until disposed.</summary>
internal sealed class DataFolder : IDisposable
{
    public const string Variable = "TILLBROOK_DATA";

    private const string LockName = "tillbrook.lock";
    private const string SettingsName = "pay-server/client-settings.json";

    private const int BusyOnLinux = 11;
    private const int BusyOnMac = 35;
    private const int BusyOnWindows = unchecked((int)0x80070020);

    // The system lets go of the lock however the process ends.
    private readonly FileStream held;

    private DataFolder(string path)
    {
        Path = path;
        Directory.CreateDirectory(path);
        held = File.Open(PathOf(LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
    }

    public string Path { get; }

    /// <param name="path">The folder; if none is given, the one in the environment or the system's per-user place.</param>
    public static DataFolder Claim(string? path = null)
    {
        path = System.IO.Path.GetFullPath(path ?? UsualPath());
        try
        {
            return new DataFolder(path);
        }
        catch (IOException failure) when (failure.HResult is BusyOnLinux or BusyOnMac or BusyOnWindows)
        {
            throw new HostException($"the game is already running on the data folder {path}.", failure);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            throw Unwritable(path, failure);
        }
    }

    public SqlitePrefs OpenSave(ILogSink log)
    {
        try
        {
            return new SqlitePrefs(Path, log);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            throw Unwritable(Path, failure);
        }
    }

    /// <summary>The settings that the local server left for the game; none if it left none that can be read.</summary>
    public Dictionary<string, string> ReadSettings(ILogSink log)
    {
        string file = PathOf(SettingsName);
        if (!File.Exists(file))
            return [];
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file)) ?? [];
        }
        catch (Exception failure) when (failure is JsonException || IsFileFailure(failure))
        {
            log.Write(LogLevel.Warning, $"{SettingsName} is ignored: {failure.Message}");
            return [];
        }
    }

    public void Dispose() => held.Dispose();

    internal static bool IsFileFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    private static string UsualPath() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } chosen
            ? chosen
            : System.IO.Path.Combine(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData,
                    Environment.SpecialFolderOption.DoNotVerify
                ),
                "Tillbrook"
            );

    private static HostException Unwritable(string path, Exception cause) =>
        new($"cannot write to the data folder {path}: {cause.Message}", cause);

    private string PathOf(string name) => System.IO.Path.Combine(Path, name);
}
