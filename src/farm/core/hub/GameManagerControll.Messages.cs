namespace Tillbrook.Farm;

public sealed partial class GameManagerControll
{
    private const float MessageSeconds = 2;

    public required Template<FloatingText> objText { get; init; }

    /// <summary>The floating amount of coins, gems or diamonds.</summary>
    public required Template<FloatingText> objAddCGD { get; init; }

    /// <summary>The icons of coins, gems and diamonds.</summary>
    public required IReadOnlyDictionary<Money, Picture> spCGD { get; init; }

    /// <summary>Floats a message at a world point; with <paramref name="checkCanvas"/>, over the dialogs too.</summary>
    public void showObjText(Vector2 pos, string txt, bool checkCanvas) => Float(objText, pos, txt, checkCanvas);

    /// <summary>Floats a message in the player's language in the middle of the view, over everything.</summary>
    public void Tell(string vietnamese, string english) =>
        showObjText(Until.centerCamera(), Until.Pick(vietnamese, english), checkCanvas: true);

    /// <summary>Floats a gained amount of "coint", "gem" or "diamod".</summary>
    public void showObjAddCGD(Vector2 pos, int cgd, string coint_gem_diamod, bool checkCanvas)
    {
        var money = spCGD.Keys.FirstOrDefault(money => money.Kind() == coint_gem_diamod, Money.Coins);
        Float(objAddCGD, pos, $"+ {cgd}", checkCanvas).Icon?.Picture = spCGD[money];
    }

    /// <summary>Makes a popup that keeps its size on the screen at every zoom and goes by itself.</summary>
    private static T SpawnPopup<T>(Template<T> template, Vector2 at, float seconds, Node? parent = null)
        where T : Component
    {
        var popup = Scene.Spawn(template, at, parent);
        popup.Node.Scale *= Until.getSize();
        popup.Node.Destroy(seconds);
        return popup;
    }

    private static FloatingText Float(Template<FloatingText> template, Vector2 at, string text, bool overDialogs)
    {
        var message = SpawnPopup(template, at, MessageSeconds);
        message.Show(text, overDialogs);
        return message;
    }
}
