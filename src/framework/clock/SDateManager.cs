/*
 * Keeps one clock per run, which a server answer starts and Update then advances by a second at a
 * time. Both go through SetCurrentTime, which works out the time away, detects a new day, saves
 * and then calls the listeners. CheckInit has to come first: without it the stored record is not
 * read, and the next save replaces it with defaults.
 */
namespace Master;

/// <summary>The game's own time in Unix seconds: set by a server, and counted on locally between its answers.</summary>
public sealed partial class SDateManager
{
    /// <summary>A gap of this many seconds since the last save counts as having been away.</summary>
    public const int OfflineSeconds = 10;

    /// <summary>
    /// Caps what one frame adds, so a frame never owes more than one tick; a 3-second stall counts
    /// as half a second.
    /// </summary>
    private const float LongestFrame = 0.5f;

    private static readonly PerRun<SDateManager> current = new(() => new());

    private readonly GameTimeData _data = new();
    private Action<long>? _onTimeUpdateCallback;
    private Action? _onNewDayCallback;
    /// <summary>
    /// Zero means that no time is known, and local counting waits for an answer.
    /// </summary>
    private long _curTime;
    private long _lastSaveTime;
    private long _nextNewDay;
    private float _secondTickInterval;
    private bool _isInit;
    private bool _isDirty;

    private SDateManager() { }

    public static SDateManager instance => current.Value;

    /// <summary>Seconds until the next local midnight.</summary>
    public long countdownNewDay { get; private set; }

    /// <summary>Seconds between the last save and the time that was set after it.</summary>
    public long offlineTime { get; private set; }
    public float playTime => _data.playTime;

    /// <summary>The first local midnight after a time.</summary>
    public static long GetNextNewDayWithLocalTime(long secondTick)
    {
        // Shifts to local time to find the day, then back. With an offset of 3600, 1555100000
        // gives 1555110000. A time exactly at midnight gives the following midnight.
        long offset = (long)Device.UtcOffset.TotalSeconds;
        return ((secondTick + offset) / TimeSpan.SecondsPerDay + 1) * TimeSpan.SecondsPerDay - offset;
    }

    public void CheckInit()
    {
        if (_isInit)
            return;
        _isInit = true;
        _data.Load();
        if (_data.createTime == 0)
            _data.createTime = Util.localTimeStamp;
        // Makes the first time set in this run measure its absence from the previous run's last
        // save.
        _lastSaveTime = _data.time;
        _nextNewDay = GetNextNewDayWithLocalTime(_data.time);
    }

    /// <summary>
    /// Removing before adding keeps a callback from being registered twice.
    /// </summary>
    public void AddNewDayCallback(Action callback) => _onNewDayCallback = _onNewDayCallback - callback + callback;

    public void RemoveNewDayCallback(Action callback) => _onNewDayCallback -= callback;

    public void AddTimeUpdateCallback(Action<long> callback) =>
        _onTimeUpdateCallback = _onTimeUpdateCallback - callback + callback;

    public void RemoveTimeUpdateCallback(Action<long> callback) => _onTimeUpdateCallback -= callback;

    public void Update()
    {
        _secondTickInterval += MathF.Min(Time.UnscaledDelta, LongestFrame);
        if (_secondTickInterval < 1)
            return;
        // Keeps the fraction left over, so that ticks do not drift.
        _secondTickInterval--;

        if (_requestTimeOk && _curTime != 0)
        {
            _data.playTime++;
            SetCurrentTime(_curTime + 1);
        }
        // Runs even while no time is known, since the requests are what bring the first one.
        TickRequests();
        if (_isDirty)
            SaveData();
    }

    /// <summary>Sets the time, unless that would take it backwards.</summary>
    public void SetCurrentTime(long time)
    {
        if (time < GameTimeData.EarliestTime || time < _curTime)
            return;
        // A record never set has no real last save, so the time away starts at 0 instead of
        // counting from EarliestTime.
        if (_data.time == GameTimeData.EarliestTime)
            _lastSaveTime = time;
        if (_data.createTime == 0)
            _data.createTime = _data.time;

        // Must precede SaveData, which moves _lastSaveTime. Ticks save each second, so the next
        // one brings this back to about 1.
        offlineTime = time - _lastSaveTime;
        bool wasAway = offlineTime >= OfflineSeconds;
        if (wasAway && Util.IsLog)
            Log.Debug($"DateManager-> set offline time:{offlineTime}");

        // Both flags are taken before _curTime and _nextNewDay change below. Several midnights
        // passed at once still count as one new day.
        bool isFirst = _curTime == 0;
        bool isNewDay = time >= _nextNewDay;
        _curTime = _data.time = time;
        _isDirty = true;
        if (isNewDay)
            TurnDay();
        countdownNewDay = _nextNewDay - time;

        if (isFirst || wasAway || isNewDay)
            SaveData();
        // Listeners run last, so they see the new time, countdown and day boundary.
        _onTimeUpdateCallback?.Invoke(time);
        if (isNewDay)
            _onNewDayCallback?.Invoke();
    }

    private void TurnDay()
    {
        // Kept for the log only, as the next line overwrites the boundary.
        long ended = _nextNewDay;
        _nextNewDay = GetNextNewDayWithLocalTime(_curTime);
        if (!Util.IsLog)
            return;
        Log.Debug(
            $"DateManager->NewDay curTime:{Util.LogDate(_curTime)}, nextNewDay:{Util.LogDate(ended)}, "
                + $"offlineTime:{offlineTime}"
        );
        Log.Debug($"DateManager->NextNewDay Time:{Util.LogDate(_nextNewDay)}");
    }

    private void SaveData()
    {
        _lastSaveTime = _data.time;
        _data.Save();
        _isDirty = false;
    }
}
