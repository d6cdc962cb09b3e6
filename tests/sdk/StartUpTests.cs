/*
 * Pins down which bridge start-up picks, what it logs and how the switches are set. Mgr.GetBridge
 * with a factory chooses the bridge and has to come before Sdk.OnGameInit; without it the shipped
 * FixedAndroidProxy is used. Log lines are mostly compared whole and in order, so a change to any
 * message or its place shows up here.
 */
using sdk;
using sdk.bridge;

namespace Tillbrook.Tests.Publishing;

public sealed class StartUpTests
{
    [Fact]
    public void The_shipped_bridge_starts_with_one_warning_and_every_switch_off()
    {
        using var rig = new EngineRig();

        Sdk.OnGameInit();

        // The class name is empty because no Java class was ever looked up.
        Assert.Equal(["UBridge:clazz: "], rig.LogLines);
        Assert.IsType<FixedAndroidProxy>(Mgr.GetBridge());
        Assert.False(SdkTest.NeedLog || SdkTest.TestMode || SdkTest.IsLog || Sdk.IsEmptyPackage);
        Assert.True(SdkAb.AllowGameFun());
    }

    [Fact]
    public void A_bridge_that_cannot_be_created_leaves_the_fallback_for_good()
    {
        using var rig = new EngineRig();

        // The exception stays inside GetBridge, and the fallback it leaves is kept when OnGameInit
        // needs a bridge.
        Mgr.GetBridge(() => throw new InvalidOperationException());
        Sdk.OnGameInit();

        Assert.True(Sdk.IsEmptyPackage);
        Assert.Equal(["EmptyProxy--Version:SDK_18.1.0", "UBridge:clazz: "], rig.LogLines);
    }

    [Fact]
    public void The_test_bridge_logs_the_whole_start_up()
    {
        using var rig = new EngineRig();

        Mgr.GetBridge(DefaultProxy.Create);
        Sdk.OnGameInit();

        // The first entry is a single log line that contains line breaks, with the switches
        // appended directly to the JSON. The configuration is read first, and its log switch is
        // what lets the later calls appear.
        Assert.Equal(
            [
                "UBridge:testConfig--{\n  \"log\": true,\n  \"testmode\": true,\n  \"adtest\": true\n}NeedLog=TrueTestMode=True",
                "UBridge:[Is]--allowGameFun--0--=>True",
                "DefaultProxy--Version:SDK_18.1.0",
                "UBridge:clazz: ",
                "UBridge:[On]--GameInit--0--",
            ],
            rig.LogLines
        );
    }

    /// <summary>
    /// The number 1 turns a switch on just as true does. With "yes" as the test mode no switch
    /// comes on, not even through Log beside it. Text that isn't JSON, or is empty, leaves them all
    /// off without an error.
    /// </summary>
    [Theory]
    [InlineData("""{"log":true}""", true, false, false)]
    [InlineData("""{"orrinlog":1}""", true, false, false)]
    [InlineData("""{"TestMode":true}""", false, true, false)]
    [InlineData("""{"testmode":"yes","Log":true}""", false, false, false)]
    [InlineData("not json", false, false, true)]
    [InlineData("", false, false, true)]
    public void The_test_configuration_sets_the_switches(string config, bool log, bool testMode, bool absentMember)
    {
        using var rig = FakeJava.Connect(out var java);
        // Every key gets this text, but only calls that ask for a string receive it; others get
        // their default.
        java.Answer = _ => config;

        SdkTest.Init();

        Assert.Equal((log, testMode, log || testMode), (SdkTest.NeedLog, SdkTest.TestMode, SdkTest.IsLog));
        // Once a configuration has been read, a missing member is false whatever the caller
        // passes. The caller's true comes back only when nothing could be read.
        Assert.Equal(absentMember, SdkTest.GetTest("absent", true));
    }

    [Fact]
    public void Every_call_kind_has_its_log_line()
    {
        using var rig = new EngineRig();

        var lines = rig.SdkLinesOf(() =>
        {
            Sdk.OnGameEnter();
            Sdk.Do("k", 1, true, "s");
            Sdk.IsNetworkOk();
            Sdk.LaunchApp("app");
            Sdk.Set("k", 2, false, "s", 1.5);
            // Setting this key is itself the way to print a line, as the iPhone test shows, so
            // logging it would make logging call itself.
            Sdk.Set(SdkConst.PRINT_LOG, strValue: "never logged");
            // The Config getters ask for a fixed key and pass the caller's key as the text, which
            // is why "k" comes after the number.
            Sdk.GetIntConfig("k");
            Sdk.GetSysLanguageCode();
            Sdk.GetLong("k");
            Sdk.GetFloat("k");
            Sdk.GetDoubleConfig("k");
            Sdk.GetObject("k");
        });

        Assert.Equal(
            [
                "[On]--gameEnter--0--",
                "[Do]--k--1--True--s",
                "[Is]--networkOk--0--=>True",
                "[Jump]--launchApp--app--0=>True",
                "[Set]--k--2--False--s--1.5",
                "[GetInt]--config_intValue--0--k=>-1",
                "[GetString]--sysLanguageCode--0--=>en",
                "[GetLong]--k--0--=>-1",
                "[GetFloat]--k--0--=>-1",
                "[GetDouble]--config_doubleValue--0--k=>-1",
                "[GetObject]--k--0--=>null",
            ],
            lines
        );
    }

    [Fact]
    public void On_iPhone_lines_go_to_the_bridge_and_to_the_log_only_if_that_fails()
    {
        using var rig = FakeJava.Connect(out var java);
        // Changed only after Connect, so the Android bridge is already in place.
        rig.Device.Platform = Platform.IPhone;

        SdkLog.Log(true, "first");
        // FakeJava asks Answer for calls without a result too, so the next line's way through the
        // bridge fails.
        java.Answer = _ => throw new InvalidOperationException();
        SdkLog.Log(true, "second");

        // The bridge receives the text with its tag. The log holds only the second line, so a line
        // that the bridge accepted isn't printed twice.
        Assert.Contains("jSet(PrintLog,0,False,UBridge:first,)", java.Calls);
        Assert.Equal(["UBridge:second"], rig.LogLines);
    }
}
