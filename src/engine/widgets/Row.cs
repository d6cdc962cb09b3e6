/*
 * Places the active children along X when enabled and again on every late update, so changes of
 * size or activity are followed.
 */
namespace Tillbrook.Engine;

/// <summary>Keeps its node's active children side by side, centred on the node.</summary>
public sealed class Row : Component
{
    public float Gap { get; init; }

    protected override void OnEnable() => OnLateUpdate();

    protected internal override void OnLateUpdate()
    {
        var children = Node.Children;
        // Starts one gap short because the last child has none after it: widths 100 and 50 with a
        // gap of 10 give 160.
        float width = -Gap;
        for (int i = 0; i < children.Count; i++)
            width += children[i].Active ? children[i].Size.X + Gap : 0;

        float left = -width / 2;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.Active)
                continue;
            child.LocalPosition = child.LocalPosition with { X = left + child.Size.X * child.Pivot.X };
            left += child.Size.X + Gap;
        }
    }
}
