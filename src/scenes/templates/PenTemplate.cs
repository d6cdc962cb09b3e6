namespace Tillbrook.Scenes;

internal static class PenTemplate
{
    private const int Tiles = 3;

    public static Node Build(PenRow row)
    {
        var root = Placeables.Shell(row, Tiles);
        root.Body(row.Picture, Orders.PenBack);
        return root;
    }
}
