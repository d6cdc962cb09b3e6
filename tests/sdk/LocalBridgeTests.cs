/*
 * Covers the SDK on the bridges that need no Java. A plain EngineRig is enough to get the shipped
 * bridge, and the tests then go through the Sdk classes and look at listeners, opened pages or log
 * lines. Values come from a built-in table that SetTestJson replaces, while page addresses come
 * from settings that must be given when the rig is built.
 */
using System.Text.Json.Nodes;
using sdk;
using sdk.ad;
using sdk.bridge;

namespace Tillbrook.Tests.Publishing;

public sealed class LocalBridgeTests
{
    [Fact]
    public void Each_listener_hears_a_whole_show_before_the_next_and_removal_takes_one_registration()
    {
        using var rig = new EngineRig();
        var heard = new List<string>();
        SdkAction.OnAction first = (key, position, _) => heard.Add($"a {key} {position}");
        SdkAction.OnAction second = (key, position, _) => heard.Add($"b {key} {position}");
        Sdk.addAction(second);
        Sdk.addAction(first);
        Sdk.addAction(second);
        // Takes out the earlier of the two registrations, which leaves first before second. Were
        // the later one removed, the b lines would come before the a lines.
        Sdk.removeAction(second);

        Assert.True(SdkAd.ShowOrLoadAd(7));

        Assert.Equal(["a ad_onAdShow 7", "a ad_onAdClosed 7", "b ad_onAdShow 7", "b ad_onAdClosed 7"], heard);
        // The show counts as a full ad and not as a rewarded one.
        Assert.Equal((1, 0), (SdkAd.GetFullAdTimes(), SdkAd.GetRewardAdTimes()));
    }

    [Fact]
    public void AB_values_come_from_the_table_and_missing_ones_from_the_caller()
    {
        using var rig = new EngineRig();

        Assert.Equal((2, 5), (SdkAb.GetAbIntValue("lucky_gold_switch", 5), SdkAb.GetAbIntValue("absent", 5)));
        Assert.Equal(
            ("1", "x"),
            (SdkAb.GetAbStringValue("fun_rate_switch", "x"), SdkAb.GetAbStringValue("absent", "x"))
        );
        Assert.Equal(
            (2f, 0.5f),
            (SdkAb.GetAbFloatValue("audit_mode_switch", 0), SdkAb.GetAbFloatValue("absent", 0.5f))
        );
        // The key that reads as 2 above reads as false here, so a number other than zero isn't
        // enough for true.
        Assert.Equal((true, false), (SdkAb.IsRateOpen(), SdkAb.GetAbBooleanValue("lucky_gold_switch")));

        // Replaces the whole table, so allowGameFun is gone too and now reads as false.
        FixedAndroidProxy.SetTestJson(new JsonObject { ["word"] = "many" });
        Assert.False(Sdk.Is(SdkConst.ALLOW_GAME_FUN));
        // The caller's default stands in only for a missing key; a value that is present but no
        // number throws.
        Assert.Throws<FormatException>(() => SdkAb.GetAbIntValue("word", 0));
    }

    [Fact]
    public void The_network_time_is_the_device_clock()
    {
        using var rig = new EngineRig();

        Assert.True(SdkAb.HadInitNtpTime());
        // The time is a count of milliseconds since the Unix epoch, so the tolerance leaves room
        // for a lost fraction.
        Assert.Equal(
            Device.UtcNow,
            DateTime.UnixEpoch.AddMilliseconds(SdkAb.GetCurrentNtpTime()),
            TimeSpan.FromMilliseconds(1)
        );
    }

    [Fact]
    public void The_fallback_gives_neutral_answers()
    {
        using var rig = new EngineRig();
        var bridge = EmptyProxy.Create();
        EmptyProxy.SetTestJson(new JsonObject { ["zs_k"] = 1 });

        // The shipped bridge says yes to this key; the fallback must refuse it, and the ad as
        // well.
        Assert.False(bridge.Is(SdkConst.ALLOW_GAME_FUN, 0, ""));
        Assert.False(bridge.Is(SdkConst.AD_SHOW_OR_LOAD_AD, 1, ""));
        Assert.All(
            [SdkConst.JSON_NAME, SdkConst.HEADER, SdkConst.HOST],
            key => Assert.Empty(bridge.GetString(key, 0, ""))
        );
    }

    [Fact]
    public void The_shipped_configuration_is_complete_and_names_no_real_service()
    {
        using var rig = new EngineRig();

        var config = JsonNode.Parse(Sdk.GetString(SdkConst.JSON_NAME))!.AsObject();

        // These two entries, in this order, are the only ones allowed to be empty, so another
        // blank value fails the test.
        Assert.Equal(
            ["refund_url", "h5_currency"],
            config.Where(member => $"{member.Value}" == "").Select(member => member.Key)
        );
        // The refund address is left out because it is empty and Uri would throw on it. The
        // pattern wants a dot before example.com, so only subdomains or the loopback address pass.
        Assert.All(
            config.Where(member => member.Key.EndsWith("_url") && member.Key != "refund_url"),
            member => Assert.Matches(@"^(127\.0\.0\.1|.*\.example\.com)$", new Uri($"{member.Value}").Host)
        );
    }

    [Fact]
    public void Pages_open_at_the_configured_addresses_whatever_the_caller_passes()
    {
        using var rig = new EngineRig();

        var lines = rig.SdkLinesOf(() =>
        {
            // Neither the foreign address nor the empty one below may have any effect.
            Sdk.Jump2PrivacyCenter("https://other.example.com");
            Sdk.Jump2TermsUse("");
            Sdk.Jump2GpMark();
        });

        Assert.Equal([Settings.Get("privacy_url"), Settings.Get("trems_url")], rig.Device.OpenedPages);
        // Two pages are opened but the configuration's key is logged once, so it is fetched once
        // and then reused.
        Assert.Single(lines, line => line.Contains(SdkConst.JSON_NAME));
    }

    [Theory]
    [InlineData("http://127.0.0.1:9/terms", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("", false)]
    public void An_overridden_page_opens_only_at_a_web_address(string address, bool opens)
    {
        var settings = new Dictionary<string, string> { ["trems_url"] = address };
        using var rig = new EngineRig(setup => setup with { Settings = settings });

        // The result is true even for an address that is refused, so only OpenedPages tells
        // whether a page was opened.
        Assert.True(Sdk.Jump2TermsUse(""));

        Assert.Equal(opens ? [address] : [], rig.Device.OpenedPages);
    }

    [Fact]
    public void A_tracked_event_is_sent_as_indented_text_in_the_order_put()
    {
        using var rig = new EngineRig();
        // The null third argument adds no entry, putting null takes "gone" out again, and an empty
        // key is ignored. Values are stored as text, hence "3" and "True".
        var track = SdkTrack
            .Track513("harvest", 3, null)
            .Put("gone", 1)
            .Put("crop", "lúa mì")
            .Put("gone", null)
            .Put("", 1)
            .Put("ripe", true);

        // Giving an existing key a second value throws and leaves the first one in place, as the
        // text below shows.
        Assert.Throws<ArgumentException>(() => track.Put("crop", "ngô"));
        Assert.Equal(
            """
            [Do]--track--513--False--{
              "eventName": "harvest",
              "eb_key1": "3",
              "crop": "lúa mì",
              "ripe": "True"
            }
            """,
            Assert.Single(rig.SdkLinesOf(track.Commit))
        );
    }
}
