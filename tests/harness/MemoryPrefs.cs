namespace Tillbrook.Harness;

/// <summary>A save that outlives restarts without touching the disk.</summary>
public sealed class MemoryPrefs : IPrefsStorage
{
    /// <summary>What completed frames have saved.</summary>
    public Dictionary<string, object> Values { get; } = [];

    /// <summary>While set, every write fails.</summary>
    public bool DiskFull { get; set; }

    public SaveRecovery Recovery { get; set; }

    public IReadOnlyDictionary<string, object> Load() => Values;

    public void Save(IReadOnlyDictionary<string, object?> changes, bool sync)
    {
        if (DiskFull)
            throw new IOException("The disk is full.");
        foreach (var (key, value) in changes)
        {
            if (value is null)
                Values.Remove(key);
            else
                Values[key] = value;
        }
    }
}
