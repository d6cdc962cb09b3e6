namespace Tillbrook.Farm;

public sealed partial class GameManagerControll
{
    /// <summary>Rebuilds the achievement list.</summary>
    public void checkthanhtich() => Log.Debug("=======>checkThanhtich");
}
