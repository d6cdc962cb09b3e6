namespace sdk.bridge.android;

/// <summary>Conveniences over the Java port.</summary>
internal static class Java
{
    public static IJavaRuntime Runtime =>
        Game.Port<IJavaRuntime>() ?? throw new PlatformNotSupportedException("This host has no Java runtime.");

    /// <summary>Wraps a primitive or a string in its Java class; anything else passes unchanged.</summary>
    public static object? Box(object? value) =>
        value switch
        {
            int => Runtime.New("java.lang.Integer", value),
            string => Runtime.New("java.lang.String", value),
            long => Runtime.New("java.lang.Long", value),
            float => Runtime.New("java.lang.Float", value),
            double => Runtime.New("java.lang.Double", value),
            bool => Runtime.New("java.lang.Boolean", value),
            _ => value,
        };

    public static string? Text(IJavaObject? value) => value?.Call<string>("toString");
}
