namespace UserLogin;

/// <summary>The slot numbers of the accounts that have logged in on this device. An account keeps its first slot.</summary>
internal static class AccountSlots
{
    private const string NewestKey = "user_index";
    private const string CurrentKey = "cur_login_index";

    private static int Newest => Prefs.GetInt(NewestKey, missing: 1);

    /// <summary>Makes an account's slot the current one; true if it is one that the game was not running in.</summary>
    public static bool Enter(string accountId)
    {
        int known = Prefs.GetInt(accountId);
        bool switches = known > 0 && known != Prefs.GetInt(CurrentKey);
        int slot = known > 0 ? known : Newest;
        Prefs.SetInt(accountId, slot);
        Prefs.SetInt(CurrentKey, slot);
        return switches;
    }

    /// <summary>Opens a fresh slot for whoever logs in next.</summary>
    public static void Leave()
    {
        int fresh = Newest + 1;
        Prefs.SetInt(NewestKey, fresh);
        Prefs.SetInt(CurrentKey, fresh);
    }
}
