using System.Text.Json.Nodes;
using sdk.utils;

namespace sdk.ad;

/// <summary>The parameters that travel with a show request.</summary>
public sealed class AdEvent() : EventBuilder<AdEvent>(ExtKey1, ExtKey2)
{
    public const string ExtKey1 = "ext_key1";
    public const string ExtKey2 = "ext_key2";

    public JsonObject ToJson() => WriteTo([]);

    public override string ToString() => ToJson().ToIndentedText();

    protected override void PutMissing(string key) => _dictionary.Add(key, null);
}

public static class Expand
{
    public static string CheckToJson(this AdEvent? eEvent) => eEvent?.ToString() ?? "{}";
}
