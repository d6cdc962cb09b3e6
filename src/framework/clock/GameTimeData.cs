using System.Globalization;

namespace Master;

/// <summary>What the game clock remembers between runs. Times are Unix seconds.</summary>
public sealed class GameTimeData
{
    public const string SaveKey = "S_GameTimeData";

    /// <summary>No true time is earlier; a record that holds it has never been set.</summary>
    public const long EarliestTime = 1555100000;

    private const int FieldCount = 4;

    /// <summary>The last known time.</summary>
    public long time = EarliestTime;

    /// <summary>When the game was first started.</summary>
    public long createTime;

    /// <summary>Seconds played with a valid time.</summary>
    public long playTime;
    public long loginTime;

    /// <summary>Reads the stored record; one that is missing or damaged changes nothing.</summary>
    public void Load()
    {
        try
        {
            long[] values =
            [
                .. Base64Text
                    .Decode(Prefs.GetString(SaveKey))
                    .Split(',', StringSplitOptions.RemoveEmptyEntries)
                    .Take(FieldCount)
                    .Select(text => long.Parse(text, CultureInfo.InvariantCulture)),
            ];
            if (values.Length == FieldCount)
                (time, createTime, playTime, loginTime) = (values[0], values[1], values[2], values[3]);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException)
        {
            Log.Warning($"{SaveKey} is damaged and is started afresh: {failure.Message}");
        }
    }

    public void Save()
    {
        string text = string.Create(CultureInfo.InvariantCulture, $"{time},{createTime},{playTime},{loginTime}");
        Prefs.SetString(SaveKey, Base64Text.Encode(text));
        SDataManager.NeedFlushData();
    }
}
