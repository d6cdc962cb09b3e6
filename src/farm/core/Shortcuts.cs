namespace Tillbrook.Farm;

/// <summary>What nearly every farm component needs, in scope everywhere.</summary>
public static class Shortcuts
{
    public static GameManagerControll Hub => GameManagerControll.instance;
    public static PlayerPrefsController Store => PlayerPrefsController.instance;

    /// <summary>The item table's row of an id.</summary>
    public static NongSan ItemRow(int id) => FarmTables.Current.Items.data[id];
}
