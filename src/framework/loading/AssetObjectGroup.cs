namespace Master;

/// <summary>The loaded bundles, whose assets can be found by any tail of their paths and by type.</summary>
public sealed class AssetObjectGroup : IDisposable
{
    private readonly Dictionary<string, AssetBundleItem> _items = [];

    public static string RemoveTopAssetsDirName(string fullName) =>
        WithoutFolder(WithoutFolder(fullName, "assets"), "assetsmaster");

    /// <summary>Every tail of a path, shortest first, each with and without the extension.</summary>
    public static List<string> GetAllFileNamePath(string fullName, bool needRemoveTopAssetDir = false)
    {
        string[] steps = (needRemoveTopAssetDir ? RemoveTopAssetsDirName(fullName) : fullName).Split('/');
        return
        [
            .. Enumerable
                .Range(1, steps.Length)
                .Select(count => string.Join('/', steps[^count..]))
                .SelectMany(tail => new[] { tail, Path.ChangeExtension(tail, null) }.Distinct()),
        ];
    }

    /// <exception cref="ArgumentException">A bundle of that name is already registered.</exception>
    public AssetBundleItem AddAssetBundleItem(string abName, AssetBundle? assetBundle)
    {
        var item = new AssetBundleItem(abName, assetBundle);
        _items.Add(abName, item);
        foreach (string fullName in assetBundle?.AssetNames ?? [])
            AppendAllValidPath(abName, fullName);
        return item;
    }

    /// <summary>Indexes an asset name, registering an item without a bundle if need be.</summary>
    public void AppendAllValidPath(string abName, string fullName)
    {
        var item = GetItem(abName) ?? AddAssetBundleItem(abName, null);
        item.AddFullName(fullName);
        AppendAllValidPath(item.assetNames, fullName);
    }

    public void AppendAllValidPath(Dictionary<string, AssetNameLink> assetNames, string fullName)
    {
        foreach (string form in GetAllFileNamePath(fullName, needRemoveTopAssetDir: true))
            AddAssetName(assetNames, form, fullName);
    }

    public void AddAssetName(Dictionary<string, AssetNameLink> assetNames, string key, string assetName) =>
        LinkOf(assetNames, key).AddNode(new AssetNameNode(assetName));

    public void AddAssetObj(Dictionary<string, AssetObjectLink> assetObjs, string key, IAsset obj) =>
        LinkOf(assetObjs, key).AddNode(new AssetObjectNode(obj));

    /// <summary>Files an object under every form of its path, and under the spelling it was asked for by.</summary>
    public void AddAllPathAssetObj(
        Dictionary<string, AssetObjectLink> assetObjs,
        string fileName,
        string fullName,
        IAsset obj
    )
    {
        foreach (string form in GetAllFileNamePath(fullName))
            AddAssetObj(assetObjs, form, obj);
        if (fileName != fileName.ToLowerInvariant())
            AddAssetObj(assetObjs, fileName, obj);
    }

    /// <summary>Files objects under their own names, as they are and in lower case.</summary>
    public void AddLoadedObject(string abName, IEnumerable<IAsset> allAssetObjList)
    {
        if (GetItem(abName) is not { } item)
            return;
        foreach (var obj in allAssetObjList)
        {
            foreach (string key in new[] { obj.Name.ToLowerInvariant(), obj.Name }.Distinct())
                AddAssetObj(item.assetObjs, key, obj);
        }
    }

    public AssetBundleItem? GetItem(string key) => _items.GetValueOrDefault(key);

    public AssetBundle? GetAssetBundle(string key) => GetItem(key)?.assetBundle;

    public bool HasItem(string abName) => _items.ContainsKey(abName);

    public bool HasAsset(string abName, string fileName) =>
        GetItem(abName)?.assetNames is { } names
        && (names.ContainsKey(fileName) || names.ContainsKey(fileName.ToLowerInvariant()));

    public void Unload(string abName)
    {
        if (_items.Remove(abName, out var item))
            item.Unload();
    }

    public void Dispose()
    {
        foreach (var item in _items.Values)
            item.Unload();
        _items.Clear();
    }

    internal static string WithoutFolder(string path, string folder) =>
        path.StartsWith(folder + '/', StringComparison.Ordinal) ? path[(folder.Length + 1)..] : path;

    private static TLink LinkOf<TLink>(Dictionary<string, TLink> links, string key)
        where TLink : new() => links.TryGetValue(key, out var link) ? link : links[key] = new TLink();
}
