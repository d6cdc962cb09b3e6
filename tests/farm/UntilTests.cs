using System.Globalization;
using Tillbrook.Farm;

namespace Tillbrook.Tests.Farm;

public sealed class UntilTests : IDisposable
{
    private const int Day = 86_400;

    private readonly EngineRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_stamp_counts_month_day_and_local_time() => Assert.Equal(8_085_906, Stamp("2026-03-03 14:05:06"));

    [Theory]
    [InlineData("2026-04-30 12:00", "2026-05-01 12:00", Day)]
    [InlineData("2026-01-31 12:00", "2026-02-01 12:00", Day)]
    [InlineData("2027-02-28 12:00", "2027-03-01 12:00", Day)]
    [InlineData("2028-02-28 12:00", "2028-03-01 12:00", 2 * Day)]
    [InlineData("2026-12-31 23:50", "2027-01-01 00:05", 900)]
    [InlineData("2026-06-10 12:00", "2026-06-09 12:00", 0)]
    public void Farm_time_counts_the_real_seconds_that_pass_and_none_for_a_clock_set_back(
        string from,
        string to,
        int elapsed
    )
    {
        int stamp = Stamp(from);
        SetClock(to);

        Assert.Equal(elapsed, FarmClock.Since(stamp));
    }

    [Fact]
    public void After_a_clock_set_back_farm_time_goes_on_from_where_it_stood()
    {
        int stamp = Stamp("2026-06-10 12:00");
        SetClock("2026-06-10 13:00");
        Assert.Equal(3_600, FarmClock.Since(stamp));

        SetClock("2026-06-09 13:00");
        Assert.Equal(3_600, FarmClock.Since(stamp));
        // While the clock stays behind the time already counted, a closed game cannot tell the minute it was closed
        // from a clock set forward again, so only the running game's own seconds count.
        rig.Restart(after: TimeSpan.FromMinutes(1));
        Assert.Equal(3_600, FarmClock.Since(stamp));
        rig.Run(60);

        Assert.InRange(FarmClock.Since(stamp), 3_659, 3_661);
    }

    /// <summary>
    /// Where the clock stands, how far it is set back, the seconds played before it is set right (or never, at 0
    /// hours' correction), and whether the game is killed and started again before it is set right.
    /// </summary>
    [Theory]
    [InlineData("2026-06-10 12:00", 3, 52, true, false)]
    [InlineData("2026-06-10 12:00", 48, 81, true, false)]
    [InlineData("2027-01-31 23:59", 3, 120, true, false)]
    [InlineData("2026-12-31 23:59", 24, 120, true, false)]
    [InlineData("2027-01-01 00:01", 3, 90, false, false)]
    [InlineData("2026-06-10 12:00", 3, 40, true, true)]
    [InlineData("2026-06-10 12:00", 3, 40, false, true)]
    public void A_clock_set_back_counts_only_the_seconds_that_really_passed(
        string start,
        int hoursBack,
        int played,
        bool setRight,
        bool killed
    )
    {
        SetClock(start);
        int stamp = Until.timeNow();
        // A frame ends by saving what was written in it; a kill loses only the frame it cuts.
        rig.Step();
        var real = rig.Device.Clock;
        // Set back and set right again, over and over: each time gains nothing but the seconds played.
        for (int round = 1; round <= 3; round++)
        {
            rig.Device.Clock -= TimeSpan.FromHours(hoursBack);
            rig.Run(played);
            Until.timeNow();
            rig.Step();
            real += TimeSpan.FromSeconds(played + EngineRig.FrameSeconds);
            if (killed)
                rig.Restart(killed: true);
            if (setRight)
                rig.Device.Clock = real;

            Assert.InRange(FarmClock.Since(stamp), round * played - 1, round * played + 1);
        }
    }

    [Theory]
    [InlineData("2026-03-20 08:00", "2026-03-20 09:00", 3_600)]
    [InlineData("2026-01-31 23:50", "2026-02-01 00:05", 900)]
    [InlineData("2026-12-31 23:50", "2027-01-01 00:05", 900)]
    [InlineData("2028-02-29 23:00", "2028-03-01 01:00", 7_200)]
    public void A_stamp_saved_before_the_farm_clock_began_keeps_the_date_it_names(string saved, string now, int elapsed)
    {
        int stamp = FarmClock.CalendarStamp(DateTime.Parse(saved, CultureInfo.InvariantCulture));
        SetClock(now);

        Assert.Equal(elapsed, FarmClock.Since(stamp));
    }

    [Theory]
    [InlineData(3f, 1f)]
    [InlineData(3.5f, 1.3f)]
    [InlineData(4f, 1.6f)]
    [InlineData(5f, 1.6f)]
    [InlineData(5.5f, 1.76f)]
    [InlineData(9f, 2.88f)]
    public void Popups_grow_as_the_camera_zooms_out(float cameraSize, float scale)
    {
        Camera.Main.Size = cameraSize;

        Assert.Equal(scale, Until.getSize(), 0.001f);
    }

    [Fact]
    public void The_flags_do_not_outlive_the_run()
    {
        ScreenHolder.Take(HoldKind.Dialog, null);
        Until.tagOdat = Tags.OrchardPlot;

        rig.Restart();

        Assert.Equal((false, "odat"), (Until.showPanel, Until.tagOdat));
    }

    private int Stamp(string localTime)
    {
        SetClock(localTime);
        return Until.timeNow();
    }

    private void SetClock(string localTime) =>
        rig.Device.Clock = new(DateTime.Parse(localTime, CultureInfo.InvariantCulture), TimeSpan.FromHours(7));
}
