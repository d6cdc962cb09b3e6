namespace Master;

/// <summary>A record kept in the preferences and saved some time after it changes.</summary>
public abstract class ISDataOption(string name, Type dataType)
{
    private const float DefaultSaveInterval = 10;

    /// <summary>The preferences key.</summary>
    public string name { get; } = name;
    public Type dataType { get; } = dataType;
    public bool isDirty { get; internal set; }

    /// <summary>Seconds a dirty record waits before it is saved.</summary>
    public float saveInterval { get; set; } = DefaultSaveInterval;
    public float savePassTime { get; internal set; }
    public abstract object storeObject { get; set; }

    /// <summary>Marks the record as changed; with <paramref name="saveOnUpdate"/> the next frame saves it.</summary>
    public void SetDirty(bool saveOnUpdate = false)
    {
        isDirty = true;
        if (saveOnUpdate)
            savePassTime = saveInterval;
    }

    public void SaveNow() => SDataManager.SaveDataNow(this);
}

public sealed class SDataOption<T>(string name) : ISDataOption(name, typeof(T))
    where T : class, new()
{
    public T data { get; set; } = new();

    public override object storeObject
    {
        get => data;
        set => data = (T)value;
    }
}
