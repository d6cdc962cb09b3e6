namespace Tillbrook.Farm;

// Products finish in one place only, the replay of the saved queue against the clock. The countdown, finishing for
// diamonds and collecting all merely call it, so no product can be finished twice.
public sealed partial class NhamayControll
{
    /// <summary>The start stamp of a head that is finished whatever the clock says.</summary>
    private const int Done = 0;

    /// <summary>The products that the last replay found finished.</summary>
    private readonly List<int> vpDahoanthanh = [];

    /// <summary>The queue, head first.</summary>
    public List<int> listMake => Store.getListMake(Tag, idLuoi);

    /// <summary>The product at the head of the queue, or null.</summary>
    public int? idSP { get; private set; }

    /// <summary>The factory's state; see <see cref="States"/>.</summary>
    public string trangthai { get; private set; } = States.Idle;

    /// <summary>The head is finished, but waits for room among the finished products.</summary>
    public bool IsHeldUp => idSP is not null && trangthai != States.Producing;

    public override int Duration => idSP is { } product ? ItemRow(product).timept : 0;

    protected override int BasePrice => idSP is { } product ? ItemRow(product).kcpt : 0;

    protected override int timeStart
    {
        get => Store.getTimeStartSP(Tag, idLuoi);
        set => Store.setTimeStartSanpham(Tag, idLuoi, value);
    }

    /// <summary>A duration as "1:2:5", "2:05" or "45".</summary>
    public static string getFormatTime(int time) => Durations.Brief(time, padSeconds: true);

    /// <summary>Takes up a product that was just added to the saved queue; if it is the only one, work starts now.</summary>
    public void checkMake()
    {
        if (idSP is null)
            timeStart = Until.timeNow();
        loadListMake();
    }

    /// <summary>Finishes the head at once for diamonds.</summary>
    public void btnBuyKcpt() => FinishForDiamonds(messageAt: Until.centerCamera());

    /// <summary>Strikes a product off those that the last replay finished, and says whether it was among them.</summary>
    public bool checkDahoanthanh(int idvp) => vpDahoanthanh.Remove(idvp);

    protected override void Evaluate()
    {
        if (timeClock == 0 && trangthai == States.Producing)
            loadListMake();
        else
            OpenPanel?.chayDongho();
    }

    /// <summary>Finishes every product whose time is up, as far as there is room, and counts down the next.</summary>
    private void loadListMake()
    {
        vpDahoanthanh.Clear();
        while (HeadIsDue() && listthuhoach.Count < SavedSlots.Capacity)
            sinhthuhoach();
        if (vpDahoanthanh.Count > 0)
            sinhObjChothuhoach();
        ptSanpham();
        OpenPanel?.Refresh();
    }

    private bool HeadIsDue() =>
        listMake is [var head, ..] && Countdown.RemainingSince(timeStart, ItemRow(head).timept) == 0;

    /// <summary>Moves the head to the finished products. The next one started when it ended, or now if that is unknown.</summary>
    private void sinhthuhoach()
    {
        var queue = listMake;
        Store.setThuhoach(Tag, idLuoi, queue[0]);
        Store.removeListMake(Tag, idLuoi, queue.Count);
        vpDahoanthanh.Add(queue[0]);
        trangthai = States.Ready;
        int now = Until.timeNow();
        if (timeStart != Done)
            timeStart = now - FarmClock.Since(timeStart) + ItemRow(queue[0]).timept;
        else if (queue.Count > 1)
            timeStart = now;
    }

    /// <summary>Sets the factory to work on the head of its queue, if there is one with work left.</summary>
    private void ptSanpham()
    {
        idSP = listMake is [var head, ..] ? head : null;
        if (HeadIsDue() && listthuhoach.Count == SavedSlots.Capacity)
        {
            // The time it is held up must not count towards the products behind it.
            timeStart = Done;
            trangthai = States.Ready;
        }
        else if (idSP is not null)
        {
            trangthai = States.Producing;
        }
        Animator.SetBool(RunParameter, trangthai == States.Producing);
        ResumeCountdown();
    }
}
