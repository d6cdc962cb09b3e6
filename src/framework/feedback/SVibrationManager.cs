namespace Master;

/// <summary>Keeps the vibration switch and the budgets for vibrations. No device is ever made to vibrate.</summary>
public sealed class SVibrationManager : Component
{
    public const string S_PREF_VIBRATION_OPEN = "S_PREF_VIBRATION_OPEN";

    private readonly SavedSwitch _vibration = new(S_PREF_VIBRATION_OPEN);
    private readonly RateLimits _limits = new();

    public static SVibrationManager? instance => Scene.Find<SVibrationManager>();

    public bool isVibrationOpen
    {
        get => _vibration.IsOn;
        set => _vibration.Set(value);
    }

    public static void ShortVibrate() { }

    public static void LongVibrate() { }

    /// <summary>Takes a vibration from the budget of a key, and tells whether there was one.</summary>
    public static bool ShortVibrateLimit(string key, float duration, int limit) =>
        instance?.DoShortVibrateLimit(key, duration, limit) ?? false;

    public bool DoShortVibrateLimit(string key, float duration, int limit) =>
        isVibrationOpen && _limits.TryTake(key, duration, limit);

    protected override void OnUpdate() => _limits.Update(Time.Delta);
}
