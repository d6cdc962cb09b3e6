/*
 * Connects the host to `SDateManager`, which keeps the time. `StartClock` registers three
 * callbacks there: new times and new days come in through two of them and are passed on to the
 * presenters, while the third answers requests for the time. Answers go back through
 * `ResponseServerTime`, which the web request in `SPlayerComponent` uses as well.
 */
using Configure.Master;
using sdk;

namespace Master;

// The host's side of the game clock.
public partial class SPlayer
{
    private long _curTime;
    private bool _useNetworkTime = MasterConst.UseNetworkTime;

    public static ref bool useNetworkTime => ref instance._useNetworkTime;

    /// <summary>The clock's last time in Unix seconds, or 0 before it has one.</summary>
    public static long curTime => instance._curTime;
    public static bool isTimeOk => curTime > 0 && SDateManager.requestTimeOk;
    public static float totalPlayTime => SDateManager.instance.playTime;
    public static long offlineTime => SDateManager.instance.offlineTime;
    public static long countdownNewDay => SDateManager.instance.countdownNewDay;

    public virtual void OnTimeUpdate(long time)
    {
        // Stored first, so presenters told below already read the new `curTime`. They are told
        // only once all of them have been through `OnEnter`.
        _curTime = time;
        if (offlineTime > SDateManager.OfflineSeconds && _isInitAllPresenter)
            TellPresenters(static presenter => presenter.OnOfflineTimeTick(offlineTime));
    }

    public virtual void OnNewDay()
    {
        if (Util.IsLog)
            Log.Debug($"Player:on new day:{_curTime}");
        TellPresenters(static presenter => presenter.OnNewDay());
        _listener.EmitEvent(EventType.OnNewDay);
    }

    public virtual void RequestServerTime()
    {
        // Milliseconds become whole seconds, so 1,700 gives 1. Without an NTP time the answer is
        // 0; with network time off there is no answer from here.
        if (_useNetworkTime)
            ResponseServerTime(SdkAb.HadInitNtpTime() ? SdkAb.GetCurrentNtpTime() / TimeSpan.MillisecondsPerSecond : 0);
    }

    public virtual void ResponseServerTime(long time) => SDateManager.instance.OnTimeResponse(time);

    private void StartClock()
    {
        var clock = SDateManager.instance;
        clock.CheckInit();
        clock.AddNewDayCallback(OnNewDay);
        clock.AddTimeUpdateCallback(OnTimeUpdate);
        clock.AddRequestServerTimeImpl(RequestServerTime);
    }
}
