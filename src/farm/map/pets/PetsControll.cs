namespace Tillbrook.Farm;

/// <summary>The dog on the farm. It brings growth pills on a timer of its own, which goes on while the game is closed.</summary>
public sealed class PetsControll : Producer
{
    /// <summary>The clip it plays when it gives tongue.</summary>
    public const string BarkClip = "bark";

    /// <summary>The clip it plays the rest of the time.</summary>
    public const string StandClip = "stand";

    private const float NextCycleSeconds = 0.5f;

    /// <summary>The pills that each pet brings, by pet number.</summary>
    private static readonly int[] Pills = [2, 3, 5, 7, 9, 15];

    /// <summary>The pet's number.</summary>
    public required int idconvat { get; init; }

    /// <summary>Seconds from one gift to the next.</summary>
    public required int timept { get; init; }

    /// <summary>The bubble that shows the gift when it is ready.</summary>
    public required MouseDownObjThuhoachNhamay objChothuhoach { get; init; }
    public required Figure Figure { get; init; }

    /// <summary>Its bark.</summary>
    public required AudioSource audioSource { get; init; }

    /// <summary>It was just bought or called, and starts a new cycle.</summary>
    public bool checkInstance { get; set; }

    /// <summary>The pet's state; see <see cref="States"/>. Only "null" and "phattrien" are saved.</summary>
    public string trangthai { get; private set; } = States.Idle;

    /// <summary>The pills it brings each time.</summary>
    public int Reward => PillsOf(idconvat);

    /// <summary>The pills that a pet brings each time; none for a number without a pet.</summary>
    public static int PillsOf(int pet) => pet >= 0 && pet < Pills.Length ? Pills[pet] : 0;

    public override int Duration => timept;

    // A pet's gift cannot be bought sooner.
    protected override int BasePrice => 0;

    protected override int timeStart
    {
        get => Store.getTimeStarPets(idconvat);
        set => Store.setTimeStartPets(idconvat, value);
    }

    /// <summary>Barks, at the volume of the effects.</summary>
    public void playSoundDV()
    {
        audioSource.PlayAsEffect();
        Figure.Play(BarkClip);
        if (Figure.Picture?.Clips.GetValueOrDefault(BarkClip) is { } bark)
            After(bark.Seconds, () => Figure.Play(StandClip));
    }

    /// <summary>Hands over its pills. The next cycle's stamp is saved with them.</summary>
    public void thuhoach()
    {
        if (trangthai != States.Ready)
            return;
        SetState(States.Idle);
        objChothuhoach.Node.Active = false;
        Hub.playEff(Effects.Collect, Node.Position);
        Hub.sinhvatphamnhan(Node.Position, ItemRow(Hub.idSpeedTime).iconMake, Hub.posKho);
        Store.addKho(Hub.idSpeedTime, Reward);
        Hub.showObjText(
            Node.Position,
            $"+ {Reward}" + Until.Pick(" thuốc tăng trưởng", " grow-up pill"),
            checkCanvas: false
        );
        timeStart = Until.timeNow();
        After(NextCycleSeconds, ptGieng);
    }

    protected override void OnStart()
    {
        objChothuhoach.Offer(ItemRow(Hub.idSpeedTime).iconMake, thuhoach);
        objChothuhoach.Node.Active = false;
        trangthai = Store.getTTPets(idconvat);
        if (checkInstance)
        {
            timeStart = Until.timeNow();
            checkInstance = false;
        }
        ptGieng();
    }

    protected override void OnTap()
    {
        playSoundDV();
        if (trangthai == States.Ready)
            thuhoach();
        else if (trangthai == States.Producing)
            Hub.showCVPets(this);
    }

    protected override void Evaluate()
    {
        if (timeClock == 0)
        {
            // Not saved: the stamp makes it ready again after a restart.
            trangthai = States.Ready;
            objChothuhoach.Node.Active = true;
        }
        else if (trangthai != States.Producing)
        {
            SetState(States.Producing);
        }
    }

    /// <summary>Counts down the cycle from its saved stamp.</summary>
    private void ptGieng() => ResumeCountdown();

    private void SetState(string state)
    {
        trangthai = state;
        Store.setTTPets(idconvat, state);
    }
}
