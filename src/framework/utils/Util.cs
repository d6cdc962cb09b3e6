using sdk;

namespace Master;

/// <summary>The framework's toolbox: tagged logging, and texts for numbers and times.</summary>
public static partial class Util
{
    /// <summary>The switch that every framework log line checks.</summary>
    public static bool IsLog
    {
        get => SdkTest.IsLog;
        set => SdkTest.IsLog = value;
    }

    public static bool IsTestMode
    {
        get => SdkTest.TestMode;
        set => SdkTest.SetTestMode(value);
    }

    public static bool IsIOS => Device.Platform == Platform.IPhone;
    public static bool IsAndroid => Device.Platform == Platform.Android;

    /// <summary>"tag->first, second".</summary>
    /// <summary>"tag->a, b"; a missing value is "null", and so is a bare null, which stands for one missing value.</summary>
    public static string ToLogMessage(string tag, params object?[]? values) =>
        $"{tag}->{string.Join(", ", (values ?? [null]).Select(value => value is null ? "null" : Convert.ToString(value, Invariant)))}";

    public static void LogDebug(string tag, params object?[] value)
    {
        if (IsLog)
            SdkLog.Log(ToLogMessage(tag, value));
    }

    public static void LogWarning(string tag, params object?[] value)
    {
        if (IsLog)
            SdkLog.LogWarning(ToLogMessage(tag, value));
    }

    public static void LogError(string tag, params object?[] value)
    {
        if (IsLog)
            SdkLog.LogError(ToLogMessage(tag, value));
    }

    /// <summary>The argument at an index if it is a <typeparamref name="T"/> or null, else the default.</summary>
    public static T? TryGetArgs<T>(object?[]? args, int index, T? defaultValue = default)
    {
        if (args is null or [])
            return Refuse(" >>>args is null!!! ");
        if (index < 0 || index >= args.Length)
            return Refuse($" >>>error index!!! args Length={args.Length}");
        return args[index] switch
        {
            null => default,
            T value => value,
            var other => Refuse($" >>> args={other}"),
        };

        T? Refuse(string reason)
        {
            if (IsLog)
                Log.Debug($"GetArgsException on getting index={index}{reason}");
            return defaultValue;
        }
    }

    public static bool HasArrayKey(int[] arr, int cashIndex) => arr.Contains(cashIndex);

    public static bool EqualsIgnoreCase(string? str1, string? str2) =>
        string.Equals(str1, str2, StringComparison.OrdinalIgnoreCase);

    /// <summary>Stops drawing the scene object with a tag.</summary>
    public static void HideMeshRenderByTag(string tag)
    {
        if (Scene.FindWithTag(tag) is { } node)
            node.Get<Visual>()?.Enabled = false;
        else
            Log.Debug($"HideMeshRenderByTag, not found tag:{tag}");
    }

    /// <summary>A tagged line straight to the engine's log, past the SDK's logger and its own switch.</summary>
    internal static void LogPlain(string tag, params object?[] values)
    {
        if (IsLog)
            Log.Debug(ToLogMessage(tag, values));
    }
}
