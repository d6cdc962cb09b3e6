/*
 * Funnels each call through Write, which builds the text only once it has decided to print. The
 * public overloads add just a level and a force flag. Warnings and errors go straight to the
 * engine log, while Inform picks the route for plain lines by platform.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using sdk.bridge;
using sdk.utils;
using EngineLog = Tillbrook.Engine.Log;

namespace sdk;

/// <summary>The SDK's logger, safe on any thread. A line prints when forced or while logging is switched on.</summary>
public static class SdkLog
{
    public const string LogTag = "UBridge:";

    public static void Log(params object?[] messages) => Log(false, messages);

    /// <summary>
    /// A leading bool selects this overload, so Log(true, "x") forces out "x" and does not print
    /// "True".
    /// </summary>
    public static void Log(bool isForceLog, params object?[] messages) => Write(Inform, isForceLog, messages);

    public static void LogWarning(params object?[] messages) => LogWarning(false, messages);

    public static void LogWarning(bool isForceLog, params object?[] messages) =>
        Write(EngineLog.Warning, isForceLog, messages);

    public static void LogError(params object?[] messages) => LogError(false, messages);

    public static void LogError(bool isForceLog, params object?[] messages) =>
        Write(EngineLog.Error, isForceLog, messages);

    private static void Write(Action<string> sink, bool isForceLog, object?[] messages)
    {
        if (isForceLog || SdkTest.NeedLog)
            sink(makeMsg(messages));
    }

    private static void Inform(string line)
    {
        if (Device.Platform != Platform.IPhone)
        {
            EngineLog.Debug(line);
            return;
        }

        // If the bridge throws, the line falls back to the engine log and is not lost.
        try
        {
            Mgr.Set(SdkConst.PRINT_LOG, 0, false, line, null);
        }
        catch (Exception)
        {
            EngineLog.Debug(line);
        }
    }

    /// <summary>
    /// Parts are joined without separators and a null adds nothing: "a", null, 1.5 gives
    /// "UBridge:a1.5" in any culture.
    /// </summary>
    private static string makeMsg(object?[] messages) => LogTag + string.Concat(messages.Select(TextOf));

    private static string? TextOf(object? part) =>
        part is JsonNode json ? json.ToIndentedText() : Convert.ToString(part, CultureInfo.InvariantCulture);
}
