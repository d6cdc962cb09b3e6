namespace Tillbrook.Engine;

/// <summary>Where the preferences rest between runs. Values are int, float or string.</summary>
public interface IPrefsStorage
{
    IReadOnlyDictionary<string, object> Load();

    /// <summary>Writes all the changes or none. A null value deletes its key.</summary>
    /// <param name="changes">The new values.</param>
    /// <param name="sync">Return only when the disk has them.</param>
    /// <exception cref="IOException">Nothing was written.</exception>
    void Save(IReadOnlyDictionary<string, object?> changes, bool sync);
}
