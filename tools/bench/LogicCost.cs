using System.Diagnostics;

namespace Tillbrook.Bench;

/// <summary>What a frame's logic costs on the full farm, without a window, and how that grows with the farm.</summary>
internal static class LogicCost
{
    private const int Frames = 1200;
    private const int WarmFrames = 300;
    private const int Growth = 4;

    // Copies go this far to the east of the map and of each other, so that they crowd nothing: a farm four times as large.
    private const float CopyDistance = 40;

    public static Figures Measure(TestGame game)
    {
        var figures = new Figures();
        double alone = MeanStepMs(game);
        figures.Add("update_ms", alone);
        int placed = Placed().Count;
        for (int copy = 1; copy < Growth; copy++)
            CopyEveryPlaced(new Vector2(CopyDistance * copy, 0));
        figures.Add("update_objects", placed);
        figures.Add("update_4x_objects", Placed().Count);
        double crowded = MeanStepMs(game);
        figures.Add("update_4x_ms", crowded);
        figures.Add("update_growth", crowded / alone);
        return figures;
    }

    private static List<ObjIdMapPosInstance> Placed() => [.. Scene.All<ObjIdMapPosInstance>()];

    private static double MeanStepMs(TestGame game)
    {
        game.Run(WarmFrames * EngineRig.FrameSeconds);
        long start = Stopwatch.GetTimestamp();
        for (int frame = 0; frame < Frames; frame++)
            game.Step();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds / Frames;
    }

    /// <summary>Puts another of every placed object at a distance, each re-created from its cell's record.</summary>
    private static void CopyEveryPlaced(Vector2 by)
    {
        var cells = Hub.tfLuoi.Cells.ToDictionary(cell => cell.Tile);
        foreach (var placed in Placed().Where(placed => placed.Node.Position.X < CopyDistance / 2))
        {
            var cell = cells[Tile.At(placed.Node.Position)];
            var copy = Scene.Spawn(Hub.getArrObj(placed.Node.Tag)![placed.id].obj, placed.Node.Position + by);
            Hub.setParent(copy);
            copy.Get<MoveObj>()!.Restore(cell, Store.getRotationLuoi(cell.idLuoi));
        }
    }
}
