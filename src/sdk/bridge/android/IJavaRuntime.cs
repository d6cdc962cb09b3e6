namespace sdk.bridge.android;

/// <summary>The port to a Java virtual machine. A host on Android would supply it; the desktop has none.</summary>
public interface IJavaRuntime
{
    IJavaObject? CurrentActivity { get; }

    IJavaObject GetStaticField(string className, string fieldName);

    IJavaObject New(string className, params object?[] args);
}

/// <summary>
/// A reference to a Java object. The port converts primitives, strings and proxies in calls and results, and a
/// reference to one of our proxies equals that proxy.
/// </summary>
public interface IJavaObject
{
    void Call(string method, params object?[] args);

    T? Call<T>(string method, params object?[] args);
}
