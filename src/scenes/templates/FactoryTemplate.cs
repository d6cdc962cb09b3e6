/*
 * Builds a factory from its table row: the shared shell of Placeables, two tiles wide, then the
 * controller with its animated picture and its ready bubbles.
 */
namespace Tillbrook.Scenes;

internal static class FactoryTemplate
{
    private const int Tiles = 2;
    private const int Places = 4;
    private const float BubbleHeight = 0.85f;

    public static Node Build(FactoryRow row)
    {
        var root = Placeables.Shell(row, Tiles);
        // The body must come back as a Figure, since Machinery needs one to animate; any other
        // type fails the cast.
        root.Add(
            new NhamayControll
            {
                levelUnlock = row.Level,
                idPanelNhamay = row.Id,
                Animator = Machinery((Figure)root.Body(row.Picture, Orders.Building)),
                objchothuhoach = ReadyBubble.RowOver(root, BubbleHeight, Places),
            }
        );
        return root;
    }

    /// <summary>The animator that sets a factory's picture going.</summary>
    public static Animator Machinery(Figure figure) =>
        figure.Node.Add(new Animator { Figure = figure, Bools = { [NhamayControll.RunParameter] = ("run", null) } });
}
