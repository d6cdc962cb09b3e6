namespace sdk.bridge.android;

/// <summary>An object of ours that the Java side sees as an implementation of one of its interfaces.</summary>
public abstract class JavaProxy(string javaInterface)
{
    public string JavaInterface { get; } = javaInterface;

    /// <summary>Receives every call from Java, on its thread. The base answers what any Java object does.</summary>
    public virtual object? Invoke(string? methodName, IJavaObject?[] args) =>
        methodName switch
        {
            "toString" => Java.Box($"Proxy of {JavaInterface}"),
            "hashCode" => Java.Box(GetHashCode()),
            "equals" => Java.Box(args is [{ } other] && other.Equals(this)),
            _ => throw new MissingMethodException(JavaInterface, methodName),
        };
}
