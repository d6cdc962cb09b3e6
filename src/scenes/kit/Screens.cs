namespace Tillbrook.Scenes;

/// <summary>What the full-window scenes share.</summary>
internal static class Screens
{
    public const string GameTitle = "Tillbrook";

    private static readonly Color Night = Color.Parse("#16240C");

    /// <summary>A screen canvas filled by an illustration.</summary>
    public static Node Illustrated(Node scene, string picture)
    {
        var canvas = scene.Add(Canvas.ForScreen("screen"));
        canvas.Cover("picture").Add(new Image { Picture = Content.Picture(picture), Fit = ImageFit.Cover });
        return canvas;
    }

    /// <summary>A wooden sign near the top, with a line on it.</summary>
    public static Node Sign(this Node canvas, string english)
    {
        var board = canvas.Plate("screens/logo-board", new(0, 140), new(620, 200), "sign").Anchored(Corner.Top);
        board.Caption(TextStyle.Gold.Sized(88) with { Outline = TextStyle.Brown }, default, 490, english);
        return board;
    }

    /// <summary>A dark veil over everything that plays a clip when it is made active.</summary>
    public static Node Veil(Node scene, string clip, bool blocksPointer = false)
    {
        var veil = scene.Add(Canvas.ForScreen("veil", Layer.Top));
        veil.Active = false;
        veil.CatchesPointer = blocksPointer;
        veil.Cover("dark").Add(new Image { Picture = Picture.Solid, Color = Night });
        return veil.Animated(clip);
    }
}
