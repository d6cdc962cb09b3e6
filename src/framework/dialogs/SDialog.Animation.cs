/*
 * Animates a dialog and the dark layer behind it. Open shows the layer, then plays the entry,
 * whose end makes the dialog touchable; Close plays the exit, whose end disposes it, and fades the
 * layer separately. An override of either animation must still reach its finish method, or the
 * dialog stays untouchable or undisposed.
 */
namespace Master;

public abstract partial class SDialog
{
    private const float PopScale = 0.7f;
    private const float PopSeconds = 0.4f;
    private const float ContentAnimationSeconds = 0.6f;
    private const float LeaveScale = 1.2f;
    private const float FadeSeconds = 0.2f;
    private const float ModalAlpha = 0.7f;

    private UiShape? _modalLayer;

    /// <summary>The content animates itself, so the dialog does not pop in.</summary>
    protected virtual bool useContentAnimation => false;
    protected virtual float modalLayerAlpha => ModalAlpha;
    protected virtual float closeScaleDur => FadeSeconds;
    protected virtual float closeFadeDur => FadeSeconds;

    protected virtual void DoShowAnimation()
    {
        if (useContentAnimation)
        {
            Alpha = 1;
            // Alpha is already 1, so this tween only serves as a 0.6 second timer that holds back
            // touch while the content animates.
            TweenAlpha(1, ContentAnimationSeconds).OnComplete(OnShowAnimationFinish);
            return;
        }
        Alpha = 0;
        Swell(PopScale);
        TweenAlpha(1, PopSeconds);
        SwellTo(1, PopSeconds).SetEase(Ease.OutBounce).OnComplete(OnShowAnimationFinish);
    }

    protected virtual void OnShowAnimationFinish() => Touchable = true;

    protected virtual void DoHideAnimation()
    {
        // It may still be popping in.
        KillTweens();
        SwellTo(LeaveScale, closeScaleDur).SetEase(Ease.InCirc);
        // Disposal waits for the fade and not for the scaling, so a closeScaleDur above
        // closeFadeDur is cut short.
        TweenAlpha(0, closeFadeDur).OnComplete(OnCloseAnimationFinish);
    }

    protected virtual void OnCloseAnimationFinish() => Dispose();

    protected virtual void ShowModelLayer()
    {
        _modalLayer = UiRoot.Instance.AddModalLayer(Color.Black);
        _modalLayer.Name = "DialogModalLayer";
        _modalLayer.Alpha = 0;
        _modalLayer.TweenAlpha(modalLayerAlpha, FadeSeconds);
        _modalLayer.Clicked += OnTouchModalLayer;
    }

    protected virtual void OnTouchModalLayer() { }

    protected virtual void RemoveModalLayer()
    {
        _modalLayer?.KillTweens();
        _modalLayer?.TweenAlpha(0, FadeSeconds).OnComplete(_modalLayer.Dispose);
        // OnComplete already holds this layer's Dispose, so the field can be cleared at once.
        // Close and leaving the stage both call this method, and the later call finds null and
        // does nothing.
        _modalLayer = null;
    }

    // Through the pose, so that the pictures are not rasterised anew at every size on the way.
    private void Swell(float scale) => Node.Pose = Node.Pose with { Scale = new Vector2(scale) };

    /// <summary>
    /// Starts from the current scale, so a dialog closed at 0.9 grows from there to 1.2 without a
    /// jump.
    /// </summary>
    private Tween SwellTo(float scale, float seconds) => Tween.Value(Node.Pose.Scale.X, scale, seconds, Swell, Node);
}
