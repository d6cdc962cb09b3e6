/*
 * Checks the traffic between the SDK and Java in both directions, with FakeJava as the Java side.
 * FakeJava.Connect comes first in most tests: it puts the native bridge in place and yields the
 * object whose Answer feeds calls to Java and whose CallBack plays calls from Java. Outgoing calls
 * are checked by the record in java.Calls, incoming ones by the handlers registered through
 * Sdk.addAction and by the log. Incoming calls run on another thread, so work meant for the main
 * thread shows only after rig.Step.
 */
using System.Text.Json;
using sdk;
using sdk.bridge.android;
using sdk.utils;

namespace Tillbrook.Tests.Publishing;

public sealed class AndroidBridgeTests
{
    [Fact]
    public void Calls_reach_the_methods_that_the_descriptor_names()
    {
        using var rig = FakeJava.Connect(out var java);
        // Keyed by the first argument of the Java call. FakeJava hands an answer back only if it
        // has the type asked for, so the types must be exact: a plain 5 under "l" would come back
        // as a long of 0.
        var answers = new Dictionary<string, object>
        {
            ["b"] = true,
            ["i"] = 4,
            ["t"] = "text",
            ["l"] = 5L,
            ["f"] = 6f,
            ["d"] = 7d,
            ["o"] = java,
        };
        // Keys outside the table, such as "k", give null, which FakeJava turns into the default of
        // the type asked for.
        java.Answer = answers.GetValueOrDefault;

        Sdk.On("k", 1, "s");
        Sdk.Do("k", 1, true, "s");
        Sdk.Set("k", 1, true, "s", 9L);
        object?[] got =
        [
            Sdk.Is("b", 1, "s"),
            Sdk.Jump("b", "s", 1),
            Sdk.GetInt("i"),
            Sdk.GetString("t"),
            Sdk.GetLong("l"),
            Sdk.GetFloat("f"),
            Sdk.GetDouble("d"),
            Sdk.GetObject("o"),
        ];

        // Eight results stand against seven answers because Is and Jump share the key "b"; the
        // leading true is the one for Is. The rest relies on the getters being called in the order
        // of the table.
        Assert.Equal([true, .. answers.Values], got);
        // The 9L appears as java.lang.Long:9 because it was wrapped by IJavaRuntime.New, while the
        // other arguments arrive plain. Jump sends its text before its number, and an omitted
        // number goes out as 0.
        Assert.Equal(
            "jOn(k,1,s) jDo(k,1,True,s) jSet(k,1,True,s,java.lang.Long:9) jIs(b,1,s) jJump(b,s,1) jGetInt(i,0,) "
                + "jGetString(t,0,) jGetLong(l,0,) jGetFloat(f,0,) jGetDouble(d,0,) jGetObject(o,0,)",
            string.Join(" ", java.Calls)
        );
    }

    [Fact]
    public void A_missing_descriptor_fails_the_creation()
    {
        // The descriptor is the value of the current activity, so a null activity leaves nothing
        // to parse. Connect can't be used here, as it creates the bridge itself and expects that
        // to succeed.
        using var rig = new FakeJava { CurrentActivity = null }.StartGame();

        Assert.Throws<JsonException>(AndroidBridge.Create);
        AndroidClass.Log();

        Assert.Equal(["UBridge:clazz: null"], rig.LogLines);
    }

    /// <summary>
    /// Each case gives the Java method, its arguments, the answer as text and the expected log
    /// line. ONGAME shows that case doesn't matter in the method name. An empty key gets a default
    /// and no log line, and a jumpGame call with number and text swapped gets False and a
    /// complaint. toString is answered without any handler.
    /// </summary>
    [Theory]
    [InlineData("ONGAME", new object?[] { "k", 3, null }, "", "Called[on]:k--k,3,")]
    [InlineData("isGame", new object?[] { "k", 0, "" }, "java.lang.Boolean:False", "Called[Is]:k--k,0,=>False")]
    [InlineData("jumpGame", new object?[] { "k", "url", 2 }, "java.lang.Boolean:True", "Called[jump]:k--k,url,2=>True")]
    [InlineData("getIntGame", new object?[] { "k", 2, "" }, "java.lang.Integer:0", "Called[getInt]:k--k,2,=>0")]
    [InlineData("getStringGame", new object?[] { "k", 2, "" }, "java.lang.String:", "Called[getString]:k--k,2,=>")]
    [InlineData("getLongGame", new object?[] { "k", 2, "" }, "java.lang.Long:0", "Called[getLong]:k--k,2,=>0")]
    [InlineData("getFloatGame", new object?[] { "k", 2, "" }, "java.lang.Float:0", "Called[getFloat]:k--k,2,=>0")]
    [InlineData("getDoubleGame", new object?[] { "k", 2, "" }, "java.lang.Double:8", "Called[getDouble]:k--k,2,=>8")]
    [InlineData("getObjectGame", new object?[] { "k", 2, "" }, "", "Called[getObject]:k--k,2,=>")]
    [InlineData("getObjectGame", new object?[] { "", 2, "" }, "java.lang.Integer:0", "")]
    [InlineData(
        "jumpGame",
        new object?[] { "k", 2, "url" },
        "java.lang.Boolean:False",
        "sdk.bridge.android.AndroidCall.Jump(k,2,url) parameter is invalid :"
    )]
    [InlineData("toString", new object?[] { }, "java.lang.String:Proxy of com.example.Lane", "")]
    public void Calls_from_Java_get_the_first_answer_or_the_default(
        string method,
        object?[] args,
        string answer,
        string line
    )
    {
        using var rig = FakeJava.Connect(out var java);
        // Null means that a handler has no answer and the next one is asked, so of null, false and
        // true the false wins.
        Sdk.addAction(new SdkAction.IsAction((_, _, _) => null));
        Sdk.addAction(new SdkAction.IsAction((_, _, _) => false));
        Sdk.addAction(new SdkAction.IsAction((_, _, _) => true));
        Sdk.addAction(new SdkAction.JumpAction((_, text, number) => (text, number) == ("url", 2)));
        // An empty string counts as an answer, so "too late" must not come back.
        Sdk.addAction(new SdkAction.GetStringAction((_, _, _) => ""));
        Sdk.addAction(new SdkAction.GetStringAction((_, _, _) => "too late"));
        // The null passes the question on and the 8f after it is returned as a java.lang.Double of
        // 8.
        Sdk.addAction(new SdkAction.GetDoubleAction((_, _, _) => null));
        Sdk.addAction(new SdkAction.GetDoubleAction((_, _, _) => 8f));

        // Formatting the result turns a null answer into an empty string, which is what the onGame
        // and getObjectGame cases expect.
        var lines = rig.SdkLinesOf(() => Assert.Equal(answer, $"{java.CallBack(method, args)}"));

        Assert.Equal(line, string.Join("\n", lines));
    }

    [Fact]
    public void Commands_from_Java_reach_their_listeners_with_a_missing_text_as_empty()
    {
        using var rig = FakeJava.Connect(out var java);
        var heard = new List<object>();
        Sdk.addAction(new SdkAction.DoAction((key, number, flag, text) => heard.Add((key, number, flag, text))));
        Sdk.addAction(
            new SdkAction.SetAction((key, number, flag, text, any) => heard.Add((key, number, flag, text, $"{any}")))
        );

        java.CallBack("doGame", "a", 1, true, "s");
        // The third argument can't be read as a boolean, so this call must reach no listener:
        // heard ends with two entries for three calls.
        java.CallBack("doGame", "a", 1, "no bool", "s");
        // The null text arrives as an empty string, while the last argument is passed on as the
        // Java object itself and so prints as Object:9.
        java.CallBack("setGame", "b", 2, false, null, 9);

        Assert.Equal([("a", 1, true, "s"), ("b", 2, false, "", "Object:9")], heard);
    }

    [Fact]
    public void Announcements_from_the_Java_thread_are_handled_once_on_the_main_thread()
    {
        using var rig = FakeJava.Connect(out var java);
        var heard = new List<(string, Thread)>();
        // Loom is set up on the main thread before the Java thread has anything to queue.
        Loom.Initialize();
        SdkAb.Init();
        // A second Init must not subscribe again, or the announcements below could be heard twice.
        SdkAb.Init();
        SdkAb.AddAbListener(() => heard.Add(("values", Thread.CurrentThread)));
        SdkAb.AddNtpListener(() => heard.Add(("time", Thread.CurrentThread)));
        java.Answer = key => key == SdkConst.ALLOW_GAME_FUN;

        // Two results arrive, a failure and a success in other letter case, yet the value listener
        // is expected to run just once.
        java.CallBack("onGame", "ab_onFailed", 0, "");
        java.CallBack("onGame", "AB_ONSUCCESS", 0, "");
        java.CallBack("onGame", "ab_onCurrentServerTime", 0, "");
        // Nothing may have changed yet: the announcements only wait in the queue until the next
        // frame, which rig.Step plays.
        Assert.False(SdkAb.AllowGameFun() || SdkAb.HadInitNtpTime());
        rig.Step();

        Assert.Equal([("values", Thread.CurrentThread), ("time", Thread.CurrentThread)], heard);
        Assert.True(SdkAb.AllowGameFun() && SdkAb.HadInitNtpTime());
    }
}
