/*
 * Holds the preferences in memory and batches edits for storage. The indexer updates `values` at
 * once and notes the same edit in `changes`, so reads see it before it is saved. Commit passes the
 * batch on and clears it only on success.
 */
namespace Tillbrook.Engine;

internal sealed class PrefsCache(IPrefsStorage storage)
{
    private const double RetrySeconds = 1;

    private readonly Dictionary<string, object> values = new(storage.Load());
    private readonly Dictionary<string, object?> changes = [];
    private double? retryAt;

    public bool SyncWanted { get; set; }
    public bool HasChanges => changes.Count > 0;
    public bool IsFailing => retryAt is not null;

    public object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set
        {
            // Boxed values compare by type too, so int 1 over float 1 counts as a change.
            if (Equals(this[key], value))
                return;
            changes[key] = value;
            if (value is null)
                values.Remove(key);
            else
                values[key] = value;
        }
    }

    /// <summary>Saves what changed. After a failure the changes are kept and tried again with the later ones.</summary>
    public void Commit(double now)
    {
        if (!HasChanges || now < retryAt)
            return;
        try
        {
            storage.Save(changes, SyncWanted);
            changes.Clear();
            SyncWanted = false;
            retryAt = null;
        }
        catch (IOException failure)
        {
            if (retryAt is null)
                Log.Error($"The game could not be saved and will try again: {failure.Message}");
            retryAt = now + RetrySeconds;
        }
    }

    public void CommitForQuit()
    {
        SyncWanted = true;
        // A pending retryAt of 12.5, say, would exceed the 0 passed below and skip this save.
        retryAt = null;
        Commit(now: 0);
    }
}
