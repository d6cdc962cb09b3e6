namespace Tillbrook.Engine;

public enum LogLevel
{
    Debug,
    Warning,
    Error,
    Exception,
}

/// <summary>Where log lines go. It may be called from any thread.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}

public static class Log
{
    public static void Debug(string line) => Write(LogLevel.Debug, line);

    public static void Warning(string line) => Write(LogLevel.Warning, line);

    public static void Error(string line) => Write(LogLevel.Error, line);

    public static void Exception(Exception exception)
    {
        Write(LogLevel.Exception, exception.ToString());
        Game.CurrentOrNull?.ExceptionLogged?.Invoke(exception);
    }

    /// <summary>Runs game code whose failure must be logged without ending the frame.</summary>
    public static void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            Exception(exception);
        }
    }

    private static void Write(LogLevel level, string line) => Game.CurrentOrNull?.Setup.Log.Write(level, line);
}
