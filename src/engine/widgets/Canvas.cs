namespace Tillbrook.Engine;

/// <summary>The root of a widget tree: design pixels, y down, drawn in tree order as one item of its layer.</summary>
public sealed class Canvas : Visual
{
    /// <summary>Design pixels to a world unit in a canvas that stands on the map.</summary>
    public const float PixelsPerUnit = 120;

    public static readonly Vector2 StandardSize = new(1280, 720);

    private Canvas() { }

    /// <summary>Whether it covers the window wherever the camera is.</summary>
    public bool OnScreen { get; private init; }

    /// <summary>What a screen canvas always has room for; it is wider or taller when the window is.</summary>
    public Vector2 DesignSize
    {
        get;
        set
        {
            field = value;
            FollowCamera();
        }
    } = StandardSize;

    /// <summary>A node that covers the window. Its parent must not be moved or scaled.</summary>
    public static Node ForScreen(string name, Layer layer = Layer.Interface, int order = 0)
    {
        var node = new Node(name);
        node.Add(
                new Canvas
                {
                    OnScreen = true,
                    Layer = layer,
                    Order = order,
                }
            )
            .FollowCamera();
        return node;
    }

    /// <summary>A node to put under a world object, whose children are widgets that move with it.</summary>
    public static Node ForWorld(string name, Layer layer = Layer.Bubbles, int order = 0)
    {
        var node = new Node(name) { Scale = new Vector2(1, -1) / PixelsPerUnit };
        node.Add(new Canvas { Layer = layer, Order = order });
        return node;
    }

    /// <summary>The topmost widget that catches the pointer at a world point, or null.</summary>
    public static Node? WidgetAt(Vector2 world)
    {
        Node? topmost = null;
        DrawRank best = default;
        int age = 0;
        foreach (var canvas in Game.Current.Canvases)
        {
            var rank = DrawRank.Of(canvas, age++);
            if ((topmost is null || rank.CompareTo(best) > 0) && canvas.Pick(canvas.Node, world) is { } widget)
                (topmost, best) = (widget, rank);
        }
        return topmost;
    }

    protected internal override void Draw(DrawList list) => DrawChildren(Node, list);

    internal void FollowCamera()
    {
        if (!OnScreen)
            return;
        var camera = Camera.Main;
        var fit = camera.ScreenSize / DesignSize;
        float pixels = MathF.Min(fit.X, fit.Y);
        Node.Size = camera.ScreenSize / pixels;
        Node.Scale = new Vector2(pixels, -pixels) / camera.PixelsPerUnit;
        Node.LocalPosition = camera.Position;
    }

    private protected override void OnRunningChanged(Game game)
    {
        base.OnRunningChanged(game);
        if (IsRunning)
            game.Canvases.Add(this);
        else
            game.Canvases.Remove(this);
        FollowCamera();
    }

    private void DrawChildren(Node node, DrawList list)
    {
        var outerClip = list.Clip;
        if (node.ClipsChildren)
            list.Clip = outerClip.Intersect(node.WorldBox.Transform(list.Camera.ToScreenMatrix));
        for (int i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            if (!child.IsLive || child.Canvas != this)
                continue;
            for (int c = 0; c < child.Components.Count; c++)
            {
                if (child.Components[c] is Visual { IsRunning: true } visual)
                    list.Draw(visual);
            }
            DrawChildren(child, list);
        }
        list.Clip = outerClip;
    }

    private Node? Pick(Node node, Vector2 world)
    {
        if (!node.IsLive || !node.Interactable || node.Canvas != this)
            return null;
        bool inside = (node.CatchesPointer || node.ClipsChildren) && node.Box.Contains(node.ToPressLocal(world));
        if (node.ClipsChildren && !inside)
            return null;
        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Pick(node.Children[i], world) is { } widget)
                return widget;
        }
        return node.CatchesPointer && inside ? node : null;
    }
}
