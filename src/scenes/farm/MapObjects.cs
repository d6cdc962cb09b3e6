namespace Tillbrook.Scenes;

/// <summary>What the things that stand on the map have in common.</summary>
internal static class MapObjects
{
    /// <summary>A still sprite, or a figure if the picture moves; that plays "idle" if it has it.</summary>
    public static Sprite SpriteOf(Picture picture) =>
        picture.Clips.Count > 0
            ? new Figure { Picture = picture, AutoPlay = "idle" }
            : new Sprite { Picture = picture };

    /// <summary>Has a visual of this object sorted with it; see <see cref="Orders"/> for the offsets.</summary>
    public static T Sort<T>(this Node root, T visual, int offset)
        where T : Visual
    {
        (root.Get<SetOder>() ?? root.Add(new SetOder())).Parts.Add((visual, offset));
        return visual;
    }

    /// <summary>Gives an object its picture, on a child named "body" that can be animated without moving the colliders.</summary>
    public static Sprite Body(this Node root, Picture picture, int orderOffset) =>
        root.Sort(root.AddChild("body").Add(SpriteOf(picture)), orderOffset);

    /// <summary>The square of ground, so many tiles a side, that nothing else may stand on.</summary>
    public static Collider Footprint(this Node root, float tiles) =>
        root.Add(new Collider(Ground(tiles - BuildGrid.Clearance)) { Tappable = false });

    public static Shape Ground(float tiles) => Shape.Diamond(new Vector2(Tile.HalfWidth, Tile.HalfHeight) * 2 * tiles);

    /// <summary>
    /// Where presses find a standing thing: its ground and its picture above that. The collider has a node of its own,
    /// without the tag, so that only the footprint counts as being in the way.
    /// </summary>
    public static Collider TapBox(this Node root, Picture picture, float tiles)
    {
        var (side, depth) = (Tile.HalfWidth * tiles, Tile.HalfHeight * tiles);
        side = MathF.Min(side, picture.Bounds.Width / 2 / Picture.PixelsPerUnit);
        float top = MathF.Max(depth, -picture.Bounds.Min.Y / Picture.PixelsPerUnit);
        float eaves = MathF.Max(0, top - depth) * 0.8f;
        Vector2[] walls = [new(-side, 0), new(0, -depth), new(side, 0)];
        Vector2[] roof = eaves > 0 ? [new(side, eaves), new(0, top), new(-side, eaves)] : [new(0, top)];
        return root.AddChild("tap-box").Add(new Collider(new Shape([.. walls, .. roof])));
    }

    /// <summary>A figure that plays its clip "play" once, over the map.</summary>
    public static Node Effect(string name)
    {
        var node = new Node(name);
        node.Add(
            new Figure
            {
                Picture = Content.Picture($"effects/{name}"),
                AutoPlay = "play",
                Layer = Layer.Move,
            }
        );
        return node;
    }
}
