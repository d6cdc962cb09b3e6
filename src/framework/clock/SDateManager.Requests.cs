namespace Master;

// Asking the server for the time: often at first, and ever more rarely.
public sealed partial class SDateManager
{
    private const float BackOffFactor = 0.3f;
    private const int LongestRequestInterval = 60;

    // An answer counts as this many requests, which skips the short intervals.
    private const int RequestsPerAnswer = 10;

    private Action? _requestServerTimeImpl;
    private int _requestCount;
    private float _requestPassTime;
    private float _requestInterval;
    private bool _requestTimeOk;

    /// <summary>The server has answered since the start, or since the last return to the foreground.</summary>
    public static bool requestTimeOk => instance._requestTimeOk;

    public void AddRequestServerTimeImpl(Action request) =>
        _requestServerTimeImpl = _requestServerTimeImpl - request + request;

    public void RemoveRequestServerTimeImpl(Action request) => _requestServerTimeImpl -= request;

    /// <summary>Starts the wait for the next request, which goes out on a tick of the clock.</summary>
    public void SendGetTimeRequest()
    {
        _requestPassTime = 0;
        _requestInterval = CalcRequestTimeInterval();
    }

    /// <summary>Stops the local count and asks the server at once.</summary>
    public void EnterForeground()
    {
        _requestCount = 0;
        _curTime = 0;
        _requestTimeOk = false;
        RequestTime();
    }

    /// <summary>Takes the server's time; 0 means that it has none.</summary>
    public void OnTimeResponse(long timeStampSeconds)
    {
        if (Util.IsLog)
        {
            Log.Debug(
                $"DateManager->OnTimeResponse:{timeStampSeconds}, curTime:{Util.LogDate(timeStampSeconds)}, "
                    + $"nextNewDate:{Util.LogDate(_nextNewDay)},ct:{timeStampSeconds}, nt:{_nextNewDay}, "
                    + $"requestCount:{_requestCount}"
            );
        }
        if (timeStampSeconds == 0)
            return;
        if (_requestCount < RequestsPerAnswer)
            _requestCount += RequestsPerAnswer;
        SendGetTimeRequest();
        _requestTimeOk = true;
        SetCurrentTime(timeStampSeconds);
    }

    public int CalcRequestTimeInterval() =>
        _requestCount == 0
            ? 0
            : (int)MathF.Min(1 + BackOffFactor * _requestCount * _requestCount, LongestRequestInterval);

    private void TickRequests()
    {
        if (++_requestPassTime < _requestInterval)
            return;
        RequestTime();
        SendGetTimeRequest();
    }

    private void RequestTime()
    {
        _requestCount++;
        if (Util.IsLog)
            Log.Debug($"DateManager->requestTime:{_requestCount}, interval:{_requestInterval}");
        _requestServerTimeImpl?.Invoke();
    }
}
