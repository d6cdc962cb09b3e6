using System.Globalization;

namespace sdk.utils;

/// <summary>An event parameter: a text, a whole number or a bool, sent as text. The default is "not given".</summary>
public readonly record struct EventValue(string? Text)
{
    public static implicit operator EventValue(string? text) => new(text);

    public static implicit operator EventValue(long number) => new(number.ToString(CultureInfo.InvariantCulture));

    public static implicit operator EventValue(bool flag) => new(flag.ToString());
}
