namespace Master;

/// <summary>Named objects shared by the whole game.</summary>
public static class ShareObject
{
    private static readonly PerRun<Dictionary<string, object?>> _objects = new(() => []);

    public static Dictionary<string, object?> objs => _objects.Value;

    /// <summary>Stores a value, in place of any under that key.</summary>
    public static void Add(string key, object? value) => objs[key] = value;

    public static object? Get(string key) => objs.GetValueOrDefault(key);

    public static bool ContainsKey(string key) => objs.ContainsKey(key);

    public static bool Has(string key) => ContainsKey(key);

    public static void Remove(string key) => objs.Remove(key);

    public static void Clear() => objs.Clear();
}
