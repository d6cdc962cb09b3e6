namespace Tillbrook.Farm;

/// <summary>The gift balloon: it drifts in, waits at the landing spot to be tapped, pays its gift and drifts off.</summary>
public sealed class QuaKhiCau : Tappable
{
    /// <summary>Its flight phases.</summary>
    public const int FlyingIn = 0;
    public const int Waiting = -1;
    public const int FlyingAway = 1;

    /// <summary>The gift has been given.</summary>
    private const int Given = -1;

    /// <summary>It slows down within this distance of the landing spot.</summary>
    private const float Braking = 0.5f;

    /// <summary>It sets off again at least this fast.</summary>
    private const float LeastSpeed = 0.2f;

    private const int MostDiamonds = 3;

    /// <summary>Its flight phase.</summary>
    public int vitri { get; private set; } = FlyingIn;

    /// <summary>Its speed in world units a second.</summary>
    public float speed { get; set; } = 1;

    /// <summary>Its cruising speed, which it starts at.</summary>
    public float maxSpeed { get; private set; }

    /// <summary>Where it can be tapped.</summary>
    public required IReadOnlyList<Collider> boxClick { get; init; }

    public required Picture iconCoin { get; init; }
    public required Picture iconDiamod { get; init; }

    /// <summary>0 until the gift is given, then -1.</summary>
    public int idvp { get; private set; }

    /// <summary>The waypoint it leaves for; 0 until chosen.</summary>
    public int rdvtdi { get; private set; }

    /// <summary>The hub's waypoints; the first is the landing spot.</summary>
    private IReadOnlyList<Vector2> tfKhicau => Hub.tfKhicau;

    /// <summary>Switches the touch areas off, or on again.</summary>
    public void tatBoxClick(bool check)
    {
        foreach (var box in boxClick)
            box.Enabled = !check;
    }

    /// <summary>Draws coins or diamonds. Nothing asks for it.</summary>
    public int getIdVatpham() => Dice.Range(0, 2);

    /// <summary>Pays its gift, saved with the landing mark's clearing, and sets off.</summary>
    public void nhanqua()
    {
        Store.setChonhanKC(0);
        var at = Node.Position;
        Hub.playEff(Effects.Collect, at);
        int amount;
        string word;
        if (Dice.Range(0, 2) == 0)
        {
            int level = Store.getLevel();
            amount = Dice.Range(level, 2 * level);
            Store.addCoin(amount);
            word = Until.Pick(" vàng", " gold");
            Hub.sinhvatphamnhan(at, iconCoin, Hub.posCoin);
        }
        else
        {
            amount = Dice.Range(1, MostDiamonds);
            Store.addDiamod(amount);
            word = Until.Pick(" kim cương", " diamod");
            Hub.sinhvatphamnhan(at, iconDiamod, Hub.posDiamod);
        }
        Hub.showObjText(at, $"+ {amount}{word}", checkCanvas: false);
        idvp = Given;
        vitri = FlyingAway;
    }

    protected override void OnStart()
    {
        maxSpeed = speed;
        tatBoxClick(true);
    }

    protected override void OnLateUpdate()
    {
        float step = Time.Delta;
        if (vitri == FlyingIn)
            FlyIn(step);
        else if (vitri == FlyingAway)
            FlyAway(step);
    }

    protected override void OnTap()
    {
        Sounds.Play(Sounds.Tap);
        if (Tutorial.Runs)
        {
            if (Tutorial.instance.Allows(Answers.Balloon) && idvp >= 0)
            {
                nhanqua();
                Tutorial.instance.Finish();
            }
        }
        else if (idvp >= 0)
            nhanqua();
    }

    private void FlyIn(float step)
    {
        var landing = tfKhicau[0];
        Node.Position = Node.Position.MoveTowards(landing, speed * step);
        if (Vector2.Distance(Node.Position, landing) < Braking)
            speed = MathF.Max(speed - speed * step, 0);
        if (Node.Position != landing)
            return;
        vitri = Waiting;
        Store.setChonhanKC(1);
        tatBoxClick(false);
    }

    private void FlyAway(float step)
    {
        speed = speed < maxSpeed ? MathF.Max(speed, LeastSpeed) * (1 + step) : maxSpeed;
        if (rdvtdi == 0 || rdvtdi == Hub.rdvt)
        {
            rdvtdi = Dice.Range(1, tfKhicau.Count - 1);
            return;
        }
        var away = tfKhicau[rdvtdi];
        Node.Position = Node.Position.MoveTowards(away, speed * step);
        if (Node.Position != away)
            return;
        Hub.chayKhicau();
        Node.Destroy();
    }
}
