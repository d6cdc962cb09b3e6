namespace Tillbrook.Engine;

/// <summary>The key-value preferences. Reads come from memory; a frame's writes are saved together at its end.</summary>
public static class Prefs
{
    private static PrefsCache Cache => Game.Current.Prefs;

    public static int GetInt(string key, int missing = 0) => Cache[key] is int value ? value : missing;

    public static float GetFloat(string key, float missing = 0) => Cache[key] is float value ? value : missing;

    public static string GetString(string key, string missing = "") => Cache[key] as string ?? missing;

    public static void SetInt(string key, int value) => Cache[key] = value;

    public static void SetFloat(string key, float value) => Cache[key] = value;

    public static void SetString(string key, string value) => Cache[key] = value;

    public static bool Has(string key) => Cache[key] is not null;

    public static void Delete(string key) => Cache[key] = null;

    /// <summary>Whether some write has not reached the storage yet.</summary>
    public static bool HasUnsavedChanges => Cache.HasChanges;

    /// <summary>The last write failed; it is being tried again.</summary>
    public static bool IsSaveFailing => Cache.IsFailing;

    public static SaveRecovery Recovery => Game.Current.Setup.Prefs.Recovery;

    /// <summary>
    /// Has this frame's writes forced onto the disk, so that they survive a power cut too. It waits for the end of the
    /// frame, since saving half an action is worse than saving none.
    /// </summary>
    public static void Flush() => Cache.SyncWanted = true;
}
