using System.Diagnostics;

namespace Master;

/// <summary>Keeps the option records, each as Base64 of its JSON, and has the framework's saves flushed to disk.</summary>
public sealed class SDataManager
{
    public const string SaveKey = "__Option_";
    public const string PlaceSaveKey = "__PlaceOption_";

    private const double TicksPerLoggedUnit = 1_000_000;

    private static readonly PerRun<SDataManager> current = new(() => new());

    private readonly List<ISDataOption> _options = [];
    private bool _needFlushData;

    private SDataManager() { }

    public static SDataManager instance => current.Value;

    public bool isInit { get; private set; }

    public void CheckInit() => isInit = true;

    /// <summary>The option of a record type, loaded when it is first asked for.</summary>
    public static SDataOption<T> GetOption<T>()
        where T : class, new() =>
        instance._options.OfType<SDataOption<T>>().FirstOrDefault()
        ?? AddOption<T>((SPlayer.IsEmptyPackage ? PlaceSaveKey : SaveKey) + typeof(T).FullName);

    public static SDataOption<T> AddOption<T>(string name)
        where T : class, new()
    {
        var option = new SDataOption<T>(name);
        // Listed only once loaded: a record that cannot be read must not be replaced by an empty one.
        LoadData(option);
        instance._options.Add(option);
        return option;
    }

    public static void LoadData(ISDataOption option)
    {
        string stored = Prefs.GetString(option.name);
        object? record = stored == "" ? null : JsonText.Parse(Base64Text.Decode(stored), option.dataType);
        option.storeObject = record ?? Activator.CreateInstance(option.dataType)!;
    }

    public static void LoadAllData() => instance._options.ForEach(LoadData);

    public static void SaveData(ISDataOption option)
    {
        Prefs.SetString(option.name, Base64Text.Encode(JsonText.Write(option.storeObject, option.dataType)));
        NeedFlushData();
    }

    /// <summary>Saves the option if it is dirty.</summary>
    public static void SaveDataNow(ISDataOption option)
    {
        if (!option.isDirty)
            return;
        option.isDirty = false;
        option.savePassTime = 0;
        SaveData(option);
    }

    public static void SaveAllDataNow() => instance._options.ForEach(SaveDataNow);

    /// <summary>Has the next frame save every dirty option.</summary>
    public static void SaveAllDataOnFrame()
    {
        foreach (var option in instance._options.Where(option => option.isDirty))
            option.SetDirty(saveOnUpdate: true);
    }

    public static void NeedFlushData() => instance._needFlushData = true;

    public static void Update()
    {
        var store = instance;
        foreach (var option in store._options)
        {
            if (option.isDirty && (option.savePassTime += Time.UnscaledDelta) >= option.saveInterval)
                SaveTimed(option);
        }
        if (!store._needFlushData)
            return;
        store._needFlushData = false;
        Prefs.Flush();
    }

    private static void SaveTimed(ISDataOption option)
    {
        long start = Stopwatch.GetTimestamp();
        SaveDataNow(option);
        if (Util.IsLog)
            Log.Debug(
                Util.ToLogMessage("save", option.name, Stopwatch.GetElapsedTime(start).Ticks / TicksPerLoggedUnit)
            );
    }
}
