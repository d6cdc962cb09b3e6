using static sdk.SdkConst;

namespace sdk.bridge.android;

/// <summary>Receives the Java side's calls, on its thread, and hands them to the listeners.</summary>
public sealed class AndroidCall : JavaProxy
{
    private static readonly PerRun<State> state = new(() => new());

    // A thread that Java started knows nothing of this game's run, so each call borrows the creator's context.
    private readonly ExecutionContext context = ExecutionContext.Capture()!;
    private readonly Dictionary<string, Handler> handlers;

    private AndroidCall(string javaInterface)
        : base(javaInterface)
    {
        var all = Listeners;
        handlers = new()
        {
            [METHOD_ON] = Notice("On", "[on]:", c => all._onActions.CallAll(l => l(c.Key, c.Int, c.Text))),
            [METHOD_DO] = Notice("Do", "[Do]:", c => all._doActions.CallAll(l => l(c.Key, c.Int, c.Bool, c.Text))),
            [METHOD_SET] = Notice(
                "Set",
                "[set]:",
                c => all._setActions.CallAll(l => l(c.Key, c.Int, c.Bool, c.Text, c.Object))
            ),
            [METHOD_IS] = Question("Is", "[Is]:", false, c => all._isActions.FirstAnswer(l => l(c.Key, c.Int, c.Text))),
            [METHOD_JUMP] = Question(
                "Jump",
                "[jump]:",
                false,
                c => all._jumpActions.FirstAnswer(l => l(c.Key, c.Text, c.Int))
            ),
            [METHOD_GET_INT] = Question(
                "GetInt",
                "[getInt]:",
                0,
                c => all._getIntActions.FirstAnswer(l => l(c.Key, c.Int, c.Text))
            ),
            [METHOD_GET_STRING] = Question(
                "GetString",
                "[getString]:",
                "",
                c => all._getStringActions.FirstAnswer(l => l(c.Key, c.Int, c.Text))
            ),
            [METHOD_GET_LONG] = Question(
                "GetLong",
                "[getLong]:",
                0L,
                c => all._getLongActions.FirstAnswer(l => l(c.Key, c.Int, c.Text))
            ),
            [METHOD_GET_FLOAT] = Question(
                "GetFloat",
                "[getFloat]:",
                0f,
                c => all._getFloatActions.FirstAnswer(l => l(c.Key, c.Int, c.Text))
            ),
            [METHOD_GET_DOUBLE] = Question(
                "GetDouble",
                "[getDouble]:",
                0d,
                c => (double?)all._getDoubleActions.FirstAnswer(l => l(c.Key, c.Int, c.Text))
            ),
            [METHOD_GET_OBJECT] = new("GetObject", 0, AnswerObject),
        };
    }

    public BridgeListeners Listeners { get; } = new();

    public static AndroidCall Create(string javaInterface) => state.Value._imp = new AndroidCall(javaInterface);

    /// <summary>The proxy created last.</summary>
    public static AndroidCall? Get() => state.Value._imp;

    public override object? Invoke(string? methodName, IJavaObject?[] args)
    {
        if (string.IsNullOrEmpty(methodName))
            return null;

        object? answer = null;
        ExecutionContext.Run(
            context,
            _ =>
                answer = AndroidClass.Lane.KindOf(methodName) is { } kind
                    ? Handle(kind, args)
                    : base.Invoke(methodName, args),
            null
        );
        return answer;
    }

    private object? Handle(string kind, IJavaObject?[] args)
    {
        var handler = handlers[kind];
        var joined = string.Join(",", args.Select(Java.Text));
        IncomingCall call;
        try
        {
            call = IncomingCall.Read(kind, args);
        }
        catch (Exception e)
        {
            SdkLog.LogError(
                GetType().FullName,
                $".{handler.Name}(",
                joined,
                ") parameter is invalid :",
                e.InnerException
            );
            return Java.Box(handler.Refusal);
        }

        return call.Key == "" ? Java.Box(handler.Refusal) : handler.Run(call, $"{call.Key}--{joined}");
    }

    private static Handler Notice(string name, string tag, Action<IncomingCall> tell) =>
        new(
            name,
            null,
            (call, described) =>
            {
                SdkLog.Log("Called", tag, described);
                tell(call);
                return null;
            }
        );

    private static Handler Question(string name, string tag, object unanswered, Func<IncomingCall, object?> ask) =>
        new(name, unanswered, (call, described) => Java.Box(Logged(tag, described, ask(call) ?? unanswered)));

    private object? AnswerObject(IncomingCall call, string described) =>
        Logged(
            "[getObject]:",
            described,
            Listeners._getObjectActions.FirstAnswer(l => l(call.Key, call.Int, call.Text))
        );

    private static object? Logged(string tag, string described, object? answer)
    {
        SdkLog.Log("Called", tag, described, "=>", answer);
        return answer;
    }

    /// <param name="Refusal">The answer to a call with bad arguments or no key.</param>
    private sealed record Handler(string Name, object? Refusal, Func<IncomingCall, string, object?> Run);

    private sealed class State
    {
        public AndroidCall? _imp;
    }
}
