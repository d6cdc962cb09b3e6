namespace Tillbrook.Engine;

/// <summary>Something loaded from the content or from a bundle.</summary>
public interface IAsset
{
    string Name { get; }
}

/// <summary>A text file, named by its file name without folder and extension.</summary>
public sealed class TextAsset(string file, Func<string> read) : IAsset
{
    private readonly Lazy<string> text = new(read);

    public string Name { get; } = Path.GetFileNameWithoutExtension(file);
    public string Text => text.Value;
}

/// <summary>
/// The content by path and type, for callers that can do without a file. A path has no extension; that of a picture
/// starts under art/, that of a sound under audio/.
/// </summary>
public static class Assets
{
    private static readonly Kind[] kinds =
    [
        new(typeof(TextAsset), "", ".json", path => Text(path + ".json")),
        new(typeof(TextAsset), "", ".txt", path => Text(path + ".txt")),
        new(typeof(Picture), "art/", ".svg", Content.Picture),
        new(typeof(AudioClip), "audio/", ".wav", Content.Sound),
    ];

    public static IAsset? Load(string path, Type type) =>
        KindsOf(type).FirstOrDefault(kind => Content.Exists(kind.Root + path + kind.Extension))?.Load(path);

    /// <summary>Everything of a type in a folder and the folders under it.</summary>
    public static IAsset[] LoadAll(string folder, Type type) =>
        [.. KindsOf(type).SelectMany(kind => kind.PathsUnder(folder).Select(kind.Load))];

    private static IEnumerable<Kind> KindsOf(Type type) => kinds.Where(kind => kind.Type.IsAssignableTo(type));

    private static TextAsset Text(string file) =>
        new(file, () => Content.Read(file, static stream => new StreamReader(stream).ReadToEnd()));

    private sealed record Kind(Type Type, string Root, string Extension, Func<string, IAsset> Load)
    {
        public IEnumerable<string> PathsUnder(string folder) =>
            Directory.Exists(Content.PathOf(Root + folder))
                ? Directory
                    .EnumerateFiles(Content.PathOf(Root + folder), "*" + Extension, SearchOption.AllDirectories)
                    .Select(file => Path.GetRelativePath(Content.PathOf(Root), file))
                    .Select(file => file[..^Extension.Length].Replace('\\', '/'))
                    .Order(StringComparer.Ordinal)
                : [];
    }
}
