namespace Tillbrook.Engine;

/// <summary>Sorting layers, back to front.</summary>
public enum Layer
{
    Ground,
    Default,

    /// <summary>An object lifted off the map.</summary>
    Move,

    /// <summary>Bubbles and tool canvases that belong to a map object.</summary>
    Bubbles,

    /// <summary>The HUD and the dialogs.</summary>
    Interface,

    /// <summary>What floats over the dialogs too: messages, tokens, hands.</summary>
    Canvas,

    /// <summary>Packaged dialogs, toasts and scene fades.</summary>
    Top,
}

/// <summary>
/// A component that draws. In the world, visuals are sorted by layer, order and depth; inside a canvas they are drawn
/// in tree order.
/// </summary>
public abstract class Visual : Component
{
    public Layer Layer { get; set; } = Layer.Default;
    public int Order { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether, in the world, it is drawn after another and so covers it where the two meet.</summary>
    public bool Covers(Visual other) => DrawRank.Of(this, 0).CompareTo(DrawRank.Of(other, 0)) > 0;

    /// <summary>Adds quads in the node's own space.</summary>
    protected internal abstract void Draw(DrawList list);

    /// <summary>A cheap test that keeps what is off the screen out of the sorting.</summary>
    internal virtual bool MayBeSeen(Rect view) => true;

    private protected override void OnRunningChanged(Game game)
    {
        if (IsRunning && (Node.Canvas is null || this is Canvas))
            game.Visuals.Add(this);
        else
            game.Visuals.Remove(this);
    }
}

/// <summary>A visual's place in the drawing order; greater is in front.</summary>
internal readonly record struct DrawRank(Layer Layer, int Order, float Depth, int Age) : IComparable<DrawRank>
{
    public static DrawRank Of(Visual visual, int age) => new(visual.Layer, visual.Order, visual.Node.WorldDepth, age);

    public int CompareTo(DrawRank other) =>
        Layer != other.Layer ? Layer - other.Layer
        : Order != other.Order ? Order.CompareTo(other.Order)
        : Depth != other.Depth ? other.Depth.CompareTo(Depth)
        : Age - other.Age;
}
