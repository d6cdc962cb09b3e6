/*
 * Counts whole milliseconds since 1970 on the device's clock, dropping fractions.
 */
namespace sdk.utils;

internal static class UnixTime
{
    public static long NowMilliseconds =>
        (Device.UtcNow.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond;
}
