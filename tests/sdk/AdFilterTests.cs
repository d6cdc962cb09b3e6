/*
 * Checks when the ad filters let a full-screen slot show, by attaching them to a FullAd on a fresh
 * EngineRig and asking the slot again and again. The count and first-chance filters are told as
 * stories that AssertStory replays, while the time filter is driven by moving the rig's clock. The
 * last test shows which calls leave a filter's stored record as it was.
 */
using sdk.ad.filter;
using sdk.ad.position;

namespace Tillbrook.Tests.Publishing;

public sealed class AdFilterTests
{
    // In a story, Y is a chance that shows an ad, n one that is refused, and | a new day.
    [Theory]
    [InlineData("", 2, true, "YnnYn|Yn")]
    [InlineData("", 2, false, "Yn|nY")]
    [InlineData("", 0, true, "YYY")]
    [InlineData("lucky_gold_switch", 5, true, "YnnY")]
    [InlineData("absent", 1, true, "YnY")]
    public void The_count_filter_spaces_the_shows(string abKey, int target, bool daily, string story) =>
        AssertStory(story, new AdFilterCount("home", abKey, target, daily));

    /// <summary>
    /// Only a daily filter starts refusing again after the bar: with target 3 three more chances
    /// fail, while the one that is not daily stays open.
    /// </summary>
    [Theory]
    [InlineData(3, true, "nnnYY|nnnY")]
    [InlineData(1, false, "nY|Y")]
    [InlineData(0, true, "YY")]
    public void The_first_chances_are_refused(int target, bool daily, string story) =>
        AssertStory(story, new AdFilterFirstNoShow("home", "", target, daily));

    /// <summary>
    /// The gap counts without its sign and in whole seconds: 29.9 reads as 29 and is refused, while
    /// a clock set back by 31 passes.
    /// </summary>
    [Theory]
    [InlineData(29.9, "NO---hasTime:29")]
    [InlineData(30, "YES---hasTime:30")]
    [InlineData(-31, "YES---hasTime:31")]
    public void The_time_filter_keeps_its_interval(double secondsLater, string verdict)
    {
        using var rig = new EngineRig();
        var slot = new FullAd("home", 7).AddAdFilter(new AdFilterTime("home", "", 30, true));
        Assert.True(slot.CheckFilter4Show());
        slot.OnFilterShow();

        rig.Device.Clock += TimeSpan.FromSeconds(secondsLater);
        var lines = rig.SdkLinesOf(() => Assert.Equal(verdict.StartsWith("YES"), slot.CheckFilter4Show()));

        Assert.Equal([$"[FullAd,name:home,pId:7]---AdFilterTime:{verdict}'s---target：30's"], lines);
        slot.OnNewDay();
        Assert.Equal("0", Prefs.GetString("AdFilter_Time__home"));
    }

    [Fact]
    public void Loading_and_an_earlier_refusal_leave_a_record_alone()
    {
        using var rig = new EngineRig();
        var vip = false;
        var slot = new FullAd("home", 7).AddAdFilter(
            new AdFilterVip(() => vip),
            new AdFilterFirstNoShow("home", "", 3, true)
        );

        // Of these three calls only the first CheckShow counts as a chance: loading does not, and
        // the VIP filter, which stands first, refuses before the other is reached.
        Assert.True(slot.PreShow());
        slot.CheckShow();
        vip = true;
        slot.CheckShow();

        Assert.Equal(1, Prefs.GetInt("AdFilter_First__home"));
    }

    private static void AssertStory(string story, IAdFilter filter)
    {
        using var rig = new EngineRig();
        var slot = new FullAd("home", 7).AddAdFilter(filter);
        var played = "";
        foreach (var step in story)
        {
            if (step == '|')
                slot.OnNewDay();
            played +=
                step == '|' ? step
                : slot.CheckShow() ? 'Y'
                : 'n';
            // The show reaches the filter's OnShow only in a step, so without this the next chance
            // would be judged on an old record.
            rig.Step();
        }

        Assert.Equal(story, played);
    }
}
