namespace Tillbrook.Engine;

/// <summary>Deployment settings (addresses, keys): the shipped ones, unless the host overrides them.</summary>
public static class Settings
{
    private static readonly Lazy<Dictionary<string, string>> shipped = new(() =>
        Content.Json<Dictionary<string, string>>("settings")
    );

    /// <summary>The setting, or the empty string.</summary>
    public static string Get(string key) =>
        Game.Current.Setup.Settings.GetValueOrDefault(key) ?? shipped.Value.GetValueOrDefault(key, "");
}
