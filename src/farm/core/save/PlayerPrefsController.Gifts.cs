namespace Tillbrook.Farm;

public sealed partial class PlayerPrefsController
{
    /// <summary>The day of a month on which the daily reward was last claimed.</summary>
    public int getDayGame(int month, int year) => Prefs.GetInt($"daygame{month}{year}");

    public void setDayGame(int day, int month, int year) => Prefs.SetInt($"daygame{month}{year}", day);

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
