using System.Text;
using Master;

namespace Tillbrook.Tests.Framework;

public sealed class ClockTests : IDisposable
{
    private readonly EngineRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(true, new[] { 1, 38, 82, 133 })]
    [InlineData(false, new[] { 1, 2, 4, 7, 12, 20, 31, 46, 66, 91, 122 })]
    public void Requests_back_off_and_an_answer_skips_the_short_intervals(bool answered, int[] seconds)
    {
        SPlayer.CheckInit();
        SPlayer.useNetworkTime = answered;
        List<int> asked = [];
        SDateManager.instance.AddRequestServerTimeImpl(() => asked.Add((int)Time.Now));

        while (Time.Now < 140)
            rig.Step(0.5);

        Assert.Equal(seconds, asked);
        Assert.Equal(answered, SPlayer.isTimeOk);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(0)]
    [InlineData(-5)]
    public void The_day_turns_once_at_local_midnight(int zone)
    {
        rig.Device.Clock = new DateTimeOffset(2026, 3, 3, 23, 59, 55, TimeSpan.FromHours(zone));
        SPlayer.CheckInit();
        rig.Run(1.5);
        List<string> turns = [];
        SPlayer.listener.OnNewDay(
            this,
            () => turns.Add($"{Util.TimeLogStr(SPlayer.curTime)} {SPlayer.countdownNewDay}")
        );

        rig.Run(10);

        Assert.Equal(["2026/03/04/00:00:00 86400"], turns);
    }

    [Fact]
    public void Time_never_goes_back_and_play_time_outlasts_a_kill()
    {
        long created = Util.localTimeStamp;
        SPlayer.CheckInit();
        rig.Run(4.5);
        long now = SPlayer.curTime;
        SPlayer.instance.ResponseServerTime(now - 1);
        Assert.Equal(now, SPlayer.curTime);
        Assert.Equal(Encode($"{now},{created},3,0"), rig.Save.Values["S_GameTimeData"]);

        rig.Restart(killed: true);
        SPlayer.CheckInit();

        Assert.Equal(3, SPlayer.totalPlayTime);
    }

    [Theory]
    [InlineData("12,5", true)]
    [InlineData("1700000000,5,x,0", true)]
    [InlineData("not base64!", false)]
    public void A_damaged_record_leaves_the_defaults(string text, bool encoded)
    {
        Prefs.SetString("S_GameTimeData", encoded ? Encode(text) : text);
        var record = new GameTimeData();

        record.Load();

        Assert.Equal((1555100000L, 0L), (record.time, record.createTime));
    }

    private static string Encode(string text) => Convert.ToBase64String(Encoding.ASCII.GetBytes(text));
}
