using System.Text.Json.Nodes;

namespace sdk.bridge;

/// <summary>Everything in which one local bridge differs from another.</summary>
internal sealed class LocalTables
{
    public const string LuckyGoldSwitch = "lucky_gold_switch";
    public const string GameGoldSwitch = "game_gold_switch";

    public required JsonObject _testConfig { get; init; }

    /// <summary>The A/B values.</summary>
    public required JsonObject _testJson { get; set; }

    public required string AppName { get; init; }
    public string Host { get; init; } = "";
    public string Header { get; init; } = "";
    public string ConfigJson { get; init; } = "";

    /// <summary>The answer to a request for a full-screen ad.</summary>
    public bool ConfirmsFullAds { get; init; } = true;

    /// <summary>Whether the A/B values can switch the game's extra features on.</summary>
    public bool OffersGameFun { get; init; } = true;

    public static JsonObject TestSwitches(bool on) =>
        new()
        {
            ["log"] = on,
            ["testmode"] = on,
            ["adtest"] = on,
        };

    public static JsonObject AbValues(bool on) =>
        new()
        {
            [SdkAb.FUN_RATE_SWITCH] = on ? 1 : 0,
            [LuckyGoldSwitch] = on ? 2 : 0,
            ["audit_mode_switch"] = on ? 2 : 0,
            ["lucky_gift_switch"] = on ? 1 : 0,
            [GameGoldSwitch] = on ? 1 : 0,
        };
}
