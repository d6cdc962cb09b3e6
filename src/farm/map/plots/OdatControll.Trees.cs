namespace Tillbrook.Farm;

public sealed partial class OdatControll
{
    private const float WateringPauseSeconds = 2;
    private const float DigSeconds = 2;
    private const float DigEffectSeconds = 2.2f;

    /// <summary>Counts down to the withering of a tree that waits for water.</summary>
    private readonly Countdown wilting;

    /// <summary>Keeps a can that is held over the tree from acting on every contact step.</summary>
    private readonly Cooldown vachamtuoicay = new(WateringPauseSeconds);

    private bool digging;

    /// <summary>The digging animation.</summary>
    public required Template<Node> animXengxuc { get; init; }

    public required AudioSource WaterSound { get; init; }

    /// <summary>Offers the watering can.</summary>
    public void chotuoinuoc()
    {
        destroyCanvastuoinuoc();
        Hub._sinhCanvasTuoinuoc(this);
    }

    /// <summary>Digs out a withered tree. The plot is saved as empty at once and looks so after the animation.</summary>
    public void xoaCayll()
    {
        if (ttodat != States.Withered || digging)
            return;
        digging = true;
        timeStart = 0;
        Store.removeCayOdat(loodat, idOdat);
        Store.setTuoinuocCayll(loodat, idOdat, 0);
        Store.setCayllLon(loodat, idOdat, 0);
        Store.setTimeStartHeo(loodat, idOdat, 0);
        Store.setCayheo(loodat, idOdat, 0);

        RemoveBubble();
        Scene.Spawn(animXengxuc, Node.Position).Destroy(DigEffectSeconds);
        After(DigSeconds, FinishDigging);
    }

    private void FinishDigging()
    {
        digging = false;
        Hub.playEff(Effects.Collect, Node.Position);
        destroyCaytrong();
    }

    private void PickFruit()
    {
        Store.setTuoinuocCayll(loodat, idOdat, 1);
        Store.setCayllLon(loodat, idOdat, 1);
        Store.setTimeStartHeo(loodat, idOdat, Until.timeNow());
        Store.addKho(idCay, 1);
        destroyCanvastuoinuoc();
        WaitForWater();
    }

    private void Tend(HatgiongForllow tool)
    {
        if (!tool.checkXoacay)
        {
            if (ttodat == States.Thirsty && vachamtuoicay.TryStart())
                tuoinuocphattrien();
        }
        else if (Hub.objOdatclick == this)
        {
            tool.Spend();
            xoaCayll();
        }
    }

    /// <summary>Waters the tree, which regrows its fruit with a third of the time already done.</summary>
    private void tuoinuocphattrien()
    {
        if (Store.getVpKho(Hub.idBinhtuoinuoc) <= 0)
        {
            ShowBubble(objChotuoinuoc);
            string message = Until.Pick("Không đủ nước tưới cây", "Not enough water to water plants");
            Hub.showObjText(Node.Position, message, checkCanvas: false);
            return;
        }
        Store.removeVpKho(Hub.idBinhtuoinuoc, 1);
        Store.setTuoinuocCayll(loodat, idOdat, 0);
        timeStart = Until.timeNow() - Duration / 3;

        wilting.Stop();
        RemoveBubble();
        WaterSound.PlayAsEffect();
        Drop(ItemRow(Hub.idBinhtuoinuoc).iconMake);
        caypt();
    }

    /// <summary>A tree lasts half its growth time without water.</summary>
    private void WaitForWater()
    {
        ttodat = States.Thirsty;
        anhCay.Picture = caytrong.Stage(GrowthStages.Bare);
        bool withered = Store.getCayheo(loodat, idOdat);
        wilting.Start(withered ? 0 : Countdown.RemainingSince(Store.getTimeStartHeo(loodat, idOdat), Duration / 2));
    }

    /// <summary>Withers the tree once its wait has run out.</summary>
    private void chaycayheo()
    {
        if (wilting.Remaining > 0)
            return;
        ttodat = States.Withered;
        Store.setCayheo(loodat, idOdat, 1);
        anhCay.Picture = caytrong.Stage(GrowthStages.Withered);
        ShowBubble(objXeng);
    }
}
