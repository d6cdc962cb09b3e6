namespace Tillbrook.Farm;

/// <summary>A pen: three or four animals of one kind, fed from one feed bag. Their work is saved under its cell.</summary>
public sealed class ChuongController : Tappable, IPlacedBuilding
{
    private const float WalkSeconds = 0.2f;
    private const float FeedingSeconds = 1.5f;
    private const int FirstFeed = 4;
    private const float FeedCanvasSeconds = 4;

    private static readonly Vector2 CanvasOffset = new(0, 1.1f);

    public required int levelUnlock { get; init; }

    /// <summary>The animals, rearmost first.</summary>
    public required IReadOnlyList<MouseDownConvat> convat { get; init; }

    /// <summary>The item id of its feed.</summary>
    public required int idtuita { get; init; }

    /// <summary>The short effect of a bag of feed being emptied; its first sprite shows the feed.</summary>
    public required Template<Node> objTuithucan { get; init; }

    /// <summary>The cell it is saved on; null while a new one is being placed.</summary>
    public int? idChuong { get; private set; }

    /// <summary>Whether an animal has something to collect.</summary>
    public bool HasReady => convat.Any(animal => animal.IsCollectable);

    public void Restore(int cell) => idChuong = cell;

    public void Settle(int? fromCell, int cell)
    {
        // The first pen of a kind ever built comes with a few bags of its feed.
        if (Store.getLandauxaychuong(Node.Name))
        {
            Store.landauxaychuong(Node.Name, 1);
            Store.addKho(idtuita, FirstFeed);
        }
        idChuong = cell;
        if (fromCell is { } before)
            changeAnimail(before, cell);
    }

    /// <summary>Shows or hides the animals; they stay behind while the pen is carried.</summary>
    public void setActiveConvat(bool check)
    {
        foreach (var animal in convat)
            animal.Node.Active = check;
    }

    /// <summary>Moves the saved feeding of every animal from one cell to another.</summary>
    public void changeAnimail(int idluoicu, int idluoimoi)
    {
        foreach (var animal in convat)
            animal.changeConvat(idluoicu, idluoimoi);
    }

    /// <summary>Collects from every animal that is ready, one after another.</summary>
    public void thuhoachconvat() => Run(delayThuhoach());

    /// <summary>Offers the feed bag over the pen.</summary>
    public void showCanvasTA() => Hub._sinhObjCanvasTuiTA(Node.Position + CanvasOffset, idtuita, FeedCanvasSeconds);

    /// <summary>Shows feed pouring out at an animal.</summary>
    public void ShowFeeding(MouseDownConvat animal)
    {
        var effect = Scene.Spawn(objTuithucan, animal.Node.Position);
        effect.Find<Sprite>()!.Picture = ItemRow(idtuita).iconMake;
        effect.Destroy(FeedingSeconds);
    }

    protected override void OnTap()
    {
        if (!Tutorial.instance.Allows(Answers.Pen))
            return;
        convat[0].PlayCall();
        if (HasReady)
            thuhoachconvat();
        else
            showCanvasTA();
        Tutorial.instance.OffersFeed(this);
    }

    private IEnumerator<Wait> delayThuhoach()
    {
        foreach (var animal in convat)
        {
            if (!animal.IsCollectable)
                continue;
            animal.thuhoach();
            yield return Wait.Seconds(WalkSeconds);
        }
    }
}
