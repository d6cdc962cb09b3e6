namespace sdk.bridge;

/// <summary>Answers the eleven call kinds, and holds the listeners for calls in the other direction.</summary>
public interface IBridge
{
    BridgeListeners Listeners { get; }

    void On(string key, int intValue, string strValue);
    void Do(string key, int intValue, bool boolValue, string strValue);
    bool Is(string key, int intValue, string strValue);
    bool Jump(string key, string strValue, int intValue);
    void Set(string key, int intValue, bool boolValue, string strValue, object? anyObject);
    int GetInt(string key, int intValue, string strValue);
    string GetString(string key, int intValue, string strValue);
    long GetLong(string key, int intValue, string strValue);
    float GetFloat(string key, int intValue, string strValue);
    double GetDouble(string key, int intValue, string strValue);
    object? GetObject(string key, int intValue, string strValue);

    void addAction(SdkAction.OnAction listener) => Listeners._onActions.Add(listener);

    void removeAction(SdkAction.OnAction listener) => Listeners._onActions.Remove(listener);

    void addAction(SdkAction.DoAction listener) => Listeners._doActions.Add(listener);

    void removeAction(SdkAction.DoAction listener) => Listeners._doActions.Remove(listener);

    void addAction(SdkAction.IsAction listener) => Listeners._isActions.Add(listener);

    void removeAction(SdkAction.IsAction listener) => Listeners._isActions.Remove(listener);

    void addAction(SdkAction.JumpAction listener) => Listeners._jumpActions.Add(listener);

    void removeAction(SdkAction.JumpAction listener) => Listeners._jumpActions.Remove(listener);

    void addAction(SdkAction.SetAction listener) => Listeners._setActions.Add(listener);

    void removeAction(SdkAction.SetAction listener) => Listeners._setActions.Remove(listener);

    void addAction(SdkAction.GetIntAction listener) => Listeners._getIntActions.Add(listener);

    void removeAction(SdkAction.GetIntAction listener) => Listeners._getIntActions.Remove(listener);

    void addAction(SdkAction.GetStringAction listener) => Listeners._getStringActions.Add(listener);

    void removeAction(SdkAction.GetStringAction listener) => Listeners._getStringActions.Remove(listener);

    void addAction(SdkAction.GetLongAction listener) => Listeners._getLongActions.Add(listener);

    void removeAction(SdkAction.GetLongAction listener) => Listeners._getLongActions.Remove(listener);

    void addAction(SdkAction.GetFloatAction listener) => Listeners._getFloatActions.Add(listener);

    void removeAction(SdkAction.GetFloatAction listener) => Listeners._getFloatActions.Remove(listener);

    void addAction(SdkAction.GetDoubleAction listener) => Listeners._getDoubleActions.Add(listener);

    void removeAction(SdkAction.GetDoubleAction listener) => Listeners._getDoubleActions.Remove(listener);

    void addAction(SdkAction.GetObjectAction listener) => Listeners._getObjectActions.Add(listener);

    void removeAction(SdkAction.GetObjectAction listener) => Listeners._getObjectActions.Remove(listener);

    // Only a bridge for iOS has a use for these.
    void IOS_SetIsHideIdfaReward(Func<bool> isHidden) { }

    void IOS_SetIdfaRewardCallback(Action<int> callback) { }

    void IOS_SetIDFACallback(Action callback) { }

    void IOS_SetAddTipsCallback(Action<string> callback) { }

    void IOS_SetAudioAction(Action audioPause, Action audioResume) { }
}
