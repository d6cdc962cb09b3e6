namespace Tillbrook.Scenes;

internal static class WellTemplate
{
    private const int Tiles = 1;
    private const float BubbleHeight = 0.8f;

    public static Node Build(WellRow row)
    {
        var root = Placeables.Shell(row, Tiles);
        root.Body(row.Picture, Orders.Fixture);
        root.Add(
            new GiengController
            {
                levelUnlock = row.Level,
                idSp = row.Product,
                objchothuhoach = ReadyBubble.RowOver(root, BubbleHeight, places: 1),
            }
        );
        return root;
    }
}
