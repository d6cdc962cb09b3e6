using System.Globalization;

namespace Tillbrook.Farm;

public sealed partial class PlayerPrefsController
{
    /// <summary>The full date of the last claim of the daily reward, as year × 10000 + month × 100 + day.</summary>
    private const string DailyClaimDateKey = "daygamedate";

    /// <summary>The day of a month on which the daily reward was last claimed.</summary>
    public int getDayGame(int month, int year) => Prefs.GetInt($"daygame{month}{year}");

    /// <summary>Saves the date of a claim of the daily reward: the day within its month, and the full date.</summary>
    public void setDayGame(int day, int month, int year)
    {
        Prefs.SetInt($"daygame{month}{year}", day);
        Prefs.SetInt(DailyClaimDateKey, year * 10000 + month * 100 + day);
    }

    /// <summary>The date of the last claim of the daily reward, or null if none is known.</summary>
    /// <remarks>
    /// The day within each month alone cannot tell which month came last once the clock has been set back, so the
    /// full date is kept beside it. A farm saved before that holds only the months' days; its last claim is the
    /// latest of them in the years around <paramref name="today"/>.
    /// </remarks>
    public DateOnly? getLastDailyClaim(DateOnly today)
    {
        if (AsDate(Prefs.GetInt(DailyClaimDateKey)) is { } saved)
            return saved;
        for (int year = today.Year + 1; year >= today.Year - 1; year--)
        for (int month = 12; month >= 1; month--)
            if (AsDate(year * 10000 + month * 100 + getDayGame(month, year)) is { } claimed)
                return claimed;
        return null;

        static DateOnly? AsDate(int date) =>
            DateOnly.TryParseExact(
                date.ToString(CultureInfo.InvariantCulture),
                "yyyyMMdd",
                CultureInfo.InvariantCulture,
                DateTimeStyles.None,
                out var parsed
            )
                ? parsed
                : null;
    }

    /// <summary>Whether a day of the reward cycle has been claimed.</summary>
    public bool checkDayDaNhan(int day) => IsSet($"ngaydanhan{day}");

    /// <summary>Saves a day of the reward cycle as claimed (1) or open (0).</summary>
    public void setDayDaNhan(int day, int value) => Prefs.SetInt($"ngaydanhan{day}", value);

    /// <summary>The next day of the reward cycle, from 0.</summary>
    public int getDayNextThuongngay() => Prefs.GetInt("daythuongngay");

    /// <summary>Saves the next day of the reward cycle; past the last day a new cycle begins.</summary>
    public void setDayNextThuongngay(int day)
    {
        if (day >= DailyReward.DaysInCycle)
        {
            for (var claimed = 0; claimed < DailyReward.DaysInCycle; claimed++)
                setDayDaNhan(claimed, 0);
            day = 0;
        }
        Prefs.SetInt("daythuongngay", day);
    }

    /// <summary>Whether the balloon waits at its landing spot.</summary>
    public bool getChonhanKC() => IsSet("chonhankhicau");

    /// <summary>Saves 1 while the balloon waits at its landing spot.</summary>
    public void setChonhanKC(int value) => Prefs.SetInt("chonhankhicau", value);

    /// <summary>When the last balloon set out.</summary>
    public int getTimeStarKhicau() => Prefs.GetInt("timestartKhicau");

    /// <summary>Saves when the last balloon set out.</summary>
    public void setTimeStartKhicau(int stamp) => Prefs.SetInt("timestartKhicau", stamp);
}
