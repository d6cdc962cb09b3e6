namespace Tillbrook.Scenes;

/// <summary>The short-lived things that the hub shows over the map.</summary>
internal static class Popups
{
    private const int MessageOrder = 20;
    private const int CurvePoints = 14;
    private const float LaunchSpeed = 5;
    private const float FlyingIconScale = 0.8f;

    public static IReadOnlyDictionary<int, Template<Node>> EffectTemplates { get; } =
        new Dictionary<int, Template<Node>>
        {
            [Effects.Leaves] = () => MapObjects.Effect("leaves"),
            [Effects.Collect] = () => MapObjects.Effect("sparkle"),
            [Effects.Dust] = () => MapObjects.Effect("dust"),
            [Effects.Rubble] = () => MapObjects.Effect("rubble"),
            [Effects.Confetti] = () => MapObjects.Effect("confetti"),
        };

    public static FloatingText Message() => Floating(TextStyle.Light, withIcon: false);

    public static FloatingText Amount() => Floating(TextStyle.Gold.Sized(34), withIcon: true);

    public static CollectPopup Collect()
    {
        var root = new Node("collected");
        var popup = new CollectPopup
        {
            Goods = Flier(root, GemFly.ItemTag, new(-0.12f, 0.3f)),
            Star = Flier(root, GemFly.ExperienceTag, new(0.28f, 0.42f)),
            Bonus = Flier(root, GemFly.ItemTag, new(-0.5f, 0.55f)),
        };
        popup.Star.objGem.Picture = Content.Picture("icons/star");
        popup.Star.Node.Scale *= 0.7f;
        return root.Add(popup);
    }

    /// <summary>A cream bubble whose tail touches the root's place, kept inside the window. Returns the root and the bubble.</summary>
    public static (Node Root, Node Bubble) Bubble(string name, Vector2 size)
    {
        const float Tail = 18;
        var root = new Node(name);
        var frame = root.Add(Canvas.ForWorld("canvas")).AddChild("frame", size: size + new Vector2(0, Tail));
        frame.Pivot = Corner.Bottom;
        frame.Add(new KeepOnScreen());
        var hinge = frame.AddChild("hinge").Anchored(Corner.Bottom).Animated("pop-in");
        var bubble = hinge.Plate("ui/popup", new(0, -Tail - size.Y / 2), size, "bubble");
        bubble.CatchesPointer = true;
        hinge.Image("ui/popup-tail", new(0, -12), new(40, 24));
        return (root, bubble);
    }

    private static FloatingText Floating(TextStyle style, bool withIcon)
    {
        var root = new Node("message");
        var canvas = root.Add(Canvas.ForWorld("canvas", order: MessageOrder));
        var frame = canvas.AddChild("frame");
        frame.Add(new KeepOnScreen());
        var line = frame.Cover("line").Animated("float-away");
        // A message needs a plate to be legible over a dialog's own text.
        if (!withIcon)
            line.Add(new Image { Picture = Content.Picture("ui/toast") });
        var icon = withIcon ? line.Image((Picture?)null, new(6, 0), new(52)) : null;
        icon?.Node.Anchored(Corner.Right);
        return root.Add(
            new FloatingText
            {
                Canvas = canvas.Canvas!,
                Frame = frame,
                Label = line.Text(style, default, 0),
                Icon = icon,
            }
        );
    }

    private static GemFly Flier(Node root, string tag, Vector2 at)
    {
        var start = root.AddChild(tag, at);
        (start.Tag, start.Scale, start.Active) = (tag, new(FlyingIconScale), false);
        return start.Add(
            new GemFly
            {
                numberPointsGem = CurvePoints,
                speed = LaunchSpeed,
                objGem = start.AddChild("icon").Animated("hop").Add(new Sprite { Layer = Layer.Bubbles }),
                pointerBottom = start.AddChild("bend", new(at.X * 3, 1.5f)),
                OverHud = (Layer.Interface, (int)Stacking.Flights),
            }
        );
    }
}
