using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tillbrook.Engine;

/// <summary>A shipped file is missing or wrong. The message is one line that names it.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The files shipped beside the program. What is loaded never changes, so all games share it.</summary>
public static class Content
{
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content");

    private static readonly ConcurrentDictionary<string, SvgPicture> pictures = new();
    private static readonly ConcurrentDictionary<string, AudioClip> sounds = new();
    private static readonly Lazy<Dictionary<string, Clip>> clips = new(() => Engine.Clip.Load("clips"));
    private static readonly ConcurrentDictionary<string, int> reads = new();

    private static readonly JsonSerializerOptions jsonOptions = new(JsonSerializerDefaults.Web)
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters =
        {
            new PictureConverter(),
            new VectorConverter(),
            new JsonStringEnumConverter(JsonNamingPolicy.CamelCase),
        },
    };

    /// <summary>A picture by its path under art/, such as "items/wheat". The file is read when first needed.</summary>
    public static Picture Picture(string name) => pictures.GetOrAdd(name, static name => new SvgPicture(name));

    /// <summary>About how much memory the pictures loaded so far keep between draws.</summary>
    public static long PictureBytes() => pictures.Values.Sum(picture => picture.KeptBytes);

    public static AudioClip Sound(string name) => sounds.GetOrAdd(name, static name => new AudioClip(name));

    /// <summary>One of the clips in clips.json, which any node can play.</summary>
    public static Clip Clip(string name) =>
        clips.Value.GetValueOrDefault(name)
        ?? throw new ContentException($"{Named("clips.json")}: there is no clip '{name}'.");

    /// <summary>The names of all pictures.</summary>
    public static IEnumerable<string> PictureNames()
    {
        string art = PathOf("art");
        return Directory
            .EnumerateFiles(art, "*.svg", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(art, file), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }

    /// <summary>Reads a JSON file by its path without the extension.</summary>
    public static T Json<T>(string name) =>
        Read(
            name + ".json",
            static file => JsonSerializer.Deserialize<T>(file, jsonOptions) ?? throw new JsonException("It is empty.")
        );

    /// <summary>Reads JSON text by the rules of the shipped files.</summary>
    internal static T? ParseJson<T>(string text) => JsonSerializer.Deserialize<T>(text, jsonOptions);

    /// <summary>Reads JSON text that stands for a content file, naming the file, row and field of any fault.</summary>
    public static T? ParseJson<T>(string file, string text)
    {
        try
        {
            return ParseJson<T>(text);
        }
        catch (JsonException failure)
        {
            throw Fault(file, failure);
        }
    }

    /// <summary>How many times each file has been opened this run, by its path in the folder.</summary>
    public static IReadOnlyDictionary<string, int> Reads => reads;

    public static bool Exists(string file) => File.Exists(PathOf(file));

    public static string PathOf(string file) => Path.Combine(Folder, file);

    /// <summary>Parses a file, turning any failure into a <see cref="ContentException"/> that names it.</summary>
    public static T Read<T>(string file, Func<Stream, T> parse)
    {
        try
        {
            using var stream = File.OpenRead(PathOf(file));
            reads.AddOrUpdate(file, 1, static (_, count) => count + 1);
            return parse(stream);
        }
        catch (Exception failure) when (failure is not ContentException)
        {
            throw Fault(file, failure);
        }
    }

    /// <summary>How every fault of a content file names it: by its path in the game's folder.</summary>
    public static string Named(string file) => $"content/{file}";

    /// <summary>
    /// A fault of a content file in plain words, on one line: the file, and for JSON the row and field and the line
    /// and column where the reading stopped.
    /// </summary>
    public static ContentException Fault(string file, Exception failure) =>
        failure is JsonException json
            ? new ContentException($"{Named(file)}{ContentFaults.Where(json)}: {ContentFaults.What(json)}", failure)
            : new ContentException($"{Named(file)}: {failure.Message.ReplaceLineEndings(" ")}", failure);

    private sealed class PictureConverter : JsonConverter<Picture>
    {
        public override Picture Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Picture(reader.GetString()!);

        public override void Write(Utf8JsonWriter writer, Picture value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.Name);
    }

    private sealed class VectorConverter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize<float[]>(ref reader, options) is [var x, var y]
                ? new Vector2(x, y)
                : throw new JsonException("A point is [x, y].");

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new[] { value.X, value.Y }, options);
    }
}
