/*
 * Collects an event's name, two standard values and extra pairs, then hands them to the bridge as
 * one JSON text. Track512 and Track513 differ only in the source number that travels beside that
 * text. They return the event unsent, so a caller can add to it and must then call Commit; the
 * Track512Commit and Track513Commit forms do both at once.
 */
using System.Text.Json.Nodes;
using sdk.utils;
using Parameters = System.Collections.Generic.IReadOnlyDictionary<string, string?>;

namespace sdk;

/// <summary>Builds one analytics event and sends it.</summary>
public sealed class SdkTrack(int src, string name) : EventBuilder<SdkTrack>(EbKey1, EbKey2)
{
    public const string EVENT_NAME = "eventName";
    public const string EbKey1 = "eb_key1";
    public const string EbKey2 = "eb_key2";

    private const int Source512 = 512;
    private const int Source513 = 513;

    public static SdkTrack Track512(
        string name,
        EventValue value1 = default,
        EventValue value2 = default,
        Parameters? keyValues = null
    ) => new SdkTrack(Source512, name).Put12(value1, value2).Put(keyValues);

    public static SdkTrack Track513(
        string name,
        EventValue value1 = default,
        EventValue value2 = default,
        Parameters? keyValues = null
    ) => new SdkTrack(Source513, name).Put12(value1, value2).Put(keyValues);

    public static void Track512Commit(
        string name,
        EventValue value1 = default,
        EventValue value2 = default,
        Parameters? keyValues = null
    ) => Track512(name, value1, value2, keyValues).Commit();

    public static void Track513Commit(
        string name,
        EventValue value1 = default,
        EventValue value2 = default,
        Parameters? keyValues = null
    ) => Track513(name, value1, value2, keyValues).Commit();

    public void Commit()
    {
        // The event name is a member of the same object as the parameters, under "eventName"; src
        // stays outside the JSON.
        var json = WriteTo(new JsonObject { [EVENT_NAME] = name });
        Sdk.Do(SdkConst.TRACK, src, strValue: json.ToIndentedText());
    }

    /// <summary>
    /// A key without a value is left out of the event, where AdEvent would keep it with a null.
    /// </summary>
    protected override void PutMissing(string key) => _dictionary.Remove(key);
}
