namespace Tillbrook.Farm;

/// <summary>The timer bubble over something at work, with its finish-now and growth-pill buttons.</summary>
public sealed class DonghoGame : Component
{
    private const float HideAfterSeconds = 5;

    private readonly Countdown countdown;

    /// <summary>The countdown has been started.</summary>
    private bool khoa;

    public DonghoGame() => countdown = new Countdown(this, Refresh);

    public required Label Title { get; init; }
    public required Label txtTime { get; init; }

    /// <summary>The finish-now price.</summary>
    public required Label txtKcpt { get; init; }

    /// <summary>The growth pills in stock.</summary>
    public required Label txtSpeedTime { get; init; }
    public required Image imgLoad { get; init; }

    /// <summary>The full time of the work, in seconds.</summary>
    public int timeCay { get; set; }

    /// <summary>The share of a time that has passed.</summary>
    public static float getPercen(int timeLife, int timeDachay) => (float)timeDachay / timeLife;

    /// <summary>Starts counting down from so many seconds.</summary>
    public void _Dem(int timeLife)
    {
        if (khoa)
            return;
        khoa = true;
        txtSpeedTime.Text = $"{Store.getVpKho(Hub.idSpeedTime)}";
        countdown.Start(timeLife);
        After(HideAfterSeconds, tat);
    }

    /// <summary>Hides the bubble.</summary>
    public void tat()
    {
        khoa = false;
        Node.Active = false;
    }

    public void _btnBuyClick()
    {
        tat();
        Hub.buyKcpt();
    }

    public void _btnSpeedTimeClick()
    {
        if (Store.getVpKho(Hub.idSpeedTime) <= 0)
        {
            // On the map, under any dialog: the bubble that asked stays, and a dialog keeps its own messages clear.
            Hub.showObjText(
                Until.centerCamera(),
                Until.Pick("Không đủ thuốc tăng trưởng", "Not enough growth pills"),
                checkCanvas: false
            );
            return;
        }
        tat();
        Hub.speedTime();
    }

    private void Refresh()
    {
        if (countdown.Remaining == 0)
        {
            tat();
            return;
        }
        txtTime.Text = Durations.Ticking(countdown.Remaining);
        txtKcpt.Text = $"{Hub.kcptObj}";
        imgLoad.Fill = getPercen(timeCay, countdown.Remaining);
    }
}
