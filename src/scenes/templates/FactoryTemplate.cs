namespace Tillbrook.Scenes;

internal static class FactoryTemplate
{
    private const int Tiles = 2;

    public static Node Build(FactoryRow row)
    {
        var root = Placeables.Shell(row, Tiles);
        root.Body(row.Picture, Orders.Building);
        return root;
    }
}
