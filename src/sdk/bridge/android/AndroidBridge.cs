using static sdk.SdkConst;

namespace sdk.bridge.android;

/// <summary>Forwards every call to the publisher's SDK on the Java side.</summary>
public sealed class AndroidBridge : IBridge
{
    private readonly JavaType javaClass;
    private readonly IJavaObject _androidJavaObject;
    private readonly AndroidCall call;

    private AndroidBridge()
    {
        AndroidClass.build();
        javaClass = AndroidClass.Bridge;
        _androidJavaObject = Java.Runtime.GetStaticField(javaClass.Name, AndroidClass.BridgeInstance);
        call = AndroidCall.Create(AndroidClass.Lane.Name);
        Set(GAME, 0, false, "", call);
    }

    public BridgeListeners Listeners => call.Listeners;

    public static AndroidBridge Create() => new();

    public void On(string key, int intValue, string strValue) => Tell(METHOD_ON, key, intValue, strValue);

    public void Do(string key, int intValue, bool boolValue, string strValue) =>
        Tell(METHOD_DO, key, intValue, boolValue, strValue);

    public bool Is(string key, int intValue, string strValue) => Ask<bool>(METHOD_IS, key, intValue, strValue);

    public bool Jump(string key, string strValue, int intValue) => Ask<bool>(METHOD_JUMP, key, strValue, intValue);

    public void Set(string key, int intValue, bool boolValue, string strValue, object? anyObject) =>
        Tell(METHOD_SET, key, intValue, boolValue, strValue, Java.Box(anyObject));

    public int GetInt(string key, int intValue, string strValue) => Ask<int>(METHOD_GET_INT, key, intValue, strValue);

    public string GetString(string key, int intValue, string strValue) =>
        Ask<string>(METHOD_GET_STRING, key, intValue, strValue) ?? DEFAULT_STRING;

    public long GetLong(string key, int intValue, string strValue) =>
        Ask<long>(METHOD_GET_LONG, key, intValue, strValue);

    public float GetFloat(string key, int intValue, string strValue) =>
        Ask<float>(METHOD_GET_FLOAT, key, intValue, strValue);

    public double GetDouble(string key, int intValue, string strValue) =>
        Ask<double>(METHOD_GET_DOUBLE, key, intValue, strValue);

    public object? GetObject(string key, int intValue, string strValue) =>
        Ask<IJavaObject>(METHOD_GET_OBJECT, key, intValue, strValue);

    private void Tell(string kind, params object?[] args) => _androidJavaObject.Call(javaClass.MethodOf(kind), args);

    private T? Ask<T>(string kind, params object?[] args) => _androidJavaObject.Call<T>(javaClass.MethodOf(kind), args);
}
