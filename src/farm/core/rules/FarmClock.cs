using System.Globalization;

namespace Tillbrook.Farm;

/// <summary>
/// Farm time, in which every saved start stamp is written: the one home of the time that passes on the farm.
/// </summary>
/// <remarks>
/// The clock starts at the calendar stamp of the moment a farm first reads it (month × 30 days + day of the month +
/// time of day, the stamp that farms have always saved) and from then on counts the real seconds that pass. While the
/// game runs they are the seconds of the run itself, which no setting of the device's clock can change; a clock moved
/// forward counts as time passed all the same, as it always has. Between runs they are read from the device's clock
/// in universal time against the moment the last run last read it. So the end of a month, 29 February, the new year
/// and summer time change nothing, and a clock set back counts as no time passed: setting it right again gives back
/// only the seconds that really passed, and a clock that stays back still counts the seconds the game runs.
/// The last reading is saved beside the stamps, so this holds across a restart and a kill too.
/// </remarks>
public static class FarmClock
{
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 60 * SecondsPerMinute;
    private const int SecondsPerDay = 24 * SecondsPerHour;
    private const int SecondsPerMonth = 30 * SecondsPerDay;

    /// <summary>The farm time of the last reading.</summary>
    private const string StampKey = "farmClockStamp";

    /// <summary>
    /// The universal time of the last reading, in whole seconds since 1970: the device's clock, or later where the
    /// device's clock stood behind the seconds that the run had counted.
    /// </summary>
    private const string UtcKey = "farmClockUtc";

    /// <summary>The farm time of the first reading: stamps below it were saved as calendar stamps.</summary>
    private const string BeganKey = "farmClockBegan";

    /// <summary>This run's last reading, kept to the fraction of a second so that readings every frame lose none.</summary>
    private sealed class Reading
    {
        public bool Taken;

        /// <summary>Farm time.</summary>
        public double Farm;

        /// <summary>Universal time in seconds since 1970, never behind the run's own seconds.</summary>
        public double Utc;

        /// <summary>The run's own clock, which only goes forward.</summary>
        public double Run;
    }

    private static readonly PerRun<Reading> last = new(() => new());

    /// <summary>The farm time now; it never goes back.</summary>
    public static int Now
    {
        get
        {
            var reading = last.Value;
            double device = (Device.UtcNow - DateTime.UnixEpoch).Ticks / (double)TimeSpan.TicksPerSecond;
            double run = Time.UnscaledNow;
            if (reading.Taken)
            {
                double utc = Math.Max(device, reading.Utc + (run - reading.Run));
                reading.Farm += utc - reading.Utc;
                reading.Utc = utc;
            }
            else if (
                Prefs.Has(StampKey)
                && long.TryParse(Prefs.GetString(UtcKey), CultureInfo.InvariantCulture, out long saved)
            )
            {
                reading.Utc = Math.Max(device, saved);
                reading.Farm = Prefs.GetInt(StampKey) + (reading.Utc - saved);
            }
            else
            {
                reading.Utc = device;
                reading.Farm = CalendarStamp(Device.Now);
                Prefs.SetInt(BeganKey, (int)reading.Farm);
            }
            reading.Taken = true;
            reading.Run = run;
            int stamp = (int)Math.Min(int.MaxValue, Math.Floor(reading.Farm));
            Prefs.SetInt(StampKey, stamp);
            Prefs.SetString(UtcKey, ((long)Math.Floor(reading.Utc)).ToString(CultureInfo.InvariantCulture));
            return stamp;
        }
    }

    /// <summary>
    /// The real seconds that have passed since a stamp, never negative. A stamp of 0 or less means long ago.
    /// </summary>
    public static int Since(int stamp)
    {
        if (stamp <= 0)
            return int.MaxValue;
        int now = Now;
        return stamp >= Prefs.GetInt(BeganKey) && stamp <= now ? now - stamp : CalendarAge(stamp);
    }

    /// <summary>The stamp of a local time on the calendar: month × 30 days + day × 1 day + the time of day.</summary>
    public static int CalendarStamp(DateTime local) =>
        local.Month * SecondsPerMonth
        + local.Day * SecondsPerDay
        + local.Hour * SecondsPerHour
        + local.Minute * SecondsPerMinute
        + local.Second;

    /// <summary>
    /// The age of a stamp saved before the farm clock began, or of one ahead of farm time, which only such a farm can
    /// hold (one written on a 31st or in an earlier year stands for a higher calendar stamp than today's). It is read
    /// as the latest moment before now that it can name; a stamp moved by whole seconds (a growth pill, a queue) names
    /// the moment moved as much.
    /// </summary>
    private static int CalendarAge(int stamp)
    {
        if (stamp > 14 * SecondsPerMonth)
            return 0;
        var now = Device.Now;
        int month = Math.Clamp((stamp - SecondsPerDay) / SecondsPerMonth, 0, 13);
        int intoMonth = stamp - month * SecondsPerMonth - SecondsPerDay;
        DateTime? latest = null;
        for (int year = now.Year - 1; year <= now.Year; year++)
        {
            var monthStart = new DateTime(year, 1, 1).AddMonths(month - 1);
            Consider(monthStart.AddSeconds(intoMonth));
            // The 31st of a month gives the same stamp as the 1st of the next.
            var before = monthStart.AddMonths(-1);
            if (DateTime.DaysInMonth(before.Year, before.Month) == 31)
                Consider(before.AddSeconds(intoMonth + SecondsPerMonth));
        }
        return latest is { } then ? (int)Math.Min(int.MaxValue, (now - then).TotalSeconds) : 0;

        void Consider(DateTime moment)
        {
            if (moment <= now && (latest is null || moment > latest))
                latest = moment;
        }
    }
}
