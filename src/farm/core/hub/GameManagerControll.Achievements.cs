namespace Tillbrook.Farm;

public sealed partial class GameManagerControll
{
    /// <summary>The main house's achievement list.</summary>
    public required DialogNhachinh dialogNhachinh { get; init; }

    /// <summary>Rebuilds the achievement list.</summary>
    public void checkthanhtich()
    {
        Log.Debug("=======>checkThanhtich");
        dialogNhachinh.loadItemthanhtich();
    }
}
