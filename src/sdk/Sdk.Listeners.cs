using sdk.bridge;

namespace sdk;

// Listeners for the calls that the native side makes into the game.
public static partial class Sdk
{
    public static void addAction(SdkAction.OnAction listener) => Mgr.addAction(listener);

    public static void removeAction(SdkAction.OnAction listener) => Mgr.removeAction(listener);

    public static void addAction(SdkAction.DoAction listener) => Mgr.addAction(listener);

    public static void removeAction(SdkAction.DoAction listener) => Mgr.removeAction(listener);

    public static void addAction(SdkAction.IsAction listener) => Mgr.addAction(listener);

    public static void removeAction(SdkAction.IsAction listener) => Mgr.removeAction(listener);

    public static void addAction(SdkAction.JumpAction listener) => Mgr.addAction(listener);

    public static void removeAction(SdkAction.JumpAction listener) => Mgr.removeAction(listener);

    public static void addAction(SdkAction.SetAction listener) => Mgr.addAction(listener);

    public static void removeAction(SdkAction.SetAction listener) => Mgr.removeAction(listener);

    public static void addAction(SdkAction.GetIntAction listener) => Mgr.addAction(listener);

    public static void removeAction(SdkAction.GetIntAction listener) => Mgr.removeAction(listener);

    public static void addAction(SdkAction.GetStringAction listener) => Mgr.addAction(listener);

    public static void removeAction(SdkAction.GetStringAction listener) => Mgr.removeAction(listener);

    public static void addAction(SdkAction.GetLongAction listener) => Mgr.addAction(listener);

    public static void removeAction(SdkAction.GetLongAction listener) => Mgr.removeAction(listener);

    public static void addAction(SdkAction.GetFloatAction listener) => Mgr.addAction(listener);

    public static void removeAction(SdkAction.GetFloatAction listener) => Mgr.removeAction(listener);

    public static void addAction(SdkAction.GetDoubleAction listener) => Mgr.addAction(listener);

    public static void removeAction(SdkAction.GetDoubleAction listener) => Mgr.removeAction(listener);

    public static void addAction(SdkAction.GetObjectAction listener) => Mgr.addAction(listener);

    public static void removeAction(SdkAction.GetObjectAction listener) => Mgr.removeAction(listener);

    public static void IOS_SetIsHideIdfaReward(Func<bool> isHidden) => Mgr.IOS_SetIsHideIdfaReward(isHidden);

    public static void IOS_SetIdfaRewardCallback(Action<int> callback) => Mgr.IOS_SetIdfaRewardCallback(callback);

    public static void IOS_SetIDFACallback(Action callback) => Mgr.IOS_SetIDFACallback(callback);

    public static void IOS_SetAddTipsCallback(Action<string> callback) => Mgr.IOS_SetAddTipsCallback(callback);

    public static void IOS_SetAudioAction(Action audioPause, Action audioResume) =>
        Mgr.IOS_SetAudioAction(audioPause, audioResume);
}
