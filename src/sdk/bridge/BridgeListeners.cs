using sdk.utils;

namespace sdk.bridge;

/// <summary>A bridge's listeners, one list per call kind.</summary>
public sealed class BridgeListeners
{
    internal readonly ListenerList<SdkAction.OnAction> _onActions = new();
    internal readonly ListenerList<SdkAction.DoAction> _doActions = new();
    internal readonly ListenerList<SdkAction.IsAction> _isActions = new();
    internal readonly ListenerList<SdkAction.JumpAction> _jumpActions = new();
    internal readonly ListenerList<SdkAction.SetAction> _setActions = new();
    internal readonly ListenerList<SdkAction.GetIntAction> _getIntActions = new();
    internal readonly ListenerList<SdkAction.GetStringAction> _getStringActions = new();
    internal readonly ListenerList<SdkAction.GetLongAction> _getLongActions = new();
    internal readonly ListenerList<SdkAction.GetFloatAction> _getFloatActions = new();
    internal readonly ListenerList<SdkAction.GetDoubleAction> _getDoubleActions = new();
    internal readonly ListenerList<SdkAction.GetObjectAction> _getObjectActions = new();
}
