using Language2;

namespace Master;

/// <summary>A packaged screen over a dark modal layer. It is opened once, and disposed when it has closed.</summary>
public abstract partial class SDialog : UiComponent, IBackHandler
{
    private static readonly string[] CloseButtons = ["frame/closeButton", "closeButton"];

    /// <summary>The close buttons that the back key presses, by the names the packages give them.</summary>
    private static readonly string[] BackButtons = [.. CloseButtons, "closeBtn", "view/closeBtn"];

    private readonly ClickGuard _lastButtonClickTimes = new();
    private UiComponent? _contentPane;
    private SNameTree? _names;
    private bool _isRemovePlayerListener;
    private Hold? _screen;

    public enum FixMode
    {
        Center,
        Full,
    }

    public event Action? onClose;

    public bool isOpen { get; set; }

    public UiComponent contentPane =>
        _contentPane ?? throw new InvalidOperationException($"{GetType().Name} has no content yet.");

    /// <summary>The content's children by name.</summary>
    public SNameTree names => _names ??= new SNameTree(contentPane);

    public static T? TryGetArgs<T>(object?[]? args, int index, T? defaultValue = default) =>
        Util.TryGetArgs(args, index, defaultValue);

    public static void DisabledAllTouch(UiObject obj)
    {
        obj.Touchable = false;
        foreach (var child in (obj as UiComponent)?.Children ?? [])
            DisabledAllTouch(child);
    }

    /// <summary>Builds the content from a package item; a dialog does so in <see cref="OnInit"/>.</summary>
    public void SetContentWith(string pkgName, string resName, FixMode fixMode = FixMode.Center)
    {
        _contentPane?.Dispose();
        LoadManager.AddUiPackage(pkgName);
        (_contentPane, _names) = ((UiComponent)UiPackage.Create(pkgName, resName), null);
        contentPane.Name = GetType().Name;
        Size = contentPane.Size;
        AddChild(contentPane).MatchSize(this);
        Touchable = false;
        foreach (string path in CloseButtons)
            (contentPane.Find(path) as UiButton)?.Clicked += Close;

        if (fixMode == FixMode.Full)
        {
            Position = default;
            MatchSize(UiRoot.Instance);
        }
        else
            CentreIn(UiRoot.Instance);
        LanguageMgr.AddObserver(contentPane);
    }

    public void Open(params object?[]? args)
    {
        if (isOpen || IsDisposed)
            return;
        isOpen = true;
        RemovedFromStage += OnRemovedFromStage;
        if (args is [_, ..])
            InitData(args);
        ShowModelLayer();
        UiRoot.Instance.AddChild(this);
        _screen = ScreenHolder.Take(HoldKind.Dialog, this);
        SDialogManager.instance.OnDialogOpen(this);
        OnInit();
        DoShowAnimation();
        OnEnter();
        InitTouchListener();
    }

    public void Close()
    {
        if (!isOpen)
            return;
        isOpen = false;
        _screen?.Dispose();
        SDialogManager.instance.OnDialogClose(this);
        OnClose();
        onClose?.Invoke();
        DoHideAnimation();
        DisabledAllTouch(this);
        RemoveModalLayer();
        RemovePlayerListener();
    }

    /// <summary>
    /// The back key closes it as its close button would, and is taken while it is open even if it has none, so that
    /// nothing behind a dialog answers.
    /// </summary>
    public bool OnBack()
    {
        if (!isOpen || _contentPane is null)
            return false;
        foreach (string path in BackButtons)
        {
            if (contentPane.Find(path) is { Visible: true } button)
            {
                button.PerformClick();
                break;
            }
        }
        return true;
    }

    /// <summary>Handles clicks on the object at a path in the content, at most one in so many seconds.</summary>
    public void AddButtonClick(string name, Action callback, float clickInterval = 0)
    {
        if (contentPane.Find(name) is { } obj)
            AddButtonClick(obj, callback, clickInterval);
        else
            Log.Error($"Dialog:AddButtonClick could not found button:{name}, in:{contentPane.Address}");
    }

    public void AddButtonClick(UiObject obj, Action callback, float clickInterval = 0) =>
        _lastButtonClickTimes.Attach(obj, callback, clickInterval);

    /// <summary>Takes the opening arguments, if there are any. It comes before <see cref="OnInit"/>.</summary>
    protected virtual void InitData(object?[] args) { }

    protected virtual void OnClose() { }

    protected abstract void OnInit();

    protected abstract void OnEnter();

    /// <summary>It has left the screen.</summary>
    protected abstract void OnExit();

    protected abstract void InitTouchListener();

    private void OnRemovedFromStage()
    {
        RemovedFromStage -= OnRemovedFromStage;
        RemovePlayerListener();
        RemoveModalLayer();
        OnExit();
    }

    private void RemovePlayerListener()
    {
        if (!_isRemovePlayerListener)
            SPlayer.RemoveAllListener(this);
        _isRemovePlayerListener = true;
    }
}

/// <summary>A dialog with static shortcuts for its own type.</summary>
public abstract class SDialogX<T> : SDialog
    where T : SDialog, new()
{
    public static bool isShowing => SDialogManager.instance.HasDialog<T>();

    public static T OpenDialog(params object?[]? args) => SDialogManager.instance.OpenDialog<T>(args);
}
