namespace Tillbrook.Engine;

/// <summary>
/// The save in a data folder. Each good start keeps a copy of it. A damaged save is set aside and replaced by that
/// copy, or else by a new save.
/// </summary>
public sealed class SqlitePrefs : IPrefsStorage, IDisposable
{
    public const string FileName = "prefs.db";
    public const string CopyName = "prefs.last-good.db";

    private const string JournalSuffix = "-wal";
    private const string JournalIndexSuffix = "-shm";

    private readonly ILogSink log;
    private readonly Dictionary<string, object> loaded;
    private readonly PrefsDatabase database;

    /// <exception cref="IOException">The folder cannot be read or written.</exception>
    public SqlitePrefs(string folder, ILogSink log)
    {
        this.log = log;
        string file = Path.Combine(folder, FileName);
        string copy = Path.Combine(folder, CopyName);
        if (!File.Exists(file))
            Replace(file, loaded = []);
        else if (PrefsDatabase.Read(file) is { } sound)
            KeepCopy(copy, loaded = sound);
        else
        {
            var kept = ReadCopy(copy);
            Recovery = kept is null ? SaveRecovery.NewSave : SaveRecovery.FromCopy;
            Replace(file, loaded = kept ?? []);
        }
        database = PrefsDatabase.OpenForWriting(file);
    }

    public SaveRecovery Recovery { get; }

    public IReadOnlyDictionary<string, object> Load() => loaded;

    public void Save(IReadOnlyDictionary<string, object?> changes, bool sync) => database.Write(changes, sync);

    public void Dispose() => database.Dispose();

    private Dictionary<string, object>? ReadCopy(string copy)
    {
        if (!File.Exists(copy))
            return null;
        var values = PrefsDatabase.Read(copy);
        if (values is null)
            SetAside(copy);
        return values;
    }

    private void KeepCopy(string copy, Dictionary<string, object> values)
    {
        if (values.Count == 0)
            return;
        try
        {
            File.Move(PrefsDatabase.Draft(copy, values), copy, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"No fresh copy of the save could be kept: {failure.Message}");
        }
    }

    // The old file stays in place up to the last step, so a start that is killed half way is simply repeated.
    private void Replace(string file, Dictionary<string, object> values)
    {
        string draft = PrefsDatabase.Draft(file, values);
        SetAside(file);
        File.Delete(file + JournalSuffix);
        File.Delete(file + JournalIndexSuffix);
        File.Move(draft, file, overwrite: true);
    }

    /// <summary>Keeps what there is of a database under a name that no earlier one has.</summary>
    private void SetAside(string file)
    {
        string aside = Enumerable
            .Range(1, int.MaxValue - 1)
            .Select(number => Path.ChangeExtension(file, $"damaged-{number}.db"))
            .First(name => !File.Exists(name) && !File.Exists(name + JournalSuffix));
        if (new FileInfo(file + JournalSuffix) is { Exists: true, Length: > 0 } journal)
            journal.CopyTo(aside + JournalSuffix);
        if (!File.Exists(file))
            return;
        File.Copy(file, aside);
        log.Write(LogLevel.Error, $"{Path.GetFileName(file)} is damaged and was kept as {Path.GetFileName(aside)}.");
    }
}
