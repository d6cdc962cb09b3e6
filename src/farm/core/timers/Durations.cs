namespace Tillbrook.Farm;

public static class Durations
{
    public static (int Hours, int Minutes, int Seconds) Split(int seconds) =>
        (seconds / 3600, seconds % 3600 / 60, seconds % 60);

    /// <summary>"1:2:5", "02:05" or "00:45".</summary>
    public static string Clock(int seconds) =>
        Split(seconds) is (0, var m, var s) ? $"{m:00}:{s:00}" : Brief(seconds, padSeconds: false);

    /// <summary>"1:2:5", "2:05" (unpadded "2:5") or "45".</summary>
    public static string Brief(int seconds, bool padSeconds) =>
        Split(seconds) switch
        {
            (0, 0, var s) => $"{s}",
            (0, var m, var s) => padSeconds ? $"{m}:{s:00}" : $"{m}:{s}",
            var (h, m, s) => $"{h}:{m}:{s}",
        };
}
