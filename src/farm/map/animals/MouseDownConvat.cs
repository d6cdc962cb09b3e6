namespace Tillbrook.Farm;

/// <summary>An animal of a pen. Fed from the pen's bag, it works for its product's time and then waits to be collected.</summary>
public sealed class MouseDownConvat : Producer, IContactHandler
{
    /// <summary>The clip it plays while it works.</summary>
    public const string EatClip = "eat";

    /// <summary>The clip it plays while it is hungry or ready.</summary>
    public const string StandClip = "stand";

    private const float BackToHungrySeconds = 1;
    private const float HungerMessageSeconds = 1.5f;

    private static readonly Vector2 TimerOffset = new(0, 0.7f);

    private static readonly Dictionary<string, int> Calls = new()
    {
        ["Chicken"] = Sounds.Chicken,
        ["Pig"] = Sounds.Pig,
        ["Cows"] = Sounds.Cow,
        ["Sheep"] = Sounds.Sheep,
        ["Broiler"] = Sounds.Broiler,
        ["Goat"] = Sounds.Goat,
        ["Brown beef"] = Sounds.BrownCattle,
    };

    /// <summary>Keeps a bag held over a hungry animal from saying "not enough food" every step.</summary>
    private readonly Cooldown checkShowText = new(HungerMessageSeconds);

    /// <summary>The animal's names in Vietnamese and in English; the English one chooses its call.</summary>
    public required string nameV { get; init; }

    public required string nameE { get; init; }

    /// <summary>Its number in its pen, which is part of its save keys.</summary>
    public required int idConvat { get; init; }

    /// <summary>The item id of its feed.</summary>
    public required int idthucan { get; init; }

    /// <summary>The item id of its product.</summary>
    public required int idSP { get; init; }

    public required ChuongController chuongController { get; init; }
    public required Figure Figure { get; init; }

    /// <summary>The feed that lies before it while it eats.</summary>
    public required Node spThucan { get; init; }

    /// <summary>The bubble that shows its product when it is ready.</summary>
    public required MouseDownObjThuhoachNhamay objhothuhoach { get; init; }

    /// <summary>The animal's state; see <see cref="States"/>.</summary>
    public string trangthai { get; private set; } = States.Idle;

    /// <summary>Its product may be collected now.</summary>
    public bool checkThuhoach { get; private set; }

    public bool IsCollectable => trangthai == States.Ready && checkThuhoach;

    /// <summary>The cell of its pen, under which it is saved; null while a new pen is being placed.</summary>
    public int? idLuoi => chuongController.idChuong;

    public string Name => Until.Pick(nameV, nameE);

    public override int Duration => ItemRow(idSP).timept;

    protected override int BasePrice => ItemRow(idSP).kcpt;

    protected override int timeStart
    {
        get => idLuoi is { } cell ? Store.getTimeStartConvat(cell, idConvat) : 0;
        set
        {
            if (idLuoi is { } cell)
                Store.setTimeStartConvat(cell, idConvat, value);
        }
    }

    /// <summary>Plays its call, which its English name chooses.</summary>
    public void PlayCall()
    {
        if (Calls.TryGetValue(nameE, out int sound))
            Sounds.Play(sound);
    }

    /// <summary>Moves its saved feeding from one cell of its pen to another.</summary>
    public void changeConvat(int idluoicu, int idluoimoi)
    {
        if (idluoicu == idluoimoi)
            return;
        var (stamp, fed) = (Store.getTimeStartConvat(idluoicu, idConvat), Store.getChoan(idluoicu, idConvat));
        Store.setTimeStartConvat(idluoicu, idConvat, 0);
        Store.setChoan(idluoicu, idConvat, 0);
        Store.setTimeStartConvat(idluoimoi, idConvat, stamp);
        Store.setChoan(idluoimoi, idConvat, fed);
    }

    public void OnContact(Collider other)
    {
        if (
            trangthai != States.Idle
            || HatgiongForllow.Of(other, Tags.FeedBag) is not { } bag
            || bag.idHatgiong != idthucan
        )
            return;
        if (Store.getVpKho(idthucan) > 0)
        {
            Store.removeVpKho(idthucan, 1);
            _choAn();
        }
        else if (checkShowText.TryStart())
        {
            bag.Spend();
            Hub.showObjText(Node.Position, Until.Pick("Không đủ thức ăn", "Not enough food"), checkCanvas: false);
        }
    }

    /// <summary>Collects its product, and lets it be hungry again a moment later.</summary>
    public void thuhoach()
    {
        if (!IsCollectable)
            return;
        checkThuhoach = false;
        objhothuhoach.Node.Active = false;
        Hub.mouseDownConvat = this;
        timeStart = 0;
        Store.setChoan(idLuoi!.Value, idConvat, 0);
        Hub.Collect(Node.Position, idSP, 1, Collected.AnimalGood);
        After(BackToHungrySeconds, () => trangthai = States.Idle);
    }

    protected override void OnStart()
    {
        objhothuhoach.Offer(ItemRow(idSP).iconMake, thuhoach);
        objhothuhoach.Node.Active = false;
        spThucan.Active = false;
        if (idLuoi is { } cell && Store.getChoan(cell, idConvat) == 1)
            convatPt();
    }

    // A pen that was carried about shows its animals again; their work went on meanwhile. Hiding them ended the wait
    // after a collection, so one that was collected just before is hungry now.
    protected override void OnEnable()
    {
        if (trangthai == States.Producing)
            ResumeCountdown();
        else if (trangthai == States.Ready && !checkThuhoach)
            trangthai = States.Idle;
    }

    protected override void OnTap()
    {
        if (!Tutorial.instance.Allows(Answers.Pen))
            return;
        PlayCall();
        Hub.mouseDownConvat = this;
        if (trangthai == States.Producing)
            Hub.showCanvasTime(this, Name, TimerOffset);
        else if (IsCollectable)
            thuhoach();
        else
            chuongController.showCanvasTA();
    }

    protected override void Evaluate()
    {
        if (timeClock > 0)
        {
            if (Figure.Playing != EatClip)
                Figure.Play(EatClip);
            return;
        }
        Figure.Play(StandClip);
        spThucan.Active = false;
        trangthai = States.Ready;
        checkThuhoach = true;
        objhothuhoach.Node.Active = true;
    }

    /// <summary>Eats what it was given: the stamp and the fed mark are saved with the feed that was taken.</summary>
    private void _choAn()
    {
        chuongController.ShowFeeding(this);
        timeStart = Until.timeNow();
        Store.setChoan(idLuoi!.Value, idConvat, 1);
        Figure.Play(EatClip);
        convatPt();
    }

    private void convatPt()
    {
        trangthai = States.Producing;
        spThucan.Active = true;
        ResumeCountdown();
    }
}
