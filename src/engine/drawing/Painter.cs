/*
 * Each frame drops the visuals outside the camera's view, sorts small ranks in place of the
 * visuals themselves, and draws in that order into one reused list.
 */
using System.Runtime.InteropServices;

namespace Tillbrook.Engine;

/// <summary>Culls and sorts the visuals into a draw list.</summary>
internal sealed class Painter
{
    private readonly DrawList list = new();
    private readonly List<Visual> seen = [];
    private readonly List<DrawRank> ranks = [];

    public DrawList Paint(Game game)
    {
        seen.Clear();
        ranks.Clear();
        var view = game.Camera.View;
        foreach (var visual in game.Visuals)
        {
            if (!visual.MayBeSeen(view))
                continue;
            // Age is the visual's index in seen, taken before it is added; after sorting it leads
            // back to the visual.
            ranks.Add(DrawRank.Of(visual, age: seen.Count));
            seen.Add(visual);
        }
        CollectionsMarshal.AsSpan(ranks).Sort();

        list.Begin(game.Camera);
        foreach (var rank in ranks)
            list.Draw(seen[rank.Age]);
        return list;
    }
}
