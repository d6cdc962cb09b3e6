using System.Text.Json.Nodes;
using sdk.utils;

namespace sdk.ad;

/// <summary>The parameters that travel with a show request.</summary>
public sealed class AdEvent() : EventBuilder<AdEvent>(ExtKey1, ExtKey2)
{
    public const string ExtKey1 = "ext_key1";
    public const string ExtKey2 = "ext_key2";

    public JsonObject ToJson() => WriteTo([]);

    /// <summary>
    /// Names the asking slot under the first standard key. Unlike <see cref="EventBuilder{TSelf}.Put1"/> it replaces
    /// what is there, so that a caller may hand the same event to several requests.
    /// </summary>
    internal AdEvent NameSlot(string name)
    {
        _dictionary[ExtKey1] = name;
        return this;
    }

    public override string ToString() => ToJson().ToIndentedText();

    protected override void PutMissing(string key) => _dictionary.Add(key, null);
}

public static class Expand
{
    public static string CheckToJson(this AdEvent? eEvent) => eEvent?.ToString() ?? "{}";
}
