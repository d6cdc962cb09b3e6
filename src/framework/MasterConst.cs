namespace Configure.Master;

/// <summary>The framework's switches and constants.</summary>
public static class MasterConst
{
    public const bool UseNetworkTime = true;
    public const int RequestNetworkTimeMode = 0;
    public const bool TestAllowFunGameSwitch = true;
    public const float TestAllowFunGameSwitchInterval = 5;

    private static readonly PerRun<State> state = new(() => new());

    public static ref bool ValidPausePhysic2D => ref state.Value.ValidPausePhysic2D;

    /// <summary>Whether physics stops while the game is paused.</summary>
    public static ref bool ValidPausePhysic3D => ref state.Value.ValidPausePhysic3D;

    /// <summary>Whether money is shown in the player's own currency rather than in US dollars.</summary>
    public static ref bool UseCurrency => ref state.Value.UseCurrency;

    public static float FlyRewardCashSize => 98;
    public static float FlyRewardGoldSize => 78;

    public static string SupportAppKey => Settings.Get("support_app_key");
    public static string SupportHost => Settings.Get("support_host");
    public static string SupportAppId => Settings.Get("support_app_id");

    private sealed class State
    {
        public bool ValidPausePhysic2D;
        public bool ValidPausePhysic3D;
        public bool UseCurrency = true;
    }
}
