namespace Tillbrook.Scenes;

/// <summary>What the player drags, and the bubble it is dragged out of.</summary>
internal static class Tokens
{
    /// <summary>Small, so that a token acts on what is under the pointer and not on its neighbours.</summary>
    private const float Reach = 0.06f;
    private const int Order = 10;

    public static HatgiongForllow Token(string tag)
    {
        var root = new Node("token") { Tag = tag };
        var icon = root.AddChild("icon", new(0, 0.12f));
        if (tag == Tags.Sickle)
        {
            var swing = icon.Add(new Animator { Bools = { [SickleSwing.SwingParameter] = ("swing", null) } });
            root.Add(new SickleSwing { Animator = swing });
        }
        return root.Add(
            new HatgiongForllow
            {
                Icon = icon.Add(new Sprite { Layer = Layer.Canvas, Order = Order }),
                Collider = root.Add(new Collider(Shape.Circle(Reach)) { IsSensor = true, Tappable = false }),
            }
        );
    }

    public static DragLuoiliem ToolCanvas()
    {
        var (root, bubble) = Popups.Bubble("tool-canvas", new(108, 108));
        bubble.Name = "tool";
        var icon = bubble.Image((Picture?)null, new(0, -2), new(80));
        icon.Node.Animated("breathe");
        var badge = bubble.Plate("ui/pill", new(40, 38), new(54, 32), "stock");
        return root.Add(new DragLuoiliem { Icon = icon, Stock = badge.Text(TextStyle.Light.Sized(20), default, 44) });
    }
}
