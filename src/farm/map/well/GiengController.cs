namespace Tillbrook.Farm;

/// <summary>The well, which fills by itself and starts again as soon as it is emptied.</summary>
public sealed class GiengController : Producer, IPlacedBuilding
{
    private const int Helping = 2;
    private const int SecondHelpingOdds = 2;
    private const float SecondHelpingSeconds = 1;

    private static readonly Vector2 TimerOffset = new(0, 1.5f);

    /// <summary>The start stamp of a new well, until it has a cell to be saved under.</summary>
    private int unsavedStart;

    public required int levelUnlock { get; init; }

    /// <summary>The item it yields.</summary>
    public required int idSp { get; init; }

    /// <summary>The bubble that shows when it is full.</summary>
    public required SPChothuhoach objchothuhoach { get; init; }

    /// <summary>The cell it is saved on; null while a new one is being placed.</summary>
    public int? idgieng { get; private set; }

    /// <summary>The well's state; see <see cref="States"/>.</summary>
    public string trangthai { get; private set; } = States.Producing;

    public override int Duration => ItemRow(idSp).timept;

    protected override int BasePrice => ItemRow(idSp).kcpt;

    protected override int timeStart
    {
        get => idgieng is { } cell ? Store.getTimeStarGieng(cell) : unsavedStart;
        set
        {
            if (idgieng is { } cell)
                Store.setTimeStarGieng(cell, value);
            else
                unsavedStart = value;
        }
    }

    public void Restore(int cell) => idgieng = cell;

    public void Settle(int? fromCell, int cell)
    {
        if (fromCell is { } before)
            changePosition(before, cell);
        else
            Store.setTimeStarGieng(cell, unsavedStart);
        idgieng = cell;
    }

    /// <summary>Moves the saved stamp from one cell to another.</summary>
    public static void changePosition(int idluoicu, int idluoimoi)
    {
        int stamp = Store.getTimeStarGieng(idluoicu);
        Store.setTimeStarGieng(idluoicu, 0);
        Store.setTimeStarGieng(idluoimoi, stamp);
    }

    /// <summary>Empties a full well, with an even chance of a second helping, and starts it again.</summary>
    public void thuhoach()
    {
        if (trangthai != States.Ready)
            return;
        ptGieng();
        Hub.Collect(Node.Position, idSp, Helping, Collected.Product);
        if (Dice.Range(0, SecondHelpingOdds) > 0)
            return;
        Store.addKho(idSp, Helping);
        After(SecondHelpingSeconds, () => Hub.Celebrate(Node.Position, idSp, Collected.Product));
    }

    protected override void OnStart()
    {
        if (idgieng is null)
            ptGieng();
        else
            ResumeCountdown();
    }

    protected override void OnTap()
    {
        if (trangthai == States.Ready)
            thuhoach();
        else
            Hub.showCanvasTime(this, LanguageControll.Translate("Wells"), TimerOffset);
    }

    protected override void Evaluate()
    {
        string state = timeClock == 0 ? States.Ready : States.Producing;
        if (state == trangthai)
            return;
        trangthai = state;
        objchothuhoach.Show(state == States.Ready ? [idSp] : [], _ => thuhoach());
    }

    /// <summary>Starts filling now.</summary>
    private void ptGieng()
    {
        timeStart = Until.timeNow();
        ResumeCountdown();
    }
}
