namespace Tillbrook.Farm;

public sealed partial class GameManagerControll
{
    private const float TickSeconds = 1;

    private Routine? balloonTicks;

    /// <summary>The balloon template.</summary>
    public required Template<QuaKhiCau> objKhicau { get; init; }

    /// <summary>The balloon's waypoints: it lands on the first, and comes from and goes to those between the first and the last.</summary>
    public IReadOnlyList<Vector2> tfKhicau => FarmTables.Current.Map.Balloon;

    /// <summary>The seconds from one balloon to the next.</summary>
    public int timeDelayKhicau => FarmTables.Current.BalloonSeconds;

    /// <summary>The seconds left until the next balloon.</summary>
    public int timeClock { get; private set; }

    /// <summary>The waypoint the last balloon came from.</summary>
    public int rdvt { get; private set; }

    /// <summary>Brings back a balloon that waits with its gift, or counts down to the next one.</summary>
    public void chayKhicau()
    {
        balloonTicks?.Stop();
        if (Store.getChonhanKC())
        {
            MakeBalloon(tfKhicau[0]);
            return;
        }
        timeClock = BalloonLeft();
        balloonTicks = Run(BalloonTicks());
    }

    /// <summary>Sends a balloon from one of the waypoints between the first and the last.</summary>
    public void sinhKhicau()
    {
        Store.setTimeStartKhicau(Until.timeNow());
        rdvt = Dice.Range(1, tfKhicau.Count - 1);
        MakeBalloon(tfKhicau[rdvt]);
    }

    private IEnumerator<Wait> BalloonTicks()
    {
        while (timeClock > 0)
        {
            yield return Wait.Seconds(TickSeconds);
            timeClock = Math.Min(timeClock, BalloonLeft());
        }
        sinhKhicau();
    }

    private int BalloonLeft() => Countdown.RemainingSince(Store.getTimeStarKhicau(), timeDelayKhicau);

    private void MakeBalloon(Vector2 at)
    {
        if (Scene.FindWithTag(Tags.Balloon) is { } old)
            old.Destroy();
        Scene.Spawn(objKhicau, at);
    }
}
