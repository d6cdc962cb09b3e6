/*
 * Drives each kind of ad slot on an EngineRig and compares what its listeners and callbacks hear,
 * what it counts and which bridge calls it logs. A show request is only sent by the call itself;
 * the rig's next step delivers the show, reward and close events, so the tests step before they
 * read the results. One test connects a fake Java side instead and sends the callbacks itself.
 * Flat and Keys cut the logged lines down to a form that can be compared.
 */
using System.Text.RegularExpressions;
using sdk;
using sdk.ad;
using sdk.ad.filter;
using sdk.ad.position;
using sdk.utils;

namespace Tillbrook.Tests.Publishing;

public sealed class AdSlotTests
{
    /// <summary>
    /// Three rounds on one rig: all slots show, then the filters and the VIP flag refuse them, then
    /// 30 seconds later they are let through again. The expected log follows the calls one by one,
    /// so adding, dropping or reordering a call here changes it.
    /// </summary>
    [Fact]
    public void A_full_screen_a_rewarded_and_a_banner_slot_play_through_with_their_filters_and_every_call_logged()
    {
        using var rig = new EngineRig();
        var vip = false;
        var heard = new List<string>();
        SdkTest.SetOrrinLog(true);
        Sdk.OnGameInit();
        Loom.Initialize();
        var full = new FullAd("break", 1).AddAdFilter(
            new AdFilterVip(() => vip),
            new AdFilterCount("break", "", 1, true)
        );
        var reward = new RewardAd("gems", 2).AddAdFilter(new AdFilterTime("gems", "gems_interval", 30, true));
        var banner = new BannerAd("bar", 3, isTop: false).AddAdFilter(new AdFilterVip(() => vip));
        foreach (var slot in new AdPosition[] { full, reward, banner })
            slot.AddAdListener((position, type) => heard.Add($"{type} {position}"));
        Assert.True(Sdk.IsNetworkOk());
        // Copied before the first slot is used, so that its length marks where the log of the
        // slots begins.
        var startUp = rig.LogLines.ToArray();
        // With no show on record the time filter measures from zero, so its first hasTime is the
        // whole clock in Unix seconds. It is read here, before the clock is moved.
        var unixSeconds = rig.Device.Clock.ToUnixTimeSeconds();

        Assert.True(full.CheckShow(() => heard.Add("back to the farm")));
        Assert.True(reward.IsCanShow());
        reward.ShowRewardAd(() => heard.Add("+5 gems"), () => heard.Add("no gems"));
        banner.SetVisible(true);
        Assert.Empty(heard);
        rig.Step();

        // Both slots are asked, since the second operand runs only when the first is false. This
        // refusal by the count filter is also the one chance that must be missed before it opens
        // again.
        Assert.False(full.CheckShow() || reward.IsCanShow());
        vip = true;
        banner.SetVisible(false);
        banner.SetVisible(true);
        // The VIP filter comes first and stops the question there, so the count filter logs
        // nothing and its count stays at 1.
        Assert.False(full.CheckShow());

        vip = false;
        rig.Device.Clock += TimeSpan.FromSeconds(30);
        // Exactly 30 seconds meets the target of 30. The reward slot is only asked and not shown,
        // which is why its total stays at 1 below.
        Assert.True(reward.IsCanShow() && full.CheckShow());
        banner.SetVisible(true);
        rig.Step();

        Assert.Equal(
            [
                "AdShow 1",
                "AdClose 1",
                "back to the farm",
                "AdShow 2",
                "AdReward 2",
                "+5 gems",
                "AdClose 2",
                "AdShow 1",
                "AdClose 1",
            ],
            heard
        );
        // The banner stays at 0 although it was made visible, because no ad_onAdShow callback
        // reached it.
        Assert.Equal((2, 1, 0), (full.dailyCount, reward.dailyCount, banner.dailyCount));
        // Reading the totals goes over the bridge and logs the two ad_…Times lines that end the
        // list below, so it must come before that comparison.
        Assert.Equal((2, 1), (FullAd.GetFullAdTimes(), RewardAd.GetRewardAdTimes()));
        Assert.Equal(
            [
                "UBridge:[Set]--orrinLog--0--True----",
                """UBridge:[GetString]--testConfig--0--=>{"log": false,"testmode": false,"adtest": false}""",
                """UBridge:testConfig--{"log": false,"testmode": false,"adtest": false}NeedLog=TrueTestMode=False""",
                "UBridge:[Is]--allowGameFun--0--=>True",
                "UBridge:FixedAndroidProxy--Version:SDK_18.1.0",
                "UBridge:clazz: ",
                "UBridge:[On]--GameInit--0--",
                "UBridge:[Is]--networkOk--0--=>True",
            ],
            startUp.Select(Flat)
        );
        // The answer -1 for gems_interval leaves the target at the 30 seconds given to the
        // constructor.
        Assert.Equal(
            [
                "UBridge:[FullAd,name:break,pId:1]---AdFilterCount:YES(Never)---target:1",
                """UBridge:[Is]--ad_showOrLoadAd--1--{"ext_key1": "break"}=>True""",
                "UBridge:[GetInt]--ab_intValue--0--gems_interval=>-1",
                $"UBridge:[RewardAd,name:gems,pId:2]---AdFilterTime:YES---hasTime:{unixSeconds}'s---target：30's",
                """UBridge:[Is]--ad_showRewardAd--2--{"ext_key1": "gems"}=>True""",
                """UBridge:[Do]--ad_load2ShowBanner--3--False--{"isTop": false,"marginLeft": 0,"marginRight": 0,"marginTop": 0,"marginBottom": 0,"event": {"ext_key1": "bar"}}""",
                "UBridge:[Do]--ad_bannerVisible--3--True--",
                "UBridge:[FullAd,name:break,pId:1]AdFilterCount:OnShow()",
                "UBridge:[RewardAd,name:gems,pId:2]AdFilterTime:,OnShow()",
                "UBridge:[FullAd,name:break,pId:1]---AdFilterCount:NO---hasCount:0---target:1",
                "UBridge:[GetInt]--ab_intValue--0--gems_interval=>-1",
                "UBridge:[RewardAd,name:gems,pId:2]---AdFilterTime:NO---hasTime:0's---target：30's",
                "UBridge:[BannerAd,name:bar,pId:3]SetBannerVisible: false",
                "UBridge:[Do]--ad_bannerVisible--3--False--",
                "UBridge:[BannerAd,name:bar,pId:3]is VIP,cannot LoadAd/Show",
                "UBridge:[FullAd,name:break,pId:1]is VIP,cannot LoadAd/Show",
                "UBridge:[GetInt]--ab_intValue--0--gems_interval=>-1",
                "UBridge:[RewardAd,name:gems,pId:2]---AdFilterTime:YES---hasTime:30's---target：30's",
                "UBridge:[FullAd,name:break,pId:1]---AdFilterCount:YES---hasCount:1---target:1",
                """UBridge:[Is]--ad_showOrLoadAd--1--{"ext_key1": "break"}=>True""",
                "UBridge:[Do]--ad_bannerVisible--3--True--",
                "UBridge:[FullAd,name:break,pId:1]AdFilterCount:OnShow()",
                "UBridge:[GetInt]--ad_fullAdTimes--0--=>2",
                "UBridge:[GetInt]--ad_rewardAdTimes--0--=>1",
            ],
            rig.LogLines.Skip(startUp.Length).Select(Flat)
        );
    }

    [Fact]
    public void A_full_screen_ad_shows_closes_and_is_counted_across_a_restart()
    {
        using var rig = new EngineRig();
        var heard = new List<string>();
        var slot = new FullAd("home", 7).AddAdFilter(new AdFilterCount("home", "", 1, true));
        slot.AddAdListener((position, type) => heard.Add($"{type} {position}"));

        var lines = rig.SdkLinesOf(() =>
        {
            // Loading does not consult the count filter: its first line in the log comes from
            // CheckShow.
            Assert.True(slot.PreShow());
            Assert.True(slot.CheckShow(() => heard.Add("closed")));
            Assert.Empty(heard);
            rig.Step();
            Assert.False(slot.CheckShow());
        });

        Assert.Equal(["AdShow 7", "AdClose 7", "closed"], heard);
        Assert.Equal(
            [
                "[Do]--ad_adPageShow--7--False--{\n  \"ext_key1\": \"home\"\n}",
                "[Do]--ad_loadAd--7--False--",
                "[FullAd,name:home,pId:7]---AdFilterCount:YES(Never)---target:1",
                "[Is]--ad_showOrLoadAd--7--{\n  \"ext_key1\": \"home\"\n}=>True",
                "[FullAd,name:home,pId:7]AdFilterCount:OnShow()",
                "[FullAd,name:home,pId:7]---AdFilterCount:NO---hasCount:0---target:1",
            ],
            lines
        );

        rig.Restart();
        // The new slot has no filter, so the count of 1 is the slot's own, read back from the
        // saved preferences.
        slot = new FullAd("home", 7);
        Assert.Equal(1, slot.dailyCount);
        slot.OnNewDay();
        // The default of -1 tells a stored 0 from a key that is missing.
        Assert.Equal(0, Prefs.GetInt("Daily_Count_home", -1));
    }

    [Fact]
    public void A_callers_event_can_serve_several_requests_and_always_names_the_slot()
    {
        using var rig = new EngineRig();
        var slot = new FullAd("home", 7);
        // Put12 fills both keys, but the slot puts its own name over "shop" in ext_key1 and leaves
        // ext_key2 alone. It may do so for request after request, while a caller who sets a filled
        // key again gets an exception.
        var adEvent = new AdEvent().Put12("shop", 2);

        var lines = rig.SdkLinesOf(() =>
        {
            slot.PreShow(adEvent);
            Assert.True(slot.CheckShow(null, adEvent));
        });

        Assert.All(
            [lines[0], lines[^1]],
            line => Assert.Contains("""{"ext_key1": "home","ext_key2": "2"}""", Flat(line))
        );
        Assert.Throws<ArgumentException>(() => adEvent.Put2("again"));
    }

    [Fact]
    public void A_rewarded_ad_pays_once_for_each_show_and_only_its_own_slot()
    {
        using var rig = new EngineRig();
        var heard = new List<string>();
        var slot = new RewardAd("gems", 3).AddAdFilter(new AdFilterTime("gems", "", 30, false));
        var other = new RewardAd("coins", 4);
        // This slot is open to callbacks too, so only the id 3 that they carry keeps it from
        // counting or paying.
        other.setCanCallBack(true);

        Assert.True(slot.IsCanShow());
        var lines = rig.SdkLinesOf(() =>
        {
            slot.PreShow();
            slot.ShowRewardAd(() => heard.Add("first"), () => heard.Add("failed"));
            // The reward is reported by hand before the step reports it once more, yet the show
            // may pay "first" only once.
            slot.OnAction("ad_onAdRewardVerify", 3, "");
            rig.Step();
            // This call is not held back by the 30-second filter, though only a step has passed
            // since the first show; IsCanShow, asked at the end, is.
            slot.Load2ShowRewardAd(() => heard.Add("second"), () => heard.Add("failed"));
            rig.Step();
        });

        Assert.Equal(["first", "second"], heard);
        Assert.Equal("ad_adPageShow ad_loadRewardAd ad_adPageClick ad_showRewardAd ad_load2ShowReward", Keys(lines));
        Assert.Equal((2, 2, 0), (RewardAd.GetRewardAdTimes(), slot.dailyCount, other.dailyCount));
        Assert.False(slot.IsCanShow());
    }

    /// <summary>
    /// A failure or a close ends the request, so a later reward is dropped, while a click leaves it
    /// open. A second reward still reaches the listener but does not pay again. If the request was
    /// not accepted, nothing is heard, not even the failure callback. The first row also shows that
    /// the case of a key does not matter.
    /// </summary>
    [Theory]
    [InlineData(true, "AD_ONADFAILED ad_onAdRewardVerify", "AdFail failed")]
    [InlineData(true, "ad_onAdClicked ad_onAdClosed ad_onAdRewardVerify", "AdClick AdClose")]
    [InlineData(true, "ad_onAdRewardVerify ad_onAdRewardVerify", "AdReward paid AdReward")]
    [InlineData(false, "ad_onAdShow ad_onAdRewardVerify", "")]
    public void Native_callbacks_count_only_while_a_request_is_open(bool accepted, string callbacks, string expected)
    {
        using var rig = FakeJava.Connect(out var java);
        var heard = new List<string>();
        var slot = new RewardAd("gems", 3);
        slot.AddAdListener((_, type) => heard.Add($"{type}"));
        // Java's answer to the show request decides whether the slot opens for callbacks at all.
        java.Answer = _ => accepted;
        Loom.Initialize();

        slot.ShowRewardAd(() => heard.Add("paid"), () => heard.Add("failed"));
        foreach (var key in callbacks.Split(' '))
            java.CallBack("onGame", key, 3, "");
        rig.Step();

        Assert.Equal(expected, string.Join(" ", heard));
    }

    [Fact]
    public void A_banner_loads_once_and_never_for_a_VIP()
    {
        using var rig = new EngineRig();
        var vip = true;
        var slot = new BannerAd("bar", 2, isTop: true).AddAdFilter(new AdFilterVip(() => vip));
        // The order is left, top, right, bottom, as the logged margins show: right is 3 and top is
        // 2.
        slot.setMargin(1, 2, 3, 4);

        // A refused banner must not be remembered as visible or loaded, or the first call after
        // VIP ends would skip the load.
        slot.SetVisible(true);
        Assert.False(slot.PreShow() || slot.HasVisible());

        vip = false;
        var lines = rig.SdkLinesOf(() =>
        {
            slot.SetVisible(true);
            // Sent by hand because the count of 1 below depends on this callback.
            slot.OnAction("ad_onAdShow", 2, "");
            rig.Step();
            // Asking again for a visible banner sends no bridge call; hiding and showing it
            // afterwards only switches its visibility and does not load it again.
            slot.SetVisible(true);
            slot.SetVisible(false);
            slot.SetVisible(true);
        });

        Assert.Equal(1, slot.dailyCount);
        Assert.Equal(
            [
                """[Do]--ad_load2ShowBanner--2--False--{"isTop": true,"marginLeft": 1,"marginRight": 3,"marginTop": 2,"marginBottom": 4,"event": {"ext_key1": "bar"}}""",
                "[Do]--ad_bannerVisible--2--True--",
                "[BannerAd,name:bar,pId:2]visible:True,hasVisible:True",
                "[BannerAd,name:bar,pId:2]SetBannerVisible: false",
                "[Do]--ad_bannerVisible--2--False--",
                "[Do]--ad_bannerVisible--2--True--",
            ],
            lines.Select(Flat)
        );
    }

    [Fact]
    public void A_native_ad_sends_its_rectangle_at_first_and_on_change()
    {
        using var rig = new EngineRig();
        var slot = new NativeAd("card", 5);

        Assert.Equal(
            "ad_load2ShowNative ad_nativeVisible ad_nativeUpdateXyWh",
            Keys(rig.SdkLinesOf(() => slot.Load2Show()))
        );
        // One changed side is enough to send the rectangle again; the same four numbers a second
        // time send nothing.
        Assert.Contains("\"w\": 30", Assert.Single(rig.SdkLinesOf(() => slot.updateXyWh(0, 0, 30, 0))));
        Assert.Empty(rig.SdkLinesOf(() => slot.updateXyWh(0, 0, 30, 0)));
    }

    [Fact]
    public void An_app_open_ad_shows_only_after_its_filters_let_it_load()
    {
        using var rig = new EngineRig();
        var closed = 0;
        var slot = new OpenAd("start", 1).AddAdFilter(new AdFilterFirstNoShow("start", "", 1, false));

        // PreShow is false, so CheckShow runs as well and must refuse, because nothing was loaded.
        // Its callback is dropped: closed ends at 1, not 2.
        Assert.False(slot.PreShow() || slot.CheckShow(() => closed++));
        Assert.True(slot.PreShow() && slot.CheckShow(() => closed++));
        rig.Step();

        Assert.Equal(1, closed);
    }

    // Puts an indented JSON text on one line, for comparing.
    private static string Flat(string line) => Regex.Replace(line, "\n *", "");

    /// <summary>
    /// Keeps only the ad_ calls and takes the name between the first two double dashes:
    /// "[Do]--ad_loadAd--7--False--" gives ad_loadAd. Filter lines have three dashes after the
    /// bracket and fall out.
    /// </summary>
    private static string Keys(string[] lines) =>
        string.Join(" ", lines.Where(line => line.Contains("]--ad_")).Select(line => line.Split("--")[1]));
}
