using sdk;

namespace Tillbrook.Tests.Publishing;

internal static class SdkRig
{
    /// <summary>The SDK's lines that are printed while <paramref name="act"/> runs with logging on, without their tag.</summary>
    public static string[] SdkLinesOf(this EngineRig rig, Action act)
    {
        SdkTest.SetOrrinLog(true);
        var before = rig.LogLines.Count;
        act();
        return [.. rig.LogLines.Skip(before).Select(line => line[SdkLog.LogTag.Length..])];
    }
}
