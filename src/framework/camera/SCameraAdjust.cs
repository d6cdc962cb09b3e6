namespace Master;

/// <summary>Widens its node's perspective camera on screens taller than the design, so that the design's width shows.</summary>
public sealed class SCameraAdjust : Component
{
    private const float DesignWidth = 1080;
    private const float DesignHeight = 1920;
    private const float MaxScale = 1.5f;

    private float _rawFieldOfView;

    /// <summary>The fitter that was created last.</summary>
    public static SCameraAdjust? instance => Scene.All<SCameraAdjust>().LastOrDefault();

    public Listener listener { get; } = new();

    /// <summary>The factor by which the field of view was widened.</summary>
    public float fixScale { get; set; } = 1;

    private PerspectiveCamera Lens =>
        Node.Get<PerspectiveCamera>() ?? throw new InvalidOperationException($"{Node} has no perspective camera.");

    protected override void OnCreate() => _rawFieldOfView = Lens.FieldOfView;

    protected override void OnStart()
    {
        float fittedHeight = MathF.Round(DesignWidth / Camera.Main.Aspect);
        fixScale = Math.Clamp(fittedHeight / DesignHeight, 1, MaxScale);
        if (Util.IsLog)
            Log.Debug($"CameraAdjust.fieldOfView:{fixScale}");
        Lens.FieldOfView = fixScale * _rawFieldOfView;
        listener.Finish();
    }

    public sealed class Listener : SEventDispatch<int>
    {
        private const int FieldOfViewUpdated = 0;

        public bool isFinishScale { get; private set; }

        /// <summary>Registers a callback, and calls it at once too if the camera is already fitted.</summary>
        public void OnFieldOfViewUpdate(object objKey, Action callback)
        {
            if (isFinishScale)
                callback();
            Add(objKey, FieldOfViewUpdated, callback);
        }

        internal void Finish()
        {
            isFinishScale = true;
            EmitEvent(FieldOfViewUpdated);
        }
    }
}
