using static sdk.SdkConst;

namespace sdk.bridge.android;

/// <summary>The arguments of one call from Java, read by the positions of its kind.</summary>
internal sealed record IncomingCall(string Key, int Int, bool Bool, string Text, IJavaObject? Object)
{
    /// <summary>Throws when the int or the bool is missing or of another type.</summary>
    public static IncomingCall Read(string kind, IJavaObject?[] args)
    {
        return kind switch
        {
            METHOD_JUMP => new(TextAt(0), IntAt(2), false, TextAt(1), null),
            METHOD_DO or METHOD_SET => new(TextAt(0), IntAt(1), BoolAt(2), TextAt(3), args.ElementAtOrDefault(4)),
            _ => new(TextAt(0), IntAt(1), false, TextAt(2), null),
        };

        string TextAt(int index) => Java.Text(args.ElementAtOrDefault(index)) ?? "";
        int IntAt(int index) => Required(index).Call<int>("intValue");
        bool BoolAt(int index) => Required(index).Call<bool>("booleanValue");
        IJavaObject Required(int index) =>
            args.ElementAtOrDefault(index) ?? throw new ArgumentException($"Argument {index} is missing.");
    }
}
