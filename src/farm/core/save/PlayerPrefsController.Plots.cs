namespace Tillbrook.Farm;

public sealed partial class PlayerPrefsController
{
    /// <summary>The number of open plots in a group.</summary>
    public int getSlodat(string group) => Prefs.GetInt($"{group}slodat");

    /// <summary>Saves the number of open plots in a group.</summary>
    public void setSlOdat(string group, int count) => Prefs.SetInt($"{group}slodat", count);

    /// <summary>Raises the number of open plots in a group.</summary>
    public void adSlOdat(string group, int count) => Add($"{group}slodat", count);

    /// <summary>The number of plots bought in a group.</summary>
    public int getSlodatkhoa(string group) => Prefs.GetInt($"{group}slodatkhoa");

    /// <summary>Saves the number of plots bought in a group.</summary>
    public void setSlOdatkhoa(string group, int count) => Prefs.SetInt($"{group}slodatkhoa", count);

    /// <summary>Raises the number of plots bought in a group.</summary>
    public void adSlOdatkhoa(string group, int count) => Add($"{group}slodatkhoa", count);

    /// <summary>Saves a crop as planted on a plot just now.</summary>
    public void saveCayOdat(string group, int plot, int crop)
    {
        Prefs.SetInt($"odat{group}{plot}", 1);
        Prefs.SetInt($"odat{group}{plot}cay", crop);
        setTimeStartCay(group, plot, Until.timeNow());
    }

    /// <summary>Saves a plot as empty.</summary>
    public void removeCayOdat(string group, int plot) => Prefs.SetInt($"odat{group}{plot}", 0);

    /// <summary>Whether a crop stands on a plot.</summary>
    public bool checkCayTrenodat(string group, int plot) => IsSet($"odat{group}{plot}");

    /// <summary>The item id of the crop last planted on a plot.</summary>
    public int getIdcay(string group, int plot) => Prefs.GetInt($"odat{group}{plot}cay");

    /// <summary>When a crop began to grow; 0 means that it is ripe.</summary>
    public int getTimeStarCay(string group, int plot) => Prefs.GetInt($"timestartCay{group}{plot}");

    /// <summary>Saves when a crop began to grow.</summary>
    public void setTimeStartCay(string group, int plot, int stamp) => Prefs.SetInt($"timestartCay{group}{plot}", stamp);

    /// <summary>Whether a tree waits for water.</summary>
    public bool getTuoinuocCayll(string group, int plot) => IsSet($"tuoinuoc{group}{plot}");

    /// <summary>Saves 1 while a tree waits for water.</summary>
    public void setTuoinuocCayll(string group, int plot, int value) => Prefs.SetInt($"tuoinuoc{group}{plot}", value);

    /// <summary>Whether a tree is grown: it has borne fruit once.</summary>
    public bool getCayllLon(string group, int plot) => IsSet($"caylllon{group}{plot}");

    /// <summary>Saves 1 once a tree is grown.</summary>
    public void setCayllLon(string group, int plot, int value) => Prefs.SetInt($"caylllon{group}{plot}", value);

    /// <summary>When a tree began to wilt.</summary>
    public int getTimeStartHeo(string group, int plot) => Prefs.GetInt($"timecayllheo{group}{plot}");

    /// <summary>Saves when a tree began to wilt.</summary>
    public void setTimeStartHeo(string group, int plot, int stamp) => Prefs.SetInt($"timecayllheo{group}{plot}", stamp);

    /// <summary>Whether a tree has withered.</summary>
    public bool getCayheo(string group, int plot) => IsSet($"cayheo{group}{plot}");

    /// <summary>Saves 1 once a tree has withered.</summary>
    public void setCayheo(string group, int plot, int value) => Prefs.SetInt($"cayheo{group}{plot}", value);
}
