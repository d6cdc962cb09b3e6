namespace Tillbrook.Farm;

/// <summary>Turns away a player whose level is too low for something on the map, saying so at most once a second.</summary>
public sealed class LevelGate
{
    private const float MessagePauseSeconds = 1;

    private readonly Cooldown message = new(MessagePauseSeconds);

    public bool Admits(int level, Vector2 messageAt)
    {
        if (Store.getLevel() >= level)
            return true;
        if (message.TryStart())
            Hub.showObjText(messageAt, Until.Pick("Mở khóa cấp ", "Unlock level ") + level, checkCanvas: false);
        return false;
    }
}
