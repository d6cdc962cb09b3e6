using System.Text.Json.Nodes;
using sdk.utils;

namespace sdk.bridge.android;

/// <summary>The descriptor in which the Java side names the classes and methods of its bridge.</summary>
public static class AndroidClass
{
    private static readonly PerRun<State> state = new(() => new());

    /// <summary>The class that the game calls.</summary>
    internal static JavaType Bridge => Built(state.Value.Bridge);

    /// <summary>The static field of that class which holds the bridge object.</summary>
    internal static string BridgeInstance => Built(state.Value.BridgeInstance);

    /// <summary>The interface through which the Java side calls back.</summary>
    internal static JavaType Lane => Built(state.Value.Lane);

    /// <summary>Reads the descriptor, which the current activity gives as its text.</summary>
    public static void build()
    {
        var descriptor = state.Value;
        descriptor._jsonString = Java.Text(Java.Runtime.CurrentActivity) ?? "null";
        descriptor.jObject = SdkJson.ParseObject(descriptor._jsonString);

        var bridge = descriptor.jObject["bridge"];
        descriptor.Bridge = new JavaType(bridge);
        descriptor.BridgeInstance = JavaType.Read(bridge, "instance");
        descriptor.Lane = new JavaType(descriptor.jObject["ILane"]);
    }

    public static void Log()
    {
        if (state.Value.jObject is { } parsed)
            SdkLog.Log("clazz: ", parsed);
        else
            SdkLog.LogWarning(true, "clazz: ", state.Value._jsonString);
    }

    private static T Built<T>(T? part) =>
        part ?? throw new InvalidOperationException("The bridge descriptor has not been read.");

    private sealed class State
    {
        public string? _jsonString;
        public JsonObject? jObject;
        public JavaType? Bridge;
        public string? BridgeInstance;
        public JavaType? Lane;
    }
}
