namespace Tillbrook.Engine;

/// <summary>The view that all packaged screens stand in. It covers the window and outlives scene loads.</summary>
public sealed class UiRoot : UiComponent
{
    private static readonly PerRun<UiRoot> instance = new(() => new());

    private readonly Node canvas = Canvas.ForScreen("packages", Layer.Top);

    private UiRoot()
    {
        Speaker = Node.Add(new AudioSource());
        canvas.Add(Node);
        Size = canvas.Size;
        IsOnStage = true;
        Scene.AddPersistent(canvas);
    }

    public static UiRoot Instance => instance.Value;

    /// <summary>Plays the packages' sounds.</summary>
    public AudioSource Speaker { get; }
    public bool SoundEnabled { get; set; } = true;

    /// <summary>While false, nothing can be touched: neither the packaged screens nor the scene behind them.</summary>
    public override bool Touchable
    {
        get => base.Touchable;
        set => (base.Touchable, canvas.CatchesPointer) = (value, !value);
    }

    public void PlaySound(AudioClip clip)
    {
        if (SoundEnabled)
            Speaker.PlayOneShot(clip);
    }

    /// <summary>Covers what is on the screen so far, and takes the pointer and the keyboard from it.</summary>
    public UiShape AddModalLayer(Color? color = null)
    {
        Input.Focus = null;
        var layer = AddChild(new UiShape { Color = color ?? UiSettings.Current.ModalColor, Opaque = true });
        layer.MatchSize(this);
        return layer;
    }

    protected internal override void OnUpdate() => Size = canvas.Size;
}
