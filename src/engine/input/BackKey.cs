namespace Tillbrook.Engine;

/// <summary>Finds who takes the back key: the back handler drawn in front of all others.</summary>
internal static class BackKey
{
    /// <summary>Offers the key from the front backwards; false if no handler took it.</summary>
    public static bool Offer(Game game)
    {
        var canvases = new List<(Canvas Canvas, DrawRank Rank)>();
        foreach (var canvas in game.Canvases)
            canvases.Add((canvas, DrawRank.Of(canvas, canvases.Count)));
        canvases.Sort((a, b) => b.Rank.CompareTo(a.Rank));
        foreach (var (canvas, _) in canvases)
        {
            if (canvas.IsRunning && OfferFromFront(canvas.Node, canvas))
                return true;
        }
        return false;
    }

    // The last child is drawn last, so it is offered first, after what it holds.
    private static bool OfferFromFront(Node node, Canvas canvas)
    {
        if (!node.IsLive || node.Canvas != canvas)
            return false;
        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            if (OfferFromFront(node.Children[i], canvas))
                return true;
        }
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is not IBackHandler handler || node.Components[i] is not { IsRunning: true })
                continue;
            bool taken = false;
            Log.Guard(handler, it => taken = it.OnBack());
            if (taken)
                return true;
        }
        return false;
    }
}
