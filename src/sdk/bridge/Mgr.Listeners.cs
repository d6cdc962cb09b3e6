namespace sdk.bridge;

// Registrations go to the bridge without a log line.
public static partial class Mgr
{
    public static void addAction(SdkAction.OnAction listener) => GetBridge().addAction(listener);

    public static void removeAction(SdkAction.OnAction listener) => GetBridge().removeAction(listener);

    public static void addAction(SdkAction.DoAction listener) => GetBridge().addAction(listener);

    public static void removeAction(SdkAction.DoAction listener) => GetBridge().removeAction(listener);

    public static void addAction(SdkAction.IsAction listener) => GetBridge().addAction(listener);

    public static void removeAction(SdkAction.IsAction listener) => GetBridge().removeAction(listener);

    public static void addAction(SdkAction.JumpAction listener) => GetBridge().addAction(listener);

    public static void removeAction(SdkAction.JumpAction listener) => GetBridge().removeAction(listener);

    public static void addAction(SdkAction.SetAction listener) => GetBridge().addAction(listener);

    public static void removeAction(SdkAction.SetAction listener) => GetBridge().removeAction(listener);

    public static void addAction(SdkAction.GetIntAction listener) => GetBridge().addAction(listener);

    public static void removeAction(SdkAction.GetIntAction listener) => GetBridge().removeAction(listener);

    public static void addAction(SdkAction.GetStringAction listener) => GetBridge().addAction(listener);

    public static void removeAction(SdkAction.GetStringAction listener) => GetBridge().removeAction(listener);

    public static void addAction(SdkAction.GetLongAction listener) => GetBridge().addAction(listener);

    public static void removeAction(SdkAction.GetLongAction listener) => GetBridge().removeAction(listener);

    public static void addAction(SdkAction.GetFloatAction listener) => GetBridge().addAction(listener);

    public static void removeAction(SdkAction.GetFloatAction listener) => GetBridge().removeAction(listener);

    public static void addAction(SdkAction.GetDoubleAction listener) => GetBridge().addAction(listener);

    public static void removeAction(SdkAction.GetDoubleAction listener) => GetBridge().removeAction(listener);

    public static void addAction(SdkAction.GetObjectAction listener) => GetBridge().addAction(listener);

    public static void removeAction(SdkAction.GetObjectAction listener) => GetBridge().removeAction(listener);

    public static void IOS_SetIsHideIdfaReward(Func<bool> isHidden) => GetBridge().IOS_SetIsHideIdfaReward(isHidden);

    public static void IOS_SetIdfaRewardCallback(Action<int> callback) =>
        GetBridge().IOS_SetIdfaRewardCallback(callback);

    public static void IOS_SetIDFACallback(Action callback) => GetBridge().IOS_SetIDFACallback(callback);

    public static void IOS_SetAddTipsCallback(Action<string> callback) => GetBridge().IOS_SetAddTipsCallback(callback);

    public static void IOS_SetAudioAction(Action audioPause, Action audioResume) =>
        GetBridge().IOS_SetAudioAction(audioPause, audioResume);
}
