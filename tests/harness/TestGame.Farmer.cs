namespace Tillbrook.Harness;

// Moves for a player who builds a whole farm over many hours.
public sealed partial class TestGame
{
    /// <summary>
    /// Buys a row and confirms it where it hides no plot, sign or building from the pointer, trying the next place if
    /// it does. If it can stand nowhere without covering a plot, it is put back unbought, and the result is null.
    /// </summary>
    public Node? BuildInTheOpen(ShopRow row)
    {
        const int MostTries = 12;
        var bought = Buy(row);
        var others = Scene.All<Tappable>().Where(thing => thing.IsRunning && thing.Node != bought).ToList();
        // Also the plots still for sale, whose signs do not show yet.
        var spots = others
            .Select(other => other.Node.Position)
            .Concat(Scene.All<OdatControll>().Select(plot => plot.Node.Position))
            .Concat(Hub.Fields.Values.SelectMany(field => field.Signs).Select(sign => sign.Node.Position))
            .ToList();
        float reach = Lifted.Tiles;
        bool HidesNothing(Tile tile) =>
            spots.All(spot =>
                spot - tile.World is var away
                && (MathF.Abs(away.X) > 0.7f * reach + 1 || away.Y < -0.4f * reach - 0.5f || away.Y > reach + 2)
            );
        // Failing that, where it stands on no plot or sign; the check after each try tells whether it hides one.
        bool CoversNoPlot(Tile tile) =>
            spots
                .Skip(others.Count)
                .All(spot =>
                    spot - tile.World is var away
                    && (MathF.Abs(away.X) > 0.7f * reach + 0.7f || away.Y < -0.3f || away.Y > reach + 1.6f)
                );
        var places = FreeTiles()
            .Where(HidesNothing)
            .Concat(FreeTiles().Where(CoversNoPlot))
            .Distinct()
            .Take(MostTries)
            .ToList();
        if (places.Count == 0)
        {
            Click("remove");
            Run(GlideSeconds);
            return null;
        }
        // Once confirmed it is paid for, so a place that hides something is left for the next, or the least bad.
        var hidden = new List<int>();
        foreach (var (tries, place) in places.Index())
        {
            if (tries > 0)
                Lift(bought);
            CarryTo(place);
            var near = others.Where(other => Shrunk(Camera.Main.View).Contains(other.Node.Position)).ToList();
            var reachable = near.Where(other => CanPress(other.Node)).ToList();
            Confirm();
            hidden.Add(reachable.Count(other => !CanPress(other.Node)));
            if (hidden[^1] == 0)
                return bought;
        }
        int best = hidden.IndexOf(hidden.Min());
        if (best != places.Count - 1)
            Move(bought, places[best]);
        return bought;
    }

    /// <summary>Whether a press somewhere in view would reach a map object.</summary>
    public bool CanPress(Node thing)
    {
        try
        {
            PointOn(thing);
            return true;
        }
        catch (PlayException)
        {
            return false;
        }
    }

    private static Rect Shrunk(Rect view) => Rect.Around(view.Centre, view.Size * 0.8f);
}
