namespace Tillbrook.Farm;

/// <summary>The factory dialog's panel for one kind of factory. It shows the one that was opened last.</summary>
public sealed partial class LoadDialogNhamay : Component
{
    /// <summary>The waiting slot being bought.</summary>
    private int idBtn;

    /// <summary>The diamonds that each waiting slot costs.</summary>
    public static IReadOnlyList<int> SlotPrices { get; } = [2, 3, 7];

    /// <summary>The producing slot.</summary>
    public required VachamOsx itemDangsx { get; init; }

    /// <summary>The waiting slots.</summary>
    public required IReadOnlyList<WaitingSlot> btnLock { get; init; }

    /// <summary>Holds the time bar and the finish-now button.</summary>
    public required Node Progress { get; init; }
    public required Image imgLoad { get; init; }
    public required Label txtTime { get; init; }

    /// <summary>The finish-now price.</summary>
    public required Label txtDiamod { get; init; }

    /// <summary>Says that the finished products must be collected before work goes on.</summary>
    public required Node HeldUpNotice { get; init; }

    /// <summary>Moves the picture of the factory while it works.</summary>
    public required Animator Portrait { get; init; }

    /// <summary>The factory it shows.</summary>
    public NhamayControll nhamayControll { get; private set; } = null!;

    /// <summary>The share of a time that has passed.</summary>
    public static float getPercen(int timeLife, int timeDachay) => DonghoGame.getPercen(timeLife, timeDachay);

    public static string getFormatTime(int time) => NhamayControll.getFormatTime(time);

    /// <summary>Says why a product let go over a waiting slot that is not bought yet is not queued.</summary>
    public static void TellIfClosedSlot(Vector2 world)
    {
        foreach (var panel in Scene.All<LoadDialogNhamay>().Where(panel => panel.IsRunning))
        {
            bool closed = panel
                .btnLock.Where((slot, id) => !panel.nhamayControll.HasSlot(id))
                .Any(slot => slot.Root.WorldBox.Contains(world));
            if (closed)
                Hub.Tell("Ô chờ này chưa mở", "This slot is not open yet");
        }
    }

    public void Show(NhamayControll factory)
    {
        nhamayControll = factory;
        loadDefault();
        loadBtnLock();
    }

    /// <summary>Shows the queue and the stock of the materials as they are now.</summary>
    public void Refresh()
    {
        var queue = nhamayControll.listMake;
        itemDangsx.Show(nhamayControll.idSP);
        loadNextItemMake(queue);
        bool working = nhamayControll.trangthai == States.Producing;
        Progress.Active = working;
        Portrait.SetBool(NhamayControll.RunParameter, working);
        HeldUpNotice.Active = nhamayControll.IsHeldUp;
        chayDongho();
        foreach (var line in Node.FindAll<MaterialLine>())
            line.Refresh();
    }

    /// <summary>Shows the time left and the finish-now price; the factory calls it every second.</summary>
    public void chayDongho()
    {
        txtTime.Text = Durations.Clock(nhamayControll.timeClock);
        txtDiamod.Text = $"{nhamayControll.getKcpt()}";
        imgLoad.Fill = getPercen(nhamayControll.Duration, nhamayControll.timeClock);
    }

    public void btnBuyClick() => nhamayControll.btnBuyKcpt();

    public void btnUnlockClick(int id)
    {
        if (!btnLock[id].Lock.Active)
            return;
        idBtn = id;
        Hub.setDialogMokhoaSx(SlotPrices[id]);
        Hub._showDialogThemOsx(this);
    }

    /// <summary>Opens the waiting slot that is being bought.</summary>
    public void themOsx()
    {
        var (tag, number) = (nhamayControll.Node.Tag, nhamayControll.idLuoi);
        Store.themOsx(tag, number, idBtn, 1);
        Log.Debug($"Thêm ô sx: {tag}{number}{idBtn}= {Store.getOsx(tag, number, idBtn)}");
        loadBtnLock();
    }

    /// <summary>Empties the slots, which may have been another factory's.</summary>
    private void loadDefault()
    {
        itemDangsx.Show(null);
        foreach (var slot in btnLock)
            slot.Drop.Show(null);
    }

    /// <summary>Opens the bought slots, offers the next one and hides the rest.</summary>
    private void loadBtnLock()
    {
        foreach (var (id, slot) in btnLock.Index())
        {
            bool bought = nhamayControll.HasSlot(id);
            slot.Root.Active = id == 0 || nhamayControll.HasSlot(id - 1);
            slot.Lock.Active = !bought;
            slot.Drop.Node.Active = bought;
        }
    }

    /// <summary>Shows the products behind the head in the waiting slots.</summary>
    private void loadNextItemMake(List<int> queue)
    {
        Log.Debug("loadNextItemMake==================>>>>");
        foreach (var (id, slot) in btnLock.Index())
            slot.Drop.Show(id + 1 < queue.Count ? queue[id + 1] : null);
    }
}
