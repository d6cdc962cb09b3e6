namespace Tillbrook.Farm;

/// <summary>The seed picker: one list of seeds for each kind of plot.</summary>
public sealed class DialogCaytrong : Component
{
    private const float Nudge = 0.01f;
    private const float FlingSpeed = 1000;
    private const float StepSpeed = 350;
    private const float CameraSeconds = 0.3f;

    /// <summary>How far above the tray the tapped plot is kept, in world units.</summary>
    private const float PlotClearance = 0.7f;

    public static DialogCaytrong instance => Scene.Single<DialogCaytrong>();

    /// <summary>The trays of field, garden and orchard seeds.</summary>
    public required IReadOnlyList<Node> barHatgiong { get; init; }

    /// <summary>The list on each tray.</summary>
    public required IReadOnlyList<ScrollView> scrollRect { get; init; }

    /// <summary>Outlines the tapped plot on the map.</summary>
    public required Node PlotMarker { get; init; }

    /// <summary>The index of the list for the kind of plot last tapped.</summary>
    public int getIdScrollRect() =>
        Until.tagOdat switch
        {
            Tags.GardenPlot => 1,
            Tags.OrchardPlot => 2,
            _ => 0,
        };

    /// <summary>The parent of the current list's seeds.</summary>
    public Node getContent() => scrollRect[getIdScrollRect()].Content;

    /// <summary>The row of a seed in its list.</summary>
    public int getIdMapTfContent(int id) => Item.SeedRow(id);

    /// <summary>Plants a seed on the tapped plot and closes, unless the seed is locked.</summary>
    public void btnHatgiongclick(int id)
    {
        if (getContent().Children[getIdMapTfContent(id)].Get<InstaneHatgiong>()!.IsLocked)
            return;
        Hub.hatgiongclick(id);
        Hub.CloseDialog(Hub.panelHatgiong);
    }

    /// <summary>Puts the picker away, except during the tutorial, which waits here for its seed.</summary>
    public void closeDialog()
    {
        if (!Tutorial.Runs)
            Hub.CloseDialog(Hub.panelHatgiong);
    }

    /// <summary>Flings the list towards its end.</summary>
    public void btnNext()
    {
        var list = scrollRect[getIdScrollRect()];
        if (list.Velocity == 0)
            list.Progress += Nudge;
        list.Velocity = -FlingSpeed;
    }

    /// <summary>Scrolls the list a little: on for a positive number, otherwise back.</summary>
    public void dragScrollHo(int i)
    {
        var list = scrollRect[getIdScrollRect()];
        int direction = i > 0 ? 1 : -1;
        list.Progress += direction * Nudge;
        list.Velocity = -direction * StepSpeed;
    }

    protected override void OnEnable()
    {
        foreach (var (index, bar) in barHatgiong.Index())
            bar.Active = index == getIdScrollRect();
        foreach (var (row, seed) in getContent().FindAll<InstaneHatgiong>().Index())
            seed.IsLocked = row > 0 && Store.getLevel() < seed.levelUnlock;
        if (Hub.objOdatclick is { } plot)
            PointOut(plot.Node.Position);
    }

    protected override void OnDisable() => PlotMarker.Active = false;

    private void PointOut(Vector2 plot)
    {
        (PlotMarker.Position, PlotMarker.Active) = (plot, true);
        var camera = Camera.Main;
        float trayTop = camera.View.Min.Y + barHatgiong[getIdScrollRect()].WorldBox.Height;
        float covered = trayTop + PlotClearance - plot.Y;
        if (covered > 0)
            Tween.Move(camera, camera.Position - new Vector2(0, covered), CameraSeconds);
    }
}
