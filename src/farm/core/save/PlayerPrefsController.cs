namespace Tillbrook.Farm;

/// <summary>
/// The farm's save store: one preference key for each fact, written through at once. A key is its word and its
/// numbers joined without separators; saved farms depend on the spelling. A key never written reads as zero.
/// </summary>
public sealed partial class PlayerPrefsController : Component
{
    public static PlayerPrefsController instance => Scene.Single<PlayerPrefsController>();

    /// <summary>Whether the farm has yet to be seeded.</summary>
    public bool getFirstApp() => Prefs.GetInt("firstApp0") != 1;

    public void setFirstApp() => Prefs.SetInt("firstApp0", 1);

    /// <summary>The volume of "music" or "sound", from 0 to 1.</summary>
    public float getVolume(string name) => Prefs.GetFloat($"volume{name}");

    public void setVolume(string name, float volume) => Prefs.SetFloat($"volume{name}", volume);

    /// <summary>Whether the tutorial is still running.</summary>
    public bool checkHuongdan() => Prefs.GetInt("huongdan") == 0;

    /// <summary>Saves 1 when the tutorial is finished, 0 while it runs.</summary>
    public void setHuongdan(int value) => Prefs.SetInt("huongdan", value);

    /// <summary>The tutorial's step.</summary>
    public int getBuocHuongdan() => Prefs.GetInt("buochuongdan");

    /// <summary>Saves the tutorial's step.</summary>
    public void setBuocHuongdan(int step) => Prefs.SetInt("buochuongdan", step);

    /// <summary>Whether the next farm start resumes the tutorial's step.</summary>
    public bool getThoatHD() => IsSet("thoathuongdan");

    /// <summary>Saves 1 to resume the tutorial's step at the next farm start.</summary>
    public void setThoatHD(int value) => Prefs.SetInt("thoathuongdan", value);

    /// <summary>How far the guide has got with its lines.</summary>
    public int getChat() => Prefs.GetInt("chat");

    public void setChat(int step) => Prefs.SetInt("chat", step);

    private static bool IsSet(string key) => Prefs.GetInt(key) > 0;

    private static void Add(string key, int amount) => Prefs.SetInt(key, Count(key) + amount);

    private static void Take(string key, int amount) => Prefs.SetInt(key, Math.Max(0, Count(key) - amount));

    /// <summary>The keys of counts that could not be read, each logged once a run.</summary>
    private static readonly PerRun<HashSet<string>> unreadable = new(() => []);

    /// <summary>
    /// A balance or a stock. A save can hold no negative count or text there, so such a value reads as none, and the
    /// log says so once.
    /// </summary>
    private static int Count(string key)
    {
        const int NotANumber = int.MinValue;
        int count = Prefs.GetInt(key, missing: NotANumber);
        if (count >= 0)
            return count;
        if (Prefs.Has(key) && unreadable.Value.Add(key))
        {
            string held = count != NotANumber ? $"{count}" : Prefs.GetString(key, $"{Prefs.GetFloat(key)}");
            Log.Warning($"The save's \"{key}\" holds {held}, which counts as 0");
        }
        return 0;
    }
}
