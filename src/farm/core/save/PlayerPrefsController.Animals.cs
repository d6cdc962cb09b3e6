namespace Tillbrook.Farm;

public sealed partial class PlayerPrefsController
{
    /// <summary>When an animal of the pen on a cell was fed.</summary>
    public int getTimeStartConvat(int cell, int animal) => Prefs.GetInt($"timeStartConvat{cell}{animal}");

    /// <summary>Saves when an animal was fed.</summary>
    public void setTimeStartConvat(int cell, int animal, int stamp) =>
        Prefs.SetInt($"timeStartConvat{cell}{animal}", stamp);

    /// <summary>1 while an animal is fed, 0 once its product is collected.</summary>
    public int getChoan(int cell, int animal) => Prefs.GetInt($"choan{cell}{animal}");

    /// <summary>Saves 1 while an animal is fed.</summary>
    public void setChoan(int cell, int animal, int value) => Prefs.SetInt($"choan{cell}{animal}", value);

    public bool getBuyPets(int pet) => Prefs.GetInt($"pets{pet}") == 1;

    public void setBuyPets(int pet) => Prefs.SetInt($"pets{pet}", 1);

    /// <summary>Whether a pet stands on the map.</summary>
    public bool getPetsShow() => IsSet("pets");

    public void setPetsShow(int value) => Prefs.SetInt("pets", value);

    /// <summary>Which pet stands on the map.</summary>
    public int getPets() => Prefs.GetInt("petsmap");

    public void setPets(int pet) => Prefs.SetInt("petsmap", pet);

    /// <summary>When a pet began on its next gift.</summary>
    public int getTimeStarPets(int pet) => Prefs.GetInt($"timestartpets{pet}");

    public void setTimeStartPets(int pet, int stamp)
    {
        Log.Debug($"setTimeStartPets{pet}");
        Prefs.SetInt($"timestartpets{pet}", stamp);
    }

    /// <summary>A pet's state; "null" until one is saved.</summary>
    public string getTTPets(int pet) => Prefs.GetString($"ttpets{pet}") is { Length: > 0 } state ? state : "null";

    /// <summary>Saves a pet's state.</summary>
    public void setTTPets(int pet, string state) => Prefs.SetString($"ttpets{pet}", state);
}
