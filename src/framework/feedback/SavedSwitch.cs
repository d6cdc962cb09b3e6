namespace Master;

/// <summary>An on/off choice of the player's, on until they change it.</summary>
internal readonly record struct SavedSwitch(string Key)
{
    public bool IsOn => Prefs.GetInt(Key, missing: 1) == 1;

    /// <summary>Saves a choice and tells whether it is a change.</summary>
    public bool Set(bool on)
    {
        if (on == IsOn)
            return false;
        Prefs.SetInt(Key, on ? 1 : 0);
        Prefs.Flush();
        return true;
    }
}
