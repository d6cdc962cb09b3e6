/*
 * Turns dates into Unix stamps, and stamps and durations into text. Dates become stamps through
 * DateToTimeStampMill, and stamps become text through TimeStampToDate and FormatStamp, so stamp
 * texts show the device's local time. The FormatSeconds overloads with out parameters split a
 * duration step by step, each handing its remainder to the next smaller unit.
 */
using static System.TimeSpan;

namespace Master;

public static partial class Util
{
    /// <summary>The device's clock in Unix seconds.</summary>
    public static long localTimeStamp => DateToTimeStamp(Device.UtcNow);
    public static long localTimeStampMill => DateToTimeStampMill(Device.UtcNow);

    /// <summary>A date in Unix seconds. One that is not marked as UTC is the device's local time.</summary>
    public static long DateToTimeStamp(DateTime date) => DateToTimeStampMill(date) / MillisecondsPerSecond;

    public static long DateToTimeStampMill(DateTime date)
    {
        // An Unspecified kind is treated like Local: 10:00 at an offset of +2 hours becomes 08:00
        // UTC.
        var utc = date.Kind == DateTimeKind.Utc ? date : date - Device.UtcOffset;
        return (utc - DateTime.UnixEpoch).Ticks / TicksPerMillisecond;
    }

    /// <summary>Unix seconds as the device's local time.</summary>
    public static DateTime TimeStampToDate(long seconds) =>
        DateTimeOffset.FromUnixTimeSeconds(seconds).ToOffset(Device.UtcOffset).DateTime;

    public static string TimeStampFormat(long seconds) => FormatStamp(seconds, "yyyy-MM-dd HH:mm:ss");

    public static string TimeStampFormatDate(long seconds) => FormatStamp(seconds, "yyyy-MM-dd");

    /// <summary>
    /// Zero is written as "0" and not as the date of the epoch.
    /// </summary>
    public static string TimeLogStr(long seconds) => seconds == 0 ? "0" : LogDate(seconds);

    /// <summary>A duration as up to <paramref name="maxCount"/> parts, such as "1h 2m 5s".</summary>
    public static string FormatSeconds(long seconds, int maxCount)
    {
        var span = FromSeconds(seconds);
        List<string> parts = [];
        if (span.Days > 0)
            parts.Add($"{span.Days}d ");
        // A zero part is kept when the next larger part is above zero: 3605 gives "1h 0m 5s".
        if (span.Hours > 0 || span.Days > 0)
            parts.Add($"{span.Hours}h ");
        if (span.Minutes > 0 || span.Hours > 0)
            parts.Add($"{span.Minutes}m ");
        if (span.Seconds > 0 || span.Minutes > 0)
            parts.Add($"{span.Seconds}s");
        // Parts are dropped from the small end without rounding.
        string text = string.Concat(parts.Take(maxCount));
        return text == "" && span.Seconds == 0 ? "0s" : text;
    }

    /// <summary>"01:01:01", or "1D 01:01:01" from a day on.</summary>
    public static string FormatSecondsWithDay(long seconds)
    {
        // 90061 gives 1 day and a rest of 3661, which prints as "1D 01:01:01".
        var (days, rest) = Math.DivRem(seconds, SecondsPerDay);
        FormatSeconds(rest, out string hours, out string minutes, out string secs);
        return $"{(days > 0 ? $"{days}D " : "")}{hours}:{minutes}:{secs}";
    }

    /// <summary>
    /// Hours do not wrap at 24: 90000 gives "25", "00", "00".
    /// </summary>
    public static void FormatSeconds(long seconds, out string hourStr, out string minStr, out string secStr)
    {
        hourStr = TwoDigits(seconds / SecondsPerHour);
        FormatSeconds(seconds % SecondsPerHour, out minStr, out secStr);
    }

    public static void FormatSeconds(long seconds, out string minStr, out string secStr)
    {
        minStr = TwoDigits(seconds / SecondsPerMinute);
        secStr = TwoDigits(seconds % SecondsPerMinute);
    }

    internal static string LogDate(long seconds) => FormatStamp(seconds, "yyyy/MM/dd/HH:mm:ss");

    /// <summary>
    /// The invariant culture keeps "/" and ":" as they stand, since a device's culture may replace
    /// both.
    /// </summary>
    private static string FormatStamp(long seconds, string format) =>
        TimeStampToDate(seconds).ToString(format, Invariant);

    private static string TwoDigits(long value) => value.ToString("00", Invariant);
}
