/*
 * Creates one PlotGroup for each field of the map, keyed by group name, each with its plots and
 * locked signs under a container node.
 */
namespace Tillbrook.Scenes;

/// <summary>The field, the garden and the orchard as they are before any plot is bought.</summary>
internal static class Farmland
{
    public static Dictionary<string, PlotGroup> Build(Node scene, MapLayout map) =>
        map.Fields.ToDictionary(field => field.Group, field => Group(scene.AddChild(field.Group), field));

    private static PlotGroup Group(Node container, PlotField field)
    {
        var group = new PlotGroup([], () => PlotTemplate.Plot(field.Tag), container);
        foreach (var (id, tile) in field.Plots.Index())
        {
            // A plot is identified by its group and its index in field.Plots, so reordering that
            // list changes which plot an id means.
            var plot = Scene.Spawn(group.Plot, tile.World, container);
            (plot.loodat, plot.idOdat) = (field.Group, id);
        }
        foreach (var sign in field.Signs)
            group.Signs.Add(
                Scene.Spawn(() => PlotTemplate.Locked(field.Group, sign.Level), sign.Tile.World, container)
            );
        return group;
    }
}
