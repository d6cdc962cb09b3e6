namespace Tillbrook.Farm;

public sealed partial class GameManagerControll
{
    private const float HarvestCanvasSeconds = 5;
    private const float WateringCanvasSeconds = 4;
    private static readonly Vector2 PlotCanvasOffset = new(0, 0.5f);

    /// <summary>The seed picker.</summary>
    public required FarmDialog panelHatgiong { get; init; }

    public required Picture SickleIcon { get; init; }
    public required Picture BasketIcon { get; init; }

    /// <summary>The plot last tapped or harvested.</summary>
    public OdatControll? objOdatclick { get; set; }

    /// <summary>Opens the seed picker for a kind of plot, or gives the map back at once to a seed being dragged.</summary>
    public void _showBarshopcaytrong(string odattag, bool check)
    {
        if (check)
        {
            Until.tagOdat = odattag;
            RemoveBubble();
            ShowPanel(panelHatgiong);
            Tutorial.instance.OffersSeeds();
            return;
        }
        Run(panelHatgiong.Close());
    }

    /// <summary>Plants an item on the plot last tapped.</summary>
    public void hatgiongclick(int id) => objOdatclick?.trongcay(id);

    /// <summary>Makes a seed token for the kind of plot last tapped, and puts the seed picker away.</summary>
    public void _sinhhatgiong(Vector2 pos, int id)
    {
        SpawnToken(OdatControll.SeedTag(Until.tagOdat), ItemRow(id).iconMake, pos, id);
        _showBarshopcaytrong("", false);
    }

    /// <summary>Offers the sickle over a ripe plot, or the basket over a tree.</summary>
    public void _sinhObjLuoiliem(OdatControll obj)
    {
        ShowToolCanvas(
            obj.Node.Position + PlotCanvasOffset,
            HarvestCanvasSeconds,
            obj.IsTreePlot ? BasketIcon : SickleIcon,
            stock: null,
            _sinhluoiliemthuhoach
        );
        Tutorial.instance.OffersSickle(obj);
    }

    /// <summary>Makes a sickle token, or a basket if the plot last tapped holds a tree.</summary>
    public void _sinhluoiliemthuhoach(Vector2 pos)
    {
        if (objOdatclick is { IsTreePlot: true })
            SpawnToken(Tags.Basket, BasketIcon, pos);
        else
            SpawnToken(Tags.Sickle, SickleIcon, pos);
    }

    /// <summary>Offers the watering can over a tree.</summary>
    public void _sinhCanvasTuoinuoc(OdatControll obj) =>
        ShowToolCanvas(
            obj.Node.Position + PlotCanvasOffset,
            WateringCanvasSeconds,
            ItemRow(idBinhtuoinuoc).iconMake,
            Store.getVpKho(idBinhtuoinuoc),
            _sinhBinhTuoinuoc
        );

    /// <summary>Makes a watering-can token.</summary>
    public void _sinhBinhTuoinuoc(Vector2 pos) => SpawnTreeTool(idBinhtuoinuoc, pos);

    /// <summary>Makes the shovel token that digs out a withered tree.</summary>
    public void _sinhXengxoacay(Vector2 pos) => SpawnTreeTool(idXeng, pos).checkXoacay = true;

    private HatgiongForllow SpawnTreeTool(int item, Vector2 pos)
    {
        objOdatclick?.destroyCanvastuoinuoc();
        return SpawnToken(Tags.WateringCan, ItemRow(item).iconMake, pos);
    }
}
