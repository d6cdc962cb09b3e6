namespace Tillbrook.Scenes;

internal static class WellTemplate
{
    private const int Tiles = 1;

    public static Node Build(WellRow row)
    {
        var root = Placeables.Shell(row, Tiles);
        root.Body(row.Picture, Orders.Fixture);
        return root;
    }
}
