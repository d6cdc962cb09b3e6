namespace Master;

public partial class SPlayer
{
    /// <summary>The public property or field under which a presenter offers its events.</summary>
    private const string ListenerMember = "listener";

    private readonly List<ISRemoveAbleContainer> _presenterListeners = [];

    // Replaced, never changed, so that a presenter may ask for a new one while they are being called.
    private SPresenter[] _presenters = [];
    private bool _isInitAllPresenter;
    private bool _isEnterMainScene;

    public static bool IsEnterMainScene => instance._isEnterMainScene;

    public static void OnEnterMainScene()
    {
        instance._isEnterMainScene = true;
        instance.TellPresenters(static presenter => presenter.OnEnterMainScene());
    }

    public static void OnExitMainScene() => instance.TellPresenters(static presenter => presenter.OnExitMainScene());

    /// <summary>Drops an owner's callbacks from every presenter's events; the host's own events are left alone.</summary>
    public static void RemoveAllListener(object objKey)
    {
        foreach (var registry in instance._presenterListeners)
            registry.Remove(objKey);
    }

    public static bool HasPresenter(Type type) => FindPresenter(type) is not null;

    /// <summary>The presenter of exactly this type, added now if there is none.</summary>
    public static T GetPresenter<T>()
        where T : SPresenter, new() => (T?)FindPresenter(typeof(T)) ?? AddPresenter(new T());

    public static T AddPresenter<T>(T presenter)
        where T : SPresenter
    {
        var host = instance;
        var type = presenter.GetType();
        object? events =
            type.GetProperty(ListenerMember)?.GetValue(presenter) ?? type.GetField(ListenerMember)?.GetValue(presenter);
        if (events is ISRemoveAbleContainer registry)
            host._presenterListeners.Add(registry);
        host._presenters = [.. host._presenters.Append(presenter).OrderByDescending(each => each.Priority())];
        return presenter;
    }

    /// <summary>Adds one of every presenter class that has none yet.</summary>
    public static void LoadAllPresenter()
    {
        foreach (var type in ReflectionUtils.GetSubClassName(typeof(SPresenter)))
        {
            if (type.IsAbstract || HasPresenter(type))
                continue;
            try
            {
                AddPresenter((SPresenter)Activator.CreateInstance(type)!);
            }
            catch (Exception failure)
            {
                Log.Error(failure.ToString());
            }
        }
    }

    private static SPresenter? FindPresenter(Type type) =>
        Array.Find(instance._presenters, presenter => presenter.GetType() == type);

    private void StartPresenters()
    {
        LoadAllPresenter();
        TellPresenters(static presenter => presenter.OnAwake());
        TellPresenters(static presenter => presenter.OnInit());
        TellPresenters(static presenter => presenter.OnEnter());
        _isInitAllPresenter = true;
    }

    private void TellPresenters(Action<SPresenter> tell) => Array.ForEach(_presenters, tell);
}
