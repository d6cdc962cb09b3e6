namespace Tillbrook.Farm;

/// <summary>Sorts a map object by its height on the screen, so that what stands lower covers what stands behind.</summary>
public sealed class SetOder : Component
{
    /// <summary>How finely heights are told apart: a hundredth of a unit, far less than a row of tiles.</summary>
    private const float StepsPerUnit = 100;

    /// <summary>
    /// Sorting orders from one height step to the next. It is more than any part adds (see <see cref="Orders"/>), so
    /// every part of a nearer object covers every part of one behind it, and the parts only order themselves.
    /// </summary>
    public const int OrdersPerStep = 16;

    private const float LiftedDepth = -25;

    /// <summary>Debris takes the press before the land it lies on.</summary>
    private const float DebrisLead = 1;

    /// <summary>The object's visuals, each with its offset from <see cref="Orders"/>.</summary>
    public List<(Visual Visual, int Offset)> Parts { get; } = [];

    /// <summary>Where the object's pictures are drawn, in world units; empty for one with none showing.</summary>
    public Rect Picture
    {
        get
        {
            Rect? drawn = null;
            foreach (var (visual, _) in Parts)
            {
                if (visual is Sprite { IsRunning: true, Picture: not null } sprite)
                    drawn = drawn?.Union(sprite.WorldBounds) ?? sprite.WorldBounds;
            }
            return drawn ?? default;
        }
    }

    /// <summary>The sorting order that the offsets are added to; the lower the object stands, the greater.</summary>
    public int order { get; private set; }

    /// <summary>The object is lifted, on the layer above the map.</summary>
    public bool checkMove { get; private set; }

    public void reloadOrder()
    {
        float y = Node.Position.Y;
        order = (int)MathF.Round(-y * StepsPerUnit) * OrdersPerStep;
        Node.Depth =
            checkMove ? LiftedDepth
            : Node.Tag == Tags.Debris ? y - DebrisLead
            : y;
        foreach (var (visual, offset) in Parts)
            visual.Order = order + offset;
    }

    /// <summary>Puts the object on <see cref="Layer.Move"/> or back on <see cref="Layer.Default"/>.</summary>
    public void sortingLayer(Layer name)
    {
        checkMove = name == Layer.Move;
        Node.Depth = checkMove ? LiftedDepth : Node.Position.Y;
        foreach (var (visual, _) in Parts)
            visual.Layer = name;
    }

    protected override void OnStart() => reloadOrder();
}

/// <summary>What each kind of visual adds to its object's sorting order, below <see cref="SetOder.OrdersPerStep"/>.</summary>
public static class Orders
{
    public const int Building = 3;
    public const int Soil = 4;
    public const int Crop = 5;
    public const int House = 5;
    public const int Debris = 5;

    /// <summary>Decorations, the well, fences and roads.</summary>
    public const int Fixture = 6;
    public const int Tree = 7;
    public const int PenBack = 4;

    /// <summary>The rearmost animal of a pen; those nearer add one each.</summary>
    public const int Animal = 6;
    public const int Pet = 10;
}
