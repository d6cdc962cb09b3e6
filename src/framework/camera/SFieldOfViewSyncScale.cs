namespace Master;

/// <summary>Scales its node by the factor that <see cref="SCameraAdjust"/> applied to the camera.</summary>
public sealed class SFieldOfViewSyncScale : Component
{
    private Vector2 _rawScale;
    private SCameraAdjust? _fitter;

    protected override void OnCreate() => _rawScale = Node.Scale;

    protected override void OnStart()
    {
        _fitter = SCameraAdjust.instance;
        _fitter?.listener.OnFieldOfViewUpdate(this, () => Node.Scale = _rawScale * _fitter.fixScale);
    }

    protected override void OnDestroy() => _fitter?.listener.Remove(this);
}
