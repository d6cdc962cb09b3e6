namespace Tillbrook.Engine;

/// <summary>Anything on a packaged screen. It brings its own node, which bears its name.</summary>
public abstract partial class UiObject : Component
{
    private const float GrayedOpacity = 0.5f;

    private Button? button;
    private Action? clicked;
    private AudioClip? clickSound;

    protected UiObject() => new Node(GetType().Name) { Anchor = Corner.TopLeft }.Add(this);

    public event Action? AddedToStage;
    public event Action? RemovedFromStage;
    public event Action<UiObject>? Disposed;

    /// <summary>Listening makes the object catch the pointer.</summary>
    public event Action? Clicked
    {
        add => SetClick(clicked + value);
        remove => clicked -= value;
    }

    public string Name
    {
        get;
        set => Node.Name = field = value;
    } = "";

    /// <summary>The package item it was made from, or the empty text.</summary>
    public string Address { get; internal set; } = "";
    public UiComponent? Parent { get; internal set; }
    public bool IsDisposed { get; private set; }

    /// <summary>Under the root, visible or not.</summary>
    public bool IsOnStage { get; private protected set; }

    /// <summary>Free for the object's user.</summary>
    public object? Data { get; set; }

    /// <summary>The text of the kinds that show one.</summary>
    public virtual string Text
    {
        get => "";
        set { }
    }

    /// <summary>The picture name or item address of the kinds that load one.</summary>
    public virtual string Icon
    {
        get => "";
        set { }
    }

    public bool Visible
    {
        get => Node.Active;
        set => Node.Active = value;
    }

    /// <summary>When false, the pointer passes through it and all it holds.</summary>
    public virtual bool Touchable
    {
        get => Node.Interactable;
        set => Node.Interactable = value;
    }

    /// <summary>Whether the pointer stops anywhere in its box, and not only at its children.</summary>
    public bool Opaque
    {
        get => Node.CatchesPointer;
        set => Node.CatchesPointer = value;
    }

    public float Alpha
    {
        get;
        set
        {
            field = value;
            Node.Alpha = Grayed ? value * GrayedOpacity : value;
        }
    } = 1;

    /// <summary>Dims it as unavailable.</summary>
    public bool Grayed
    {
        get;
        set
        {
            field = value;
            Alpha = Alpha;
        }
    }

    /// <summary>It stays in front of siblings of a lower order, whenever they are added.</summary>
    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            Parent?.BringToFront(this);
        }
    }

    /// <summary>Makes this the only thing that a click does.</summary>
    public void SetClick(Action? action)
    {
        clicked = action;
        if (button is not null)
            return;
        button = Node.Add(new Button { Animates = this is UiButton });
        button.Clicked += OnClicked;
    }

    /// <summary>Clicks it as the pointer would, if the pointer could reach it now.</summary>
    public void PerformClick()
    {
        if (button is { Responds: true } && IsOnStage && IsReachable())
            OnClicked();
    }

    public Tween TweenAlpha(float to, float seconds) => Tween.Value(Alpha, to, seconds, alpha => Alpha = alpha, Node);

    public void KillTweens() => Tween.KillAll(Node);

    public void RemoveFromParent() => Parent?.RemoveChild(this);

    /// <summary>Ends it at once, with all it holds and their tweens.</summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        RemoveFromParent();
        Release();
        Node.Destroy();
    }

    private void OnClicked()
    {
        if (clickSound is not null)
            UiRoot.Instance.PlaySound(clickSound);
        clicked?.Invoke();
    }

    /// <summary>Shown, and neither it nor anything it stands in refuses the pointer.</summary>
    private bool IsReachable()
    {
        for (var node = Node; node is not null; node = node.Parent)
        {
            if (!node.Interactable)
                return false;
        }
        return Node.IsLive;
    }

    internal virtual void SetOnStage(bool onStage)
    {
        if (IsOnStage == onStage)
            return;
        IsOnStage = onStage;
        (onStage ? AddedToStage : RemovedFromStage)?.Invoke();
    }

    internal virtual void Release()
    {
        IsDisposed = true;
        foreach (var target in relations.Keys.ToList())
            Unfollow(target);
        Disposed?.Invoke(this);
    }

    /// <summary>Applies a layout on top of the item it uses.</summary>
    internal void Build(UiLayout layout)
    {
        if (layout.Use is { } address)
            Build(UiPackage.Require(address));
        ApplyPlacement(layout);
        Apply(layout);
        if (layout.Name is { } name)
            Name = name;
        if (layout.Text is { } text)
            Text = text;
        if (layout.Icon is { } icon)
            Icon = icon;
        if (layout.Sound is { } sound)
            clickSound = Content.Sound(sound);
        Alpha = layout.Alpha ?? Alpha;
        Opaque = layout.Opaque ?? Opaque;
        Touchable = layout.Touchable ?? Touchable;
        Visible = layout.Visible ?? Visible;
    }

    /// <summary>Takes from a layout what belongs to this kind.</summary>
    private protected abstract void Apply(UiLayout layout);

    private protected static Color ColorOr(string? hex, Color otherwise) => hex is null ? otherwise : Color.Parse(hex);
}
