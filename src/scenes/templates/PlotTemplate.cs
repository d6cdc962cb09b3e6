namespace Tillbrook.Scenes;

/// <summary>Plots, and the places where more can be bought.</summary>
internal static class PlotTemplate
{
    private const float SignScale = 0.85f;
    private const float BubbleScale = 0.75f;

    // A crop's tap box stops short of the middles of the plots behind it, however tall its picture is.
    private static readonly Shape CropBox = Upright(side: 0.45f, eaves: 0.3f, top: 0.5f);
    private static readonly Shape TreeBox = Upright(side: 0.5f, eaves: 0.95f, top: 1.15f);
    private static readonly Shape SignBox = Upright(side: 0.3f, eaves: 0.55f, top: 0.6f);

    public static OdatControll Plot(string tag)
    {
        string soil = tag switch
        {
            Tags.GardenPlot => "garden",
            Tags.OrchardPlot => "orchard",
            _ => "field",
        };
        var root = Ground(soil, tag);
        var crop = root.AddChild("crop");
        var box = root.AddChild("crop-box");
        var plot = root.Add(
            new OdatControll
            {
                anhCay = root.Sort(crop.Add(new Sprite()), Orders.Crop),
                animOdat = crop.Add(new Animator { Bools = { [OdatControll.PlantedParameter] = ("crop-stir", null) } }),
                audio = root.Add(new AudioSource { Clip = Content.Sound("plant") }),
                WaterSound = root.Add(new AudioSource { Clip = Content.Sound("water") }),
                boxClick = box.Add(new Collider(tag == Tags.OrchardPlot ? TreeBox : CropBox)),
                objHatroi = FallingIcon,
                objChotuoinuoc = () => Bubble(Item.WateringCan),
                objXeng = () => Bubble(Item.Shovel).Add(new ShovelHandle()).Node,
                animXengxuc = () => MapObjects.Effect("dig"),
            }
        );
        plot.boxClick.Enabled = false;
        box.Add(new MouseDownThuhoach { odatControll = plot });
        if (plot.IsTreePlot)
            box.Add(new ContactRelay { Target = plot });
        return plot;
    }

    public static MouseDownOdatkhoa Locked(string group, int level)
    {
        var root = Ground("locked", Tags.LockedPlot);
        var sign = root.AddChild("sign").Animated("pop-in");
        (sign.Active, sign.Scale) = (false, new(SignScale));
        root.Sort(sign.Add(new Sprite { Picture = Content.Picture("plots/sign") }), Orders.Crop);
        sign.Add(new Collider(SignBox));
        return root.Add(
            new MouseDownOdatkhoa
            {
                nameLodat = group,
                levelUnlock = level,
                Badge = sign,
            }
        );
    }

    private static Node Ground(string picture, string tag)
    {
        var root = new Node(picture) { Tag = tag };
        root.Body(Content.Picture($"plots/{picture}"), Orders.Soil);
        root.Footprint(tiles: 1);
        root.AddChild("tap-box").Add(new Collider(MapObjects.Ground(tiles: 1)));
        return root;
    }

    private static Shape Upright(float side, float eaves, float top) =>
        new([new(-side, 0), new(side, 0), new(side, eaves), new(0, top), new(-side, eaves)]);

    private static Sprite FallingIcon() =>
        new Node("falling-icon").Animated("drop-in").Add(new Sprite { Layer = Layer.Move });

    private static Node Bubble(int item)
    {
        var root = new Node("need") { Depth = -0.1f };
        var bubble = root.AddChild("bubble", new(0, 0.5f)).Animated("bob");
        bubble.Scale = new(BubbleScale);
        bubble.Add(new Sprite { Picture = Content.Picture("markers/bubble"), Layer = Layer.Move });
        var icon = bubble.AddChild("icon", new(0, 0.5f));
        icon.Scale = new(0.9f);
        icon.Add(
            new Sprite
            {
                Picture = ItemRow(item).iconMake,
                Layer = Layer.Move,
                Order = 1,
            }
        );
        icon.Add(new Collider(Shape.Circle(0.4f)));
        return root;
    }
}
