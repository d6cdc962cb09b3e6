namespace Tillbrook.Harness;

public sealed partial class TestGame
{
    /// <summary>The open plots of a group, by number.</summary>
    public IReadOnlyList<OdatControll> Plots(string group = PlotGroups.Field) =>
        [.. Scene.All<OdatControll>().Where(plot => plot.loodat == group).OrderBy(plot => plot.idOdat)];

    public OdatControll Plot(int number, string group = PlotGroups.Field) => Plots(group)[number];

    /// <summary>The place of a group that is for sale next, or null if all are bought.</summary>
    public MouseDownOdatkhoa? NextLockedPlot(string group = PlotGroups.Field) =>
        Hub.getArOdatkhoa(group)!.FirstOrDefault();

    /// <summary>Plants one plot by clicking a seed of the picker.</summary>
    public void Plant(int crop, OdatControll on)
    {
        Click(OpenSeeds(crop, on));
        RunUntil(() => !Hub.panelHatgiong.Node.Active);
    }

    /// <summary>Drags a seed out of the picker over some plots. Other empty plots on its way are sown too.</summary>
    public void Sow(int crop, params IReadOnlyList<OdatControll> over)
    {
        const float Pull = 0.6f;
        var card = OpenSeeds(crop, over[0]).WorldBox.Centre;
        Drag(card, [card + new Vector2(0, Pull), .. over.Select(plot => plot.Node.Position)]);
        RunUntil(() => !Hub.panelHatgiong.Node.Active);
    }

    /// <summary>Sweeps the sickle or the basket over ripe plots that are in view together, and any others on its way.</summary>
    public void Harvest(params IReadOnlyList<OdatControll> plots) => UseToolOn(plots);

    /// <summary>Drags the watering can over thirsty trees.</summary>
    public void Water(params IReadOnlyList<OdatControll> trees) => UseToolOn(trees);

    public void DigOut(OdatControll tree)
    {
        TapAfresh(tree.Node);
        RunUntil(() => tree.ttodat == States.Idle);
    }

    /// <summary>Buys the next plot of a group and waits for it to open.</summary>
    public OdatControll BuyPlot(string group = PlotGroups.Field)
    {
        int open = Plots(group).Count;
        TapAfresh(NextLockedPlot(group)!.Node);
        Click("yes");
        RunUntil(() => Plots(group).Count > open);
        Step();
        return Plot(open, group);
    }

    /// <summary>Taps a map object, first waiting out any bubble that is in the way.</summary>
    public void TapAfresh(Node thing)
    {
        LookAt(thing.Position);
        RunUntil(
            () => Canvas.WidgetAt(thing.Position) is null,
            what: $"nothing covers {thing}: {Canvas.WidgetAt(thing.Position)}"
        );
        Tap(thing);
    }

    /// <summary>Taps an empty plot and brings a seed of the picker into reach. Returns its card.</summary>
    public Node OpenSeeds(int crop, OdatControll on)
    {
        const double SlideSeconds = 0.35;
        TapAfresh(on.Node);
        Run(SlideSeconds);
        if (!Hub.panelHatgiong.IsOpen)
            throw new PlayException($"Plot {on.idOdat} of {on.loodat} is '{on.ttodat}' and offers no seeds.");
        var card = Hub.panelHatgiong.Node.FindAll<InstaneHatgiong>().First(seed => seed.idhatgiong == crop);
        if (!CanReach(card.Node))
        {
            Click(card.Node.Position.X > Camera.Main.Position.X ? "next" : "previous");
            RunUntil(() => card.scrollRect.Velocity == 0);
        }
        return card.Node;
    }

    private void UseToolOn(IReadOnlyList<OdatControll> plots)
    {
        TapAfresh(plots[0].Node);
        DragToolOnceOpen(plots.Select(plot => plot.Node.Position));
    }

    private void DragToolOnceOpen(params IEnumerable<Vector2> over)
    {
        const double PopSeconds = 0.25;
        Run(PopSeconds);
        DragTool(over);
    }
}
