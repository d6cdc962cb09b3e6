namespace Master;

public partial class SPlayer
{
    public enum EventType
    {
        OnGameInitFinish,
        OnSecondTick,
        OnRunningChange,
        OnUpdate,
        OnNewDay,
    }

    /// <summary>The host's events.</summary>
    public sealed class Listener : SEventDispatch<EventType>
    {
        /// <summary>Calls back at once if the game has already finished starting.</summary>
        public void OnGameInitFinish(object objKey, Action callback)
        {
            if (instance._isGameInitFinish)
                callback();
            else
                Add(objKey, EventType.OnGameInitFinish, callback);
        }

        public void OnSecondTick(object objKey, Action callback) => Add(objKey, EventType.OnSecondTick, callback);

        /// <summary>The game was paused or resumed; <see cref="isRunning"/> says which.</summary>
        public void OnRunningChange(object objKey, Action callback) => Add(objKey, EventType.OnRunningChange, callback);

        public void OnUpdate(object objKey, Action callback) => Add(objKey, EventType.OnUpdate, callback);

        public void OnNewDay(object objKey, Action callback) => Add(objKey, EventType.OnNewDay, callback);
    }
}
