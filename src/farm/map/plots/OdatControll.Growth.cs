namespace Tillbrook.Farm;

public sealed partial class OdatControll
{
    private const float DropSeconds = 1.5f;

    public override int Duration => ItemRow(idCay).timept;

    protected override int BasePrice => ItemRow(idCay).kcpt;

    protected override int timeStart
    {
        get => Store.getTimeStarCay(loodat, idOdat);
        set => Store.setTimeStartCay(loodat, idOdat, value);
    }

    /// <summary>The crop's pictures.</summary>
    private Caytrong caytrong => ItemRow(idCay).caytrong;

    private bool IsGrownTree => IsTreePlot && Store.getCayllLon(loodat, idOdat);

    /// <summary>Pays for a seed and plants it, if the plot is empty.</summary>
    public void trongcay(int id)
    {
        var crop = ItemRow(id);
        if (ttodat != States.Idle || !Purse.Covers(Money.Coins, crop.giamua, Node.Position))
            return;
        Store.saveCayOdat(loodat, idOdat, id);
        Store.exceptCoin(crop.giamua);
        audio.PlayAsEffect();
        Drop(crop.iconMake);
        ShowPlanted(id);
        caypt();
        Tutorial.instance.Sowed(this);
    }

    /// <summary>Harvests a ripe crop. An annual leaves the plot; a tree gives one more and then waits for water.</summary>
    public void thuhoach()
    {
        if (ttodat != States.Ready)
            return;
        Select();
        timeStart = 0;
        if (IsTreePlot)
        {
            PickFruit();
        }
        else
        {
            Store.removeCayOdat(loodat, idOdat);
            destroyCaytrong();
        }
        Hub.Collect(Node.Position, idCay, 1, Collected.Crop);
    }

    protected override void Evaluate()
    {
        if (timeClock == 0)
        {
            ttodat = States.Ready;
            boxClick.Enabled = true;
        }
        var stage = caytrong.Stage(
            IsTreePlot
                ? GrowthStages.OfTree(Duration, timeClock, IsGrownTree)
                : GrowthStages.OfAnnual(Duration, timeClock)
        );
        if (anhCay.Picture == stage)
            return;
        anhCay.Picture = stage;
        Hub.playEff(Effects.Leaves, Node.Position);
    }

    private void Sow(HatgiongForllow seed)
    {
        trongcay(seed.idHatgiong);
        // Still empty means that the coins have run out; once is enough to say so.
        if (ttodat == States.Idle)
            seed.Spend();
    }

    private void ShowPlanted(int crop)
    {
        idCay = crop;
        anhCay.Picture = caytrong.Stage(IsGrownTree ? GrowthStages.Bare : GrowthStages.Sprout);
        animOdat.SetBool(PlantedParameter, true);
        boxClick.Enabled = IsTreePlot;
    }

    /// <summary>Lets the crop grow from its saved stamp.</summary>
    private void caypt()
    {
        ttodat = States.Growing;
        ResumeCountdown();
    }

    private void Drop(Picture icon)
    {
        var drop = Scene.Spawn(objHatroi, Node.Position);
        drop.Picture = icon;
        drop.Node.Destroy(DropSeconds);
    }
}
