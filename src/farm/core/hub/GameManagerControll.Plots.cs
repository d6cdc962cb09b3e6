namespace Tillbrook.Farm;

public sealed partial class GameManagerControll
{
    private const float PlotOpeningSeconds = 3;

    /// <summary>The price of the plot on offer.</summary>
    private int coin,
        gem;

    /// <summary>The plot-opening animation that is playing.</summary>
    private Node? animodat;

    /// <summary>The plot fields by their names in <see cref="PlotGroups"/>.</summary>
    public required IReadOnlyDictionary<string, PlotGroup> Fields { get; init; }

    /// <summary>The plot-opening animation.</summary>
    public required Template<Node> animMoodat { get; init; }

    public required PriceTag PlotPrice { get; init; }

    /// <summary>The locked plot last tapped.</summary>
    public MouseDownOdatkhoa? objOdatKhoaclick { get; set; }

    /// <summary>The locked plots of a group, the next to buy first.</summary>
    public List<MouseDownOdatkhoa>? getArOdatkhoa(string group) => Fields.GetValueOrDefault(group)?.Signs;

    /// <summary>The plot template of a group.</summary>
    public Template<OdatControll>? getOdat(string group) => Fields.GetValueOrDefault(group)?.Plot;

    /// <summary>The parent of a group's plots.</summary>
    public Node? getTflodat(string group) => Fields.GetValueOrDefault(group)?.Container;

    /// <summary>Re-creates the bought plots of a group and puts up the sign of the next.</summary>
    public void loadOdatKhoa(string group)
    {
        var signs = Fields[group].Signs;
        int firstId = group == PlotGroups.Field ? StartingPlots : 0;
        for (int bought = 0; bought < Store.getSlodatkhoa(group) && signs.Count > 0; bought++)
            ReplaceSign(signs[0], firstId + bought);
        OfferNextPlot(group);
    }

    /// <summary>Sets the price in coins and gems that the plot dialog asks.</summary>
    public void setDialogMokhoaOdat(int c, int g)
    {
        (coin, gem) = (c, g);
        PlotPrice.Show(c, g);
    }

    /// <summary>Buys the plot on offer. It is paid for and saved at once, and appears after its animation.</summary>
    public void btnYesMoOdatClick()
    {
        if (objOdatKhoaclick is not { } sign || !Purse.Covers(coin, gem))
            return;
        if (animodat is not null)
        {
            Tell("Đang mở ô đất, thử lại khi mở xong", "Open the soil box, try again when it's finished");
            Tutorial.instance.BoughtPlot();
            return;
        }
        int id = Store.getSlodat(sign.nameLodat);
        Purse.Pay(coin, gem);
        Store.adSlOdat(sign.nameLodat, 1);
        Store.adSlOdatkhoa(sign.nameLodat, 1);
        objOdatKhoaclick = null;
        Run(OpenPlot(sign, id));
        CloseDialog(dialog[Dialogs.BuyPlot]);
        Tutorial.instance.BoughtPlot();
    }

    /// <summary>Declines the plot on offer.</summary>
    public void btnNoMoodatClick()
    {
        if (!Tutorial.Runs)
            CloseDialog(dialog[Dialogs.BuyPlot]);
    }

    private void RestorePlots()
    {
        foreach (string group in Fields.Keys)
            loadOdatKhoa(group);
    }

    private IEnumerator<Wait> OpenPlot(MouseDownOdatkhoa sign, int id)
    {
        sign.Badge.Active = false;
        animodat = Scene.Spawn(animMoodat, sign.Node.Position);
        yield return Wait.Seconds(PlotOpeningSeconds);
        animodat.Destroy();
        animodat = null;
        playEff(Effects.Leaves, sign.Node.Position);
        ReplaceSign(sign, id);
        OfferNextPlot(sign.nameLodat);
    }

    private void ReplaceSign(MouseDownOdatkhoa sign, int id)
    {
        var group = Fields[sign.nameLodat];
        var plot = Scene.Spawn(group.Plot, sign.Node.Position, group.Container);
        (plot.loodat, plot.idOdat) = (sign.nameLodat, id);
        group.Signs.Remove(sign);
        sign.Node.Destroy();
    }

    /// <summary>
    /// After the level-up that opens a kind of plot (the garden, the orchard), the camera goes to its first sign: the
    /// kind stands away from the usual view, and orders for its goods come at once.
    /// </summary>
    private void ShowOpenedPlotKind()
    {
        if (Tutorial.Runs)
            return;
        var opened = Fields
            .Where(group => group.Key != PlotGroups.Field && Store.getSlodatkhoa(group.Key) == 0)
            .Select(group => group.Value.Signs.FirstOrDefault())
            .FirstOrDefault(sign => sign?.levelUnlock == Store.getLevel());
        if (opened is not null)
            _camView(opened.Node.Position);
    }

    private void OfferNextPlot(string group) => Fields[group].Signs.FirstOrDefault()?.Badge.Active = true;
}
