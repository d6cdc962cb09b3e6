using System.Text.Json;

namespace Master;

/// <summary>The version numbers of a core configuration.</summary>
public interface ISGameCoreVersion
{
    /// <summary>Its family.</summary>
    int GetVersion();

    /// <summary>Its revision within the family.</summary>
    int GetSubVersion();

    /// <summary>The lowest built-in revision that may be replaced by it.</summary>
    int GetMinSubVersion();
}

/// <summary>
/// Chooses between the built-in core configuration and one from an A/B test. A player stays with the family they began
/// with, and a replacement counts only if it is meant for this build.
/// </summary>
public static class SGameCoreAbManager
{
    private const string VersionKey = "PlayCoreDataVersion";
    private const string DataKey = "AbGameCoreData";

    /// <summary>The family the player began with, or 0 if it is not recorded yet.</summary>
    public static int GetGameCoreVersion() => Prefs.GetInt(VersionKey);

    /// <summary>Records the player's family, once.</summary>
    public static void SaveGameCoreVersion<T>(T coreConfig)
        where T : ISGameCoreVersion
    {
        if (GetGameCoreVersion() != 0)
            return;
        Prefs.SetInt(VersionKey, coreConfig.GetVersion());
        Prefs.Flush();
        Note($"TagGameCoreVersion, {VersionKey}:{GetGameCoreVersion()}");
    }

    /// <summary>The configuration to start with; if it is the stored one, <paramref name="originData"/> gets its JSON.</summary>
    public static T LoadFromAbGameCoreData<T>(T coreConfig, ref string originData)
        where T : class, ISGameCoreVersion
    {
        Note("load start========");
        Note($"{VersionKey}:{GetGameCoreVersion()}");
        NoteNumbers("init", coreConfig);
        string text = Prefs.GetString(DataKey);
        Note(text == "" ? "sp AbGameCoreData is empty" : $"load player pref AbGameCoreData str:{text}");

        var chosen = coreConfig;
        if (Decode<T>(text) is var (stored, json) && PrefersStored(stored, coreConfig))
            (chosen, originData) = (stored, json);
        NoteResult("load finish", chosen);
        Note("load ended========");
        return chosen;
    }

    /// <summary>The configuration after a delivery (Base64 of JSON), which is stored if it is accepted.</summary>
    public static T UpdateAbGameCoreData<T>(T coreConfig, string? adGameCoreStr, ref string originData)
        where T : class, ISGameCoreVersion
    {
        Note("ab start========");
        Note($"{VersionKey}:{GetGameCoreVersion()}");
        string text = adGameCoreStr ?? "";
        Note(text == "" ? "ab game_core_data is empty" : $"adGameCoreStr:{text}");

        var chosen = coreConfig;
        if (Decode<T>(text) is var (delivered, json))
        {
            Note($"decode base64 jsonStr:{json}");
            if (AcceptsDelivered(delivered, coreConfig))
            {
                Prefs.SetString(DataKey, text);
                (chosen, originData) = (delivered, json);
            }
        }
        NoteResult("update finish", chosen);
        Note("ab ended========");
        return chosen;
    }

    private static bool PrefersStored(ISGameCoreVersion stored, ISGameCoreVersion builtIn)
    {
        NoteNumbers("sp", stored);
        int family = GetGameCoreVersion();
        if (family != 0 && builtIn.GetVersion() != family)
        {
            Note($"use sp data, initVersion:{builtIn.GetVersion()} != playVersion:{family}");
            return true;
        }
        bool replaces = Replaces(stored, builtIn);
        if (!replaces)
            Note("not use sp data:version is wrong");
        return replaces;
    }

    private static bool AcceptsDelivered(ISGameCoreVersion delivered, ISGameCoreVersion builtIn)
    {
        NoteNumbers("cur", builtIn);
        NoteNumbers("ab", delivered);
        if (GetGameCoreVersion() == 0)
            Note($"playVersion is 0 force set to ab version:{delivered.GetVersion()}");
        bool replaces = Replaces(delivered, builtIn);
        Note(replaces ? "set ok player pref AbGameCoreData" : "not update to player pref:version is wrong");
        return replaces;
    }

    private static bool Replaces(ISGameCoreVersion other, ISGameCoreVersion builtIn) =>
        (GetGameCoreVersion() == 0 || other.GetVersion() == GetGameCoreVersion())
        && other.GetMinSubVersion() <= builtIn.GetSubVersion()
        && builtIn.GetSubVersion() < other.GetSubVersion();

    private static (T Config, string Json)? Decode<T>(string text)
    {
        if (text == "")
            return null;
        try
        {
            string json = Base64Text.Decode(text);
            return (JsonText.Parse<T>(json) ?? throw new JsonException("The configuration is null."), json);
        }
        catch (Exception failure) when (failure is FormatException or JsonException)
        {
            Log.Error(failure.Message);
            return null;
        }
    }

    private static void NoteNumbers(string prefix, ISGameCoreVersion config) =>
        Note(
            $"{prefix}Version:{config.GetVersion()}",
            $"{prefix}SubVersion:{config.GetSubVersion()}",
            $"{prefix}MinSubVersion:{config.GetMinSubVersion()}"
        );

    private static void NoteResult(string step, ISGameCoreVersion config) =>
        Note(
            $"{step}, version:{config.GetVersion()}",
            $"subVersion:{config.GetSubVersion()}",
            $"minSubVersion:{config.GetMinSubVersion()}"
        );

    private static void Note(params object?[] values) => Util.LogPlain("GameCoreAbManager", values);
}
