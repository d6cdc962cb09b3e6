namespace Master;

/// <summary>A game module that the host finds at start-up and drives from then on.</summary>
public abstract class SPresenter
{
    public virtual string logTag => "Presenter";

    /// <summary>Presenters with a higher priority are called first.</summary>
    public virtual int Priority() => 0;

    public virtual void OnAwake() { }

    /// <summary>After every presenter's <see cref="OnAwake"/>.</summary>
    public abstract void OnInit();

    /// <summary>After every presenter's <see cref="OnInit"/>.</summary>
    public virtual void OnEnter() { }

    public virtual void Update(float dt) { }

    public virtual void OnSecondTick() { }

    public virtual void OnNewDay() { }

    /// <summary>The player is back after so many seconds away.</summary>
    public virtual void OnOfflineTimeTick(long offlineTime) { }

    public virtual void OnEnterMainScene() { }

    public virtual void OnExitMainScene() { }

    public string ToLogMessage(params object?[] values) => Util.ToLogMessage(logTag, values);

    public void LogDebug(params object?[] values) => Util.LogPlain(logTag, values);
}

/// <summary>A presenter that can be reached by its type.</summary>
public abstract class Presenter<T> : SPresenter
    where T : SPresenter, new()
{
    private static readonly PerRun<T> instance = new(SPlayer.GetPresenter<T>);

    public static T Instance => instance.Value;
}
