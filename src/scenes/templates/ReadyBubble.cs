namespace Tillbrook.Scenes;

/// <summary>The round bubble that floats over something with goods to collect or a need to meet.</summary>
internal static class ReadyBubble
{
    private const float Radius = 60 / Picture.PixelsPerUnit;
    private const float IconScale = 0.9f;

    /// <summary>Far enough in front to take the press before any map object.</summary>
    private const float Depth = -50;

    /// <summary>Under the timer bubbles and tool canvases of the same layer.</summary>
    private const int Order = -10;

    private static readonly Vector2 Middle = new(0, 80 / Picture.PixelsPerUnit);

    /// <summary>Gives a building a row of empty places for its finished products, so high above its ground.</summary>
    public static SPChothuhoach RowOver(Node building, float height, int places)
    {
        const float RowScale = 0.85f;
        var row = building.AddChild("finished", new(0, height));
        row.Scale = new(RowScale);
        var bubbles = Enumerable.Range(0, places).Select(_ => Build()).ToList();
        bubbles.ForEach(bubble => row.Add(bubble.Node).Active = false);
        return row.Add(new SPChothuhoach { itemChothuhoach = bubbles, Pitch = 2 * Radius });
    }

    /// <summary>Its place is the tip of its tail.</summary>
    public static MouseDownObjThuhoachNhamay Build()
    {
        var root = new Node("ready-bubble") { Depth = Depth };
        var body = root.AddChild("hinge").Animated("pop-in").AddChild("body").Animated("bob");
        body.Add(
            new Sprite
            {
                Picture = Content.Picture("markers/bubble"),
                Layer = Layer.Bubbles,
                Order = Order,
            }
        );
        var icon = body.AddChild("icon", Middle);
        icon.Scale = new(IconScale);
        return root.Add(
            new MouseDownObjThuhoachNhamay
            {
                Icon = icon.Add(new Sprite { Layer = Layer.Bubbles, Order = Order + 1 }),
                Collider = root.Add(new Collider(Shape.Circle(Radius, Middle))),
            }
        );
    }
}
