/*
 * Turns the pet rows into shop entries, each of which builds its dog only when the entry's
 * function is called. Build does not use Placeables.Shell, so a pet gets a footprint and a tap box
 * but no MoveObj or grip.
 */
namespace Tillbrook.Scenes;

/// <summary>A dog, which stands by its house and brings growth pills.</summary>
internal static class PetTemplate
{
    private const float BubbleScale = 0.75f;

    public static IReadOnlyList<ObjShop> Catalogue() =>
        [.. FarmTables.Current.Pets.Select(row => new ObjShop(() => Build(row), row.Coins, row.Gems))];

    private static Node Build(PetRow row)
    {
        var root = new Node(row.Label) { Tag = Tags.Pet };
        // Taken as a footprint, so that nothing is built over the dog.
        root.Footprint(tiles: 1);
        var figure = root.Sort(
            root.AddChild("body").Add(new Figure { Picture = row.Picture, AutoPlay = PetsControll.StandClip }),
            Orders.Pet
        );
        root.TapBox(row.Picture, tiles: 1);
        var bubble = ReadyBubble.Build();
        // The picture's top has a negative y, hence the minus. A dog reaching 2 units above its
        // origin gets its bubble at 1.8.
        bubble.Node.LocalPosition = new(0, -row.Picture.Bounds.Min.Y / Picture.PixelsPerUnit * 0.9f);
        bubble.Node.Scale = new(BubbleScale);
        root.Add(bubble.Node);
        root.Add(
            new PetsControll
            {
                idconvat = row.Id,
                timept = row.Seconds,
                objChothuhoach = bubble,
                Figure = (Figure)figure,
                audioSource = root.Add(new AudioSource { Clip = Content.Sound(row.Sound) }),
            }
        );
        return root;
    }
}
