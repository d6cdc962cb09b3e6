using System.Text.Json.Nodes;

namespace sdk.utils;

/// <summary>The parameters of an event in insertion order, two of which have standard names.</summary>
public abstract class EventBuilder<TSelf>(string key1, string key2)
    where TSelf : EventBuilder<TSelf>
{
    protected readonly OrderedDictionary<string, string?> _dictionary = [];

    /// <exception cref="ArgumentException">The event already holds <paramref name="key"/>.</exception>
    public TSelf Put(string? key, EventValue value)
    {
        if (string.IsNullOrEmpty(key))
            return (TSelf)this;

        if (value.Text == null)
            PutMissing(key);
        else
            _dictionary.Add(key, value.Text);
        return (TSelf)this;
    }

    public TSelf Put(IReadOnlyDictionary<string, string?>? keyValues)
    {
        if (keyValues != null)
            foreach (var (key, value) in keyValues)
                Put(key, value);
        return (TSelf)this;
    }

    public TSelf Put1(EventValue value) => Put(key1, value);

    public TSelf Put2(EventValue value) => Put(key2, value);

    /// <summary>Puts those of the two standard parameters that are given.</summary>
    public TSelf Put12(EventValue value1, EventValue value2)
    {
        if (value1.Text != null)
            Put1(value1);
        if (value2.Text != null)
            Put2(value2);
        return (TSelf)this;
    }

    protected abstract void PutMissing(string key);

    protected JsonObject WriteTo(JsonObject json)
    {
        foreach (var (key, value) in _dictionary)
            json[key] = value;
        return json;
    }
}
