using System.IO.Compression;

namespace Tillbrook.Engine;

/// <summary>A ZIP archive of text assets, which are named by their lower-cased paths in it.</summary>
public sealed class AssetBundle(Stream file) : IDisposable
{
    public const string Extension = ".bundle";

    private readonly ZipArchive archive = new(file, ZipArchiveMode.Read);

    public IEnumerable<string> AssetNames => Files.Select(entry => entry.FullName.ToLowerInvariant());

    private IEnumerable<ZipArchiveEntry> Files => archive.Entries.Where(entry => entry.Name != "");

    /// <summary>The asset of a name, or null. Its text is read when first needed.</summary>
    public TextAsset? Load(string name) =>
        Files.FirstOrDefault(entry => entry.FullName.Equals(name, StringComparison.OrdinalIgnoreCase)) is { } found
            ? new TextAsset(found.Name, () => ReadText(found))
            : null;

    /// <summary>Closes the file; nothing more can be read from it.</summary>
    public void Dispose() => archive.Dispose();

    private static string ReadText(ZipArchiveEntry entry)
    {
        using var reader = new StreamReader(entry.Open());
        return reader.ReadToEnd();
    }
}
