namespace Tillbrook.Engine;

/// <summary>Whether the save had to be replaced at this start, and by what.</summary>
public enum SaveRecovery
{
    None,

    /// <summary>It was damaged; the copy from the last good start took its place.</summary>
    FromCopy,

    /// <summary>It was damaged and there was no sound copy.</summary>
    NewSave,
}

/// <summary>Where the preferences rest between runs. Values are int, float or string.</summary>
public interface IPrefsStorage
{
    SaveRecovery Recovery => SaveRecovery.None;

    IReadOnlyDictionary<string, object> Load();

    /// <summary>Writes all the changes or none. A null value deletes its key.</summary>
    /// <param name="changes">The new values.</param>
    /// <param name="sync">Return only when the disk has them.</param>
    /// <exception cref="IOException">Nothing was written.</exception>
    void Save(IReadOnlyDictionary<string, object?> changes, bool sync);
}
