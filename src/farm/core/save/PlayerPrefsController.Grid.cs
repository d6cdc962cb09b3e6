namespace Tillbrook.Farm;

public sealed partial class PlayerPrefsController
{
    /// <summary>Records the object that stands on a grid cell: its tag, catalogue index and rotation.</summary>
    public void saveObjLuoi(string tag, int id, float rotation, int cell)
    {
        setObjLuoi(cell, 1);
        Prefs.SetString($"luoinameobj{cell}", tag);
        Prefs.SetInt($"luoiidobj{cell}", id);
        Prefs.SetFloat($"luoirotationobj{cell}", rotation);
    }

    /// <summary>Records a grid cell as free.</summary>
    public void removeObjLuoi(int cell)
    {
        setObjLuoi(cell, 0);
        Prefs.SetString($"luoinameobj{cell}", "");
        Prefs.SetInt($"luoiidobj{cell}", 0);
    }

    /// <summary>1 when an object stands on a cell.</summary>
    public int getObjLuoi(int cell) => Prefs.GetInt($"luoisinhvat{cell}");

    /// <summary>Saves a cell as taken (1) or free (0).</summary>
    public void setObjLuoi(int cell, int value) => Prefs.SetInt($"luoisinhvat{cell}", value);

    /// <summary>The tag of the object on a cell.</summary>
    public string getTagObjLuoi(int cell) => Prefs.GetString($"luoinameobj{cell}");

    /// <summary>The catalogue index of the object on a cell.</summary>
    public int getIdObjLuoi(int cell) => Prefs.GetInt($"luoiidobj{cell}");

    /// <summary>The horizontal scale of the object on a cell, or a fence's variant.</summary>
    public float getRotationLuoi(int cell) => Prefs.GetFloat($"luoirotationobj{cell}");

    /// <summary>Whether a building of this kind was ever built.</summary>
    public bool getBuildingObj(string tag, int id) => IsSet($"building{tag}{id}");

    public void setBuildingObj(string tag, int id, int value) => Prefs.SetInt($"building{tag}{id}", value);

    /// <summary>The level needed for the next building of this kind.</summary>
    public int getLevelUnlockObj(string tag, int id) => Prefs.GetInt($"{tag}{id}");

    public void setLevelUnlockObj(string tag, int id, int level) => Prefs.SetInt($"{tag}{id}", level);

    /// <summary>Whether a pen of this name has yet to be built.</summary>
    public bool getLandauxaychuong(string name) => Prefs.GetInt($"landau{name}") == 0;

    /// <summary>Saves 1 once a pen of this name has been built.</summary>
    public void landauxaychuong(string name, int value) => Prefs.SetInt($"landau{name}", value);

    /// <summary>When the well on a cell began to fill.</summary>
    public int getTimeStarGieng(int cell) => Prefs.GetInt(WellKey(cell));

    /// <summary>Saves when the well on a cell began to fill.</summary>
    public void setTimeStarGieng(int cell, int stamp) => Prefs.SetInt(WellKey(cell), stamp);

    /// <summary>Whether a piece of debris in a land area has been cleared.</summary>
    public bool getXoarac(int area, int id) => IsSet($"xoarac{area}{id}");

    /// <summary>Saves a piece of debris as cleared.</summary>
    public void xoarac(int area, int id) => Prefs.SetInt($"xoarac{area}{id}", 1);

    // "gieng" and a number alone is the key of the level needed for the next well.
    private static string WellKey(int cell) => $"timestartgieng{cell}";
}
