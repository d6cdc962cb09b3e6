namespace Tillbrook.Farm;

/// <summary>The ways the farm writes a number of seconds.</summary>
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

    /// <summary>"1h2m5s", "1m5s" or "5s": a countdown that ticks, in every language.</summary>
    public static string Ticking(int seconds) =>
        Split(seconds) switch
        {
            (0, 0, var s) => $"{s}s",
            (0, var m, var s) => $"{m}m{s}s",
            var (h, m, s) => $"{h}h{m}m{s}s",
        };

    /// <summary>
    /// How long something takes, as a player writes it: its two largest units, leaving out a zero ("1h", "1h 30m",
    /// "2m 5s", "30s"; in Vietnamese with its own short units, "1h 30p", "2p 5s").
    /// </summary>
    public static string Spoken(int seconds)
    {
        var (h, m, s) = Split(seconds);
        (int Amount, string Unit)[] parts = [(h, "h"), (m, Until.Pick("p", "m")), (s, "s")];
        var said = parts.SkipWhile(part => part.Amount == 0).Take(2).Where(part => part.Amount > 0).ToList();
        return said.Count == 0
            ? $"0{parts[^1].Unit}"
            : string.Join(" ", said.Select(part => $"{part.Amount}{part.Unit}"));
    }
}
