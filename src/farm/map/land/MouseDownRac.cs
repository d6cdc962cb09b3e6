namespace Tillbrook.Farm;

/// <summary>A piece of debris, which its tool or a diamond clears for good once its land is bought.</summary>
public sealed class MouseDownRac : Tappable, IContactHandler
{
    /// <summary>The trigger that fells a tree.</summary>
    public const string FallTrigger = "caydo";

    private const float ToolPauseSeconds = 2;
    private const float LatestStirSeconds = 1.5f;
    private const float ToolEffectSeconds = 1.2f;
    private const float WorkSeconds = 1;
    private const float VanishSeconds = 0.7f;
    private const float FadeSeconds = 0.3f;
    private const int Experience = 1;
    private static readonly Color Shade = Color.Parse("#C4CCC4");

    /// <summary>Keeps a tool that is held over it from acting on every contact step.</summary>
    private readonly Cooldown vacham = new(ToolPauseSeconds);

    /// <summary>The area it lies on.</summary>
    public required MouseDownLockmap mouseDownLockmap { get; init; }

    /// <summary>Its number within the area.</summary>
    public required int idrac { get; init; }

    public required Sprite Body { get; init; }
    public required Animator Animator { get; init; }
    public required Collider Footprint { get; init; }
    public required Collider TapBox { get; init; }

    /// <summary>Its kind, as an index of <see cref="DebrisKind.All"/>.</summary>
    public int idVpPhamap { get; private set; }

    public bool IsCleared => Store.getXoarac(mouseDownLockmap.idmap, idrac);

    /// <summary>Whether a kind of tool clears debris of a name.</summary>
    public static bool checkMapIdvpName(int idvp, string nameobj) =>
        DebrisKind.All.ElementAtOrDefault(idvp)?.Covers(nameobj) ?? false;

    /// <summary>Reads its kind from its name.</summary>
    public void loadIdvp() =>
        idVpPhamap = Enumerable
            .Range(0, DebrisKind.All.Count)
            .FirstOrDefault(kind => checkMapIdvpName(kind, Node.Name));

    /// <summary>On locked land it stands in the shade and nothing can touch it.</summary>
    public void SetLocked(bool locked)
    {
        Footprint.Enabled = TapBox.Enabled = !locked;
        Body.Color = locked ? Shade : Color.White;
    }

    public void OnContact(Collider other)
    {
        if (HatgiongForllow.Of(other, Tags.ClearingTool) is not { } tool || IsCleared || !vacham.TryStart())
            return;
        if (!checkMapIdvpName(tool.idHatgiong, Node.Name))
            return;
        Hub.mouseDownRac = this;
        int item = DebrisKind.All[idVpPhamap].Tool;
        if (Store.getVpKho(item) <= 0)
        {
            tool.Spend();
            Hub.showDialogBuyVatpham(idVpPhamap);
            return;
        }
        Store.removeVpKho(item, 1);
        Clear();
    }

    /// <summary>Saves it as cleared together with its experience, in the frame in which the caller takes the price.</summary>
    public void Clear()
    {
        Store.xoarac(mouseDownLockmap.idmap, idrac);
        Store.addExp(Experience);
        Run(delayXoarac(idVpPhamap));
    }

    /// <summary>Shows a kind of tool at work, and the piece going.</summary>
    public IEnumerator<Wait> delayXoarac(int idvp)
    {
        var kind = DebrisKind.All[idvp];
        Scene.Spawn(LockmapControll.instance.animvatpham[idvp], Node.Position).Destroy(ToolEffectSeconds);
        TapBox.Enabled = false;
        if (kind == DebrisKind.Tree)
        {
            Sounds.Play(Sounds.TreeFall);
            Animator.Enabled = true;
            Animator.SetTrigger(FallTrigger);
        }
        yield return Wait.Seconds(WorkSeconds);
        Sounds.Play(kind.Sound);
        Hub.playEff(kind.Effect, Node.Position);
        Tween.Value(1, 0, FadeSeconds, alpha => Node.Alpha = alpha, Node);
        yield return Wait.Seconds(VanishSeconds);
        Hub._sinhObjThuhoach(Node.Position, kind.Tool, Collected.Debris);
        Node.Destroy();
    }

    protected override void OnStart()
    {
        loadIdvp();
        // Each piece starts to stir at a moment of its own, so that neighbours do not sway in step.
        Animator.Enabled = false;
        After(Dice.Range(0, LatestStirSeconds), () => Animator.Enabled = true);
    }

    protected override void OnTap()
    {
        Sounds.Play(Sounds.Tap);
        Hub.mouseDownRac = this;
        Hub._sinhCVPhamap(Node, idVpPhamap);
    }
}
