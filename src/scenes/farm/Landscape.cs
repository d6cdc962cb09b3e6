namespace Tillbrook.Scenes;

/// <summary>The ground, the water and the woods, and the camera that looks at them.</summary>
internal static class Landscape
{
    private const float NearestView = 3;
    private const float StartingView = 4;
    private const float CloudParallax = 0.25f;
    private const float CloudScale = 3;

    /// <summary>The ground a prop keeps clear around its foot, in tiles, so that no building stands hard behind it.</summary>
    private const float PropClearance = 1;

    private static readonly Vector2[] CloudPlaces = [new(-11, 4), new(-8, -5), new(1, 6), new(5, -3), new(12, 3)];

    public static void Build(Node scene, MapLayout map)
    {
        var bounds = new Rect(new(map.Bounds.Left, map.Bounds.Bottom), new(map.Bounds.Right, map.Bounds.Top));
        Camera.Main.Position = map.Start;
        Camera.Main.Size = StartingView;
        scene.AddChild("camera").Add(new TouchCamera { Bounds = bounds, SmallestSize = NearestView });

        var scenery = scene.AddChild("scenery");
        scenery.Add(
            new TiledSprite
            {
                Picture = Content.Picture("scenery/grass"),
                Area = bounds,
                Layer = Layer.Ground,
                Order = GroundOrders.Grass,
            }
        );
        foreach (var flat in map.Ground)
        {
            var sprite = Place(scenery, flat);
            (sprite.Layer, sprite.Order) = (Layer.Ground, GroundOrders.Scenery);
        }
        foreach (var prop in map.Props)
        {
            var sprite = Place(scenery, prop);
            sprite.Node.Tag = Tags.Tree;
            sprite.Node.Sort(sprite, Orders.Tree);
            KeepClear(sprite.Node, prop);
        }
        AddCloudShadows(scenery.AddChild("clouds"));
    }

    /// <summary>
    /// Blocks the ground under a prop and a ring around it, as wide as its picture, so that nothing is built over it
    /// and a building never stands where the prop would hide its front.
    /// </summary>
    private static void KeepClear(Node node, Scenery prop)
    {
        const float TileWidthPixels = 2 * Tile.HalfWidth * Picture.PixelsPerUnit;
        float tiles = prop.Picture.Bounds.Width / TileWidthPixels + PropClearance / prop.Scale;
        node.Footprint(tiles);
    }

    private static void AddCloudShadows(Node clouds)
    {
        clouds.Add(new MoveBgr { parallaxEff = CloudParallax });
        foreach (var place in CloudPlaces)
        {
            var shadow = Place(clouds, new(Content.Picture("scenery/cloud-shadow"), place, CloudScale, place.Y < 0));
            (shadow.Layer, shadow.Order) = (Layer.Ground, GroundOrders.Scenery);
        }
    }

    private static Sprite Place(Node parent, Scenery thing)
    {
        var node = parent.AddChild(thing.Picture.Name, thing.At);
        node.Scale = new Vector2(thing.Flip ? -1 : 1, 1) * thing.Scale;
        return node.Add(MapObjects.SpriteOf(thing.Picture));
    }
}

/// <summary>Orders within <see cref="Layer.Ground"/>.</summary>
internal static class GroundOrders
{
    public const int Grass = 0;
    public const int Scenery = 1;
    public const int LockedLand = 2;
    public const int Grid = 3;
}
