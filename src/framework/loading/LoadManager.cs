namespace Master;

/// <summary>
/// The framework's way to the shipped files; see <see cref="Assets"/> for the paths. What is missing is null. A bundle
/// name is accepted and ignored.
/// </summary>
public static class LoadManager
{
    public static UiPackage AddUiPackage(string pkgName) => AddUiPackage(pkgName, pkgName);

    /// <summary>Loads a package from content/ui/ unless it is loaded already. A missing one is a content error.</summary>
    public static UiPackage AddUiPackage(string abName, string pkgName) => UiPackage.Load(pkgName);

    public static IAsset? Load(string fileName) => Load<IAsset>(fileName);

    public static IAsset? Load(string abName, string fileName) => Load(fileName);

    public static IAsset? Load(string fileName, Type type) => Assets.Load(fileName, type);

    public static IAsset? Load(string abName, string fileName, Type type) => Load(fileName, type);

    public static T? Load<T>(string fileName)
        where T : class, IAsset => (T?)Load(fileName, typeof(T));

    public static T? Load<T>(string abName, string fileName)
        where T : class, IAsset => Load<T>(fileName);

    /// <summary>Everything of a type under the folder <paramref name="fileName"/>.</summary>
    public static IAsset[] LoadAll(string fileName, Type type) => Assets.LoadAll(fileName, type);

    public static IAsset[] LoadAll(string abName, string fileName, Type type) => LoadAll(fileName, type);

    public static T[] LoadAll<T>(string fileName)
        where T : class, IAsset => [.. LoadAll(fileName, typeof(T)).Cast<T>()];

    public static TextAsset? LoadJsonMetaText(string fileName) => Load<TextAsset>(fileName);
}
