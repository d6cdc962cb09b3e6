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
    [InlineData("2026-01-31 12:00", "2026-02-01 12:00", 0)]
    [InlineData("2026-02-28 12:00", "2026-03-01 12:00", 3 * Day)]
    [InlineData("2026-12-31 12:00", "2027-01-01 12:00", -360 * Day)]
    public void Farm_time_has_thirty_day_months_and_no_year(string from, string to, int elapsed) =>
        Assert.Equal(elapsed, Stamp(to) - Stamp(from));

    [Theory]
    [InlineData(3f, 1f)]
    [InlineData(3.5f, 1.3f)]
    [InlineData(4f, 1.6f)]
    [InlineData(5f, 1.6f)]
    [InlineData(5.5f, 1f)]
    public void Popups_grow_as_the_camera_zooms_out(float cameraSize, float scale)
    {
        Camera.Main.Size = cameraSize;

        Assert.Equal(scale, Until.getSize());
    }

    [Fact]
    public void The_flags_do_not_outlive_the_run()
    {
        Until.showPanel = true;
        Until.tagOdat = Tags.OrchardPlot;

        rig.Restart();

        Assert.Equal((false, "odat"), (Until.showPanel, Until.tagOdat));
    }

    private int Stamp(string localTime)
    {
        rig.Device.Clock = new(DateTime.Parse(localTime, CultureInfo.InvariantCulture), TimeSpan.FromHours(7));
        return Until.timeNow();
    }
}
