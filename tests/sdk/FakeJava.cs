/*
 * Serves as the Java runtime and as the bridge object in one, with Value for boxed Java values.
 * Descriptor tells the bridge which Java names to use, StartGame plugs the fake into the game, and
 * Call records each call and takes its result from Answer. While the bridge is being created it
 * hands over a proxy, which Call keeps; CallBack needs that proxy, so it works only after a bridge
 * exists.
 */
using System.Text.Json;
using sdk.bridge;
using sdk.bridge.android;

namespace Tillbrook.Tests.Publishing;

/// <summary>Plays the Java side: records what the game calls, and calls back from a thread of its own.</summary>
internal sealed class FakeJava : IJavaRuntime, IJavaObject
{
    private static readonly string[] Kinds =
    [
        "on",
        "do",
        "is",
        "jump",
        "set",
        "getInt",
        "getString",
        "getLong",
        "getFloat",
        "getDouble",
        "getObject",
    ];

    /// <summary>
    /// Null until the bridge passes its proxy in a call; CallBack uses it without checking.
    /// </summary>
    private JavaProxy? proxy;

    public IJavaObject? CurrentActivity { get; set; } = new Value("Activity", Descriptor());
    public List<string> Calls { get; } = [];
    public Func<string, object?> Answer { get; set; } = _ => null;

    /// <summary>Starts a game whose bridge is the native one.</summary>
    public static EngineRig Connect(out FakeJava java)
    {
        java = new FakeJava();
        var rig = java.StartGame();
        // A failed creation would leave the fallback bridge in place, so the type is checked
        // before a test relies on it.
        Assert.IsType<AndroidBridge>(Mgr.GetBridge(AndroidBridge.Create));
        // Creating the bridge already calls Java, so those calls are dropped and tests see only
        // their own.
        java.Calls.Clear();
        return rig;
    }

    public EngineRig StartGame() => new(setup => setup with { Ports = [this] });

    public IJavaObject GetStaticField(string className, string fieldName)
    {
        Assert.Equal(("com.example.Bridge", "INSTANCE"), (className, fieldName));
        return this;
    }

    public IJavaObject New(string className, params object?[] args) => new Value(className, args[0]!);

    /// <summary>
    /// Goes through the generic form, so calls without a result are recorded too and also ask
    /// Answer. An Answer that throws therefore makes them fail.
    /// </summary>
    public void Call(string method, params object?[] args) => Call<object>(method, args);

    public T? Call<T>(string method, params object?[] args)
    {
        // Recognises the handover by its shape: five arguments, "game" first and a proxy for the
        // descriptor's lane class last.
        if (args is ["game", _, _, _, JavaProxy { JavaInterface: "com.example.Lane" } handed])
            proxy = handed;
        Calls.Add($"{method}({string.Join(",", args)})");
        // A null or an answer of another type becomes the default, for example 0 for int. The
        // first argument must be a string, as it is the key.
        return Answer((string)args[0]!) is T answer ? answer : default;
    }

    /// <summary>
    /// Blocks until the proxy has returned; an exception from it reaches the caller wrapped in an
    /// AggregateException.
    /// </summary>
    public object? CallBack(string method, params object?[] args)
    {
        IJavaObject?[] boxed = [.. args.Select(arg => arg == null ? null : new Value("Object", arg))];

        // Like a thread that Java started, this one inherits nothing from the game's.
        using (ExecutionContext.SuppressFlow())
            return Task.Factory.StartNew(() => proxy!.Invoke(method, boxed), TaskCreationOptions.LongRunning).Result;
    }

    private static string Descriptor()
    {
        // The two directions get different names, so a mix-up shows: getInt becomes jGetInt for
        // calls to Java and getIntGame for calls from it.
        var bridge = Kinds.ToDictionary(kind => kind, kind => $"j{char.ToUpperInvariant(kind[0])}{kind[1..]}");
        bridge["clazz"] = "com.example.Bridge";
        bridge["instance"] = "INSTANCE";
        var lane = Kinds.ToDictionary(kind => kind, kind => $"{kind}Game");
        lane["clazz"] = "com.example.Lane";
        return JsonSerializer.Serialize(new { bridge, ILane = lane });
    }

    private sealed class Value(string className, object value) : IJavaObject
    {
        public void Call(string method, params object?[] args) => throw new MissingMethodException(method);

        /// <summary>
        /// Converts only what the value really is: intValue needs an int and booleanValue a bool,
        /// otherwise the method counts as missing. toString gives the bare value, unlike ToString,
        /// which puts the class name in front.
        /// </summary>
        public T? Call<T>(string method, params object?[] args) =>
            (method, value) switch
            {
                ("toString", _) => (T)(object)$"{value}",
                ("intValue", int) or ("booleanValue", bool) => (T)value,
                _ => throw new MissingMethodException(method),
            };

        public override string ToString() => $"{className}:{value}";
    }
}
