namespace Master;

/// <summary>One bundle, with its asset names and loaded objects under every form of their paths.</summary>
public sealed class AssetBundleItem(string name, AssetBundle? assetBundle)
{
    public string name { get; } = name;
    public AssetBundle? assetBundle { get; } = assetBundle;

    /// <summary>From the path within the bundle's own folder to the full path, both in lower case.</summary>
    public Dictionary<string, string> assetFullNameList { get; } = [];
    public Dictionary<string, AssetNameLink> assetNames { get; } = [];
    public Dictionary<string, AssetObjectLink> assetObjs { get; } = [];

    public void AddFullName(string fullName)
    {
        string path = AssetObjectGroup.RemoveTopAssetsDirName(fullName.ToLowerInvariant());
        assetFullNameList[AssetObjectGroup.WithoutFolder(path, name)] = path;
    }

    public List<string> GetAllFileNameInDir(string dirName) =>
        [
            .. assetFullNameList
                .Where(entry => entry.Key.StartsWith(dirName.ToLowerInvariant(), StringComparison.Ordinal))
                .Select(entry => entry.Value),
        ];

    /// <summary>The loaded object filed under exactly this name.</summary>
    public IAsset? GetObject(string fileName, Type? type) => assetObjs.GetValueOrDefault(fileName)?.Find(type);

    /// <summary>Whether a name is known in any letter case. That spelling then works with <see cref="Find"/> too.</summary>
    public bool HasAsset(string fileName)
    {
        if (!assetNames.ContainsKey(fileName) && assetNames.TryGetValue(fileName.ToLowerInvariant(), out var link))
            assetNames[fileName] = link.Clone();
        return assetNames.ContainsKey(fileName);
    }

    /// <summary>The full names that have this form in any letter case.</summary>
    public AssetNameLink? GetNameLink(string fileName)
    {
        if (!assetNames.ContainsKey(fileName) && assetNames.TryGetValue(fileName.ToLowerInvariant(), out var link))
            assetNames[fileName] = link;
        return assetNames.GetValueOrDefault(fileName);
    }

    /// <summary>The first loaded object of a type among the assets whose paths have this form.</summary>
    public IAsset? Find(string fileName, Type? type) =>
        assetNames
            .GetValueOrDefault(fileName)
            ?.Nodes.Select(node => GetObject(node.fullName, type))
            .FirstOrDefault(found => found is not null);

    internal void Unload()
    {
        assetBundle?.Dispose();
        assetObjs.Clear();
    }
}
