namespace Master;

/// <summary>Passes the engine's frames and the program's life cycle on to the host.</summary>
public sealed class SPlayerComponent(SPlayer _player) : Component
{
    private const string LogTag = "RequestWebTime";
    private const float TimeoutSeconds = 5;

    private readonly List<string> _timeUrlList =
    [
        .. Settings.Get("web_time_urls").Split(' ', StringSplitOptions.RemoveEmptyEntries),
    ];
    private Routine? _request;

    public bool isRequesting => _request is { IsRunning: true };

    /// <summary>Gives the clock the date of the first web site that answers: a second source of time.</summary>
    public void StartSendTimeRequest()
    {
        if (isRequesting)
        {
            Util.LogDebug(LogTag, "Web Time Is Requesting Return!!! ");
            return;
        }
        Util.LogDebug(LogTag, "Web Time Start Request");
        _request = Run(RequestWebTime());
    }

    protected override void OnUpdate() => _player.Update();

    protected override void OnResume()
    {
        SDataManager.SaveAllDataOnFrame();
        SDateManager.instance.EnterForeground();
    }

    // The engine syncs the preferences to disk after the last quit hook.
    protected override void OnQuit() => SDataManager.SaveAllDataNow();

    private IEnumerator<Wait> RequestWebTime()
    {
        foreach (string address in _timeUrlList.ToArray())
        {
            Util.LogDebug(LogTag, $"Start request web:{address}");
            var call = HttpCall.Get(address, TimeoutSeconds);
            yield return call.Done;
            if (call.Succeeded && call.Headers?.Date is { } date)
            {
                long seconds = Util.DateToTimeStamp(date.UtcDateTime);
                Util.LogDebug(LogTag, $"Successful:{address}", $"timeStamp:{seconds}");
                _timeUrlList.Remove(address);
                _timeUrlList.Insert(0, address);
                _player.ResponseServerTime(seconds);
                yield break;
            }
            Util.LogDebug(LogTag, $"Failed:{address}", $"error:{call.Error ?? "The answer has no date."}");
            yield return Wait.NextFrame;
        }
    }
}
