namespace Tillbrook.Farm;

/// <summary>A land plot: one crop or tree is planted on it, grows and is harvested. All its progress is in the save store.</summary>
public sealed partial class OdatControll : Producer, IContactHandler
{
    /// <summary>The bool of the plot's animator that is raised once something has been planted.</summary>
    public const string PlantedParameter = "trongcay";

    private static readonly Vector2 TimerOffset = new(0, 0.8f);

    public OdatControll() =>
        wilting = new Countdown(
            this,
            chaycayheo,
            () => Countdown.RemainingSince(Store.getTimeStartHeo(loodat, idOdat), Duration / 2)
        );

    /// <summary>The plot's number within its group.</summary>
    public int idOdat { get; set; }

    /// <summary>The plot's group; see <see cref="PlotGroups"/>.</summary>
    public string loodat { get; set; } = PlotGroups.Field;

    /// <summary>The plot's state; see <see cref="States"/>.</summary>
    public string ttodat { get; private set; } = States.Idle;

    /// <summary>The item id of the planted crop.</summary>
    public int idCay { get; private set; }

    /// <summary>The crop's sprite.</summary>
    public required Sprite anhCay { get; init; }

    /// <summary>The plot's animator.</summary>
    public required Animator animOdat { get; init; }

    /// <summary>The sound of planting.</summary>
    public required AudioSource audio { get; init; }

    /// <summary>Takes the presses on a ripe crop or a tree where it stands above the soil.</summary>
    public required Collider boxClick { get; init; }

    /// <summary>The icon that drops onto the plot when it is sown or watered.</summary>
    public required Template<Sprite> objHatroi { get; init; }

    public bool IsTreePlot => Node.Tag == Tags.OrchardPlot;

    /// <summary>The tag of the seed tokens that a kind of plot takes.</summary>
    public static string SeedTag(string plotTag) =>
        plotTag switch
        {
            Tags.GardenPlot => Tags.GardenSeed,
            Tags.OrchardPlot => Tags.OrchardSeed,
            _ => Tags.FieldSeed,
        };

    /// <summary>Makes this the plot that the seed picker and the tool canvases act on.</summary>
    public void Select()
    {
        Hub.objOdatclick = this;
        Until.tagOdat = Node.Tag;
    }

    public void OnContact(Collider other)
    {
        // A token swept over plots that the tutorial does not point at leaves them as they are, and costs nothing.
        if (!Tutorial.instance.AllowsPlot(this))
            return;
        if (HatgiongForllow.Of(other, SeedTag(Node.Tag)) is { } seed)
            Sow(seed);
        else if (IsTreePlot && HatgiongForllow.Of(other, Tags.WateringCan) is { } tool)
            Tend(tool);
        else if (other.Tag == (IsTreePlot ? Tags.Basket : Tags.Sickle))
            thuhoach();
    }

    /// <summary>Takes up the crop that is saved for this plot, if there is one.</summary>
    public void loadCay()
    {
        if (!Store.checkCayTrenodat(loodat, idOdat))
            return;
        ShowPlanted(Store.getIdcay(loodat, idOdat));
        if (IsTreePlot && Store.getTuoinuocCayll(loodat, idOdat))
            WaitForWater();
        else
            caypt();
        if (ttodat == States.Thirsty)
            ShowBubble(objChotuoinuoc);
    }

    /// <summary>Shows the plot as empty.</summary>
    public void destroyCaytrong()
    {
        StopCountdown();
        ttodat = States.Idle;
        anhCay.Picture = null;
        boxClick.Enabled = false;
    }

    protected override void OnStart() => loadCay();

    protected override void OnTap()
    {
        if (!Tutorial.instance.AllowsPlot(this))
            return;
        Select();
        switch (ttodat)
        {
            case States.Idle:
                Hub._showBarshopcaytrong(Node.Tag, true);
                break;
            case States.Growing:
                Hub.showCanvasTime(this, ItemRow(idCay).Name, TimerOffset);
                break;
            case States.Ready:
                Hub._sinhObjLuoiliem(this);
                break;
            case States.Thirsty:
                chotuoinuoc();
                break;
            case States.Withered:
                xoaCayll();
                break;
        }
    }
}
