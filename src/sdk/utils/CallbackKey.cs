namespace sdk.utils;

internal static class CallbackKey
{
    /// <summary>Names that come from the native side match in any case; keys sent to a bridge are exact.</summary>
    public static bool Matches(this string received, string known) =>
        received.Equals(known, StringComparison.OrdinalIgnoreCase);
}
