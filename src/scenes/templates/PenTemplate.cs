namespace Tillbrook.Scenes;

/// <summary>A pen with its animals in the yard before its house.</summary>
internal static class PenTemplate
{
    private const int Tiles = 3;
    private const float BubbleScale = 0.7f;
    private const float FeedScale = 0.42f;

    /// <summary>Animals stand in front of the pen's own tap box, so that a press on one is the animal's.</summary>
    private const float AnimalDepth = -0.1f;

    /// <summary>Where the animals stand in the yard, rearmost first, for three and for four of them.</summary>
    private static readonly Dictionary<int, Vector2[]> Yard = new()
    {
        [3] = [new(-0.78f, -0.12f), new(0.72f, -0.2f), new(-0.02f, -0.55f)],
        [4] = [new(-0.86f, -0.08f), new(0.78f, -0.14f), new(-0.3f, -0.46f), new(0.36f, -0.64f)],
    };

    private static readonly Vector2 FeedAt = new(0.2f, -0.04f);

    public static Node Build(PenRow row)
    {
        var root = Placeables.Shell(row, Tiles);
        // The save remembers whether a pen of this name was ever built.
        root.Name = row.ObjectName;
        root.Body(row.Picture, Orders.PenBack);
        List<MouseDownConvat> animals = [];
        var pen = new ChuongController
        {
            levelUnlock = row.Level,
            idtuita = row.Animal.Feed,
            convat = animals,
            objTuithucan = Feeding,
        };
        var places = Yard[row.Animal.Count];
        foreach (var (number, at) in places.Index())
            animals.Add(Animal(root, pen, row.Animal, number, at));
        root.Add(pen);
        return root;
    }

    private static MouseDownConvat Animal(Node pen, ChuongController owner, AnimalRow row, int number, Vector2 at)
    {
        var animal = pen.AddChild($"animal-{number}", at);
        animal.Depth = AnimalDepth;
        var body = animal.AddChild("body");
        // Every other one faces the other way, which makes a yard look less drilled.
        body.Scale = new(number % 2 == 0 ? 1 : -1, 1);
        var figure = pen.Sort(
            body.Add(new Figure { Picture = row.Picture, AutoPlay = MouseDownConvat.StandClip }),
            Orders.Animal + number
        );

        var feed = animal.AddChild("feed", FeedAt);
        feed.Scale = new(FeedScale);
        pen.Sort(feed.Add(new Sprite { Picture = ItemRow(row.Feed).iconMake }), Orders.PenBack + 1);

        float height = -row.Picture.Bounds.Min.Y / Picture.PixelsPerUnit;
        float width = row.Picture.Bounds.Width / Picture.PixelsPerUnit;
        animal.Add(new Collider(Shape.Circle(MathF.Max(width, height) / 2, new(0, height / 2))));

        var bubble = ReadyBubble.Build();
        bubble.Node.LocalPosition = new(0, height * 0.85f);
        bubble.Node.Scale = new(BubbleScale);
        animal.Add(bubble.Node);

        return animal.Add(
            new MouseDownConvat
            {
                nameV = row.NameV,
                nameE = row.NameE,
                idConvat = number,
                idthucan = row.Feed,
                idSP = row.Product,
                chuongController = owner,
                Figure = figure,
                spThucan = feed,
                objhothuhoach = bubble,
            }
        );
    }

    private static Node Feeding()
    {
        var effect = new Node("feeding").Animated("drop-in");
        effect.Scale = new(FeedScale);
        effect.Add(new Sprite { Layer = Layer.Move });
        return effect;
    }
}
