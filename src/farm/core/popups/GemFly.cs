namespace Tillbrook.Farm;

/// <summary>Flies one icon along a curve to the warehouse or the HUD, faster and faster, shrinking at the end.</summary>
public sealed class GemFly : Component
{
    public const string ExperienceTag = "exp";
    public const string ItemTag = "itemvp";

    private const float LaunchSeconds = 0.5f;
    private const float BeatSeconds = 0.2f;
    private const float SpeedPerBeat = 3;
    private const float ShrinkPerBeat = 0.3f;
    private const float NearPoint = 0.1f;
    private const float NearTarget = 0.01f;

    // Counted back from the end of the curve.
    private const int ShrinkFromPoint = 6;
    private const int OverHudFromPoint = 5;

    private const int OverDialogsOrder = 17;

    /// <summary>The point of the curve being approached.</summary>
    private int indexArrayGem;
    private bool isRun;
    private float scale = 1;

    /// <summary>How many points the curve has.</summary>
    public required int numberPointsGem { get; init; }

    /// <summary>World units a second.</summary>
    public required float speed { get; set; }

    /// <summary>The icon; its node moves while this one stays at the start.</summary>
    public required Sprite objGem { get; init; }

    /// <summary>The curve's control point.</summary>
    public required Node pointerBottom { get; init; }

    /// <summary>Where the icon is drawn on its last stretch to a counter of the HUD: over the HUD, under any dialog.</summary>
    public required (Layer Layer, int Order) OverHud { get; init; }

    /// <summary>The target.</summary>
    public Node? pointerGem { get; set; }

    /// <summary>The spawner chose the target.</summary>
    public bool checkVP { get; set; }

    public static Vector2 CalculateQuadraticBezierPoint(float t, Vector2 p0, Vector2 p1, Vector2 p2) =>
        (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * p2;

    /// <summary>Lifts the icon over the HUD and the dialogs, for <see cref="Layer.Canvas"/>: for goods got inside a dialog.</summary>
    public void setLayoutObj(Layer namelayer)
    {
        if (namelayer == Layer.Canvas)
            (objGem.Layer, objGem.Order) = (Layer.Canvas, OverDialogsOrder);
    }

    /// <summary>Starts shrinking the icon.</summary>
    public void setScaleObj() => Run(Shrink());

    protected override void OnStart()
    {
        if (!checkVP)
            pointerGem = Node.Tag == ExperienceTag ? Hub.posExp : Hub.posKho;
        Run(Accelerate());
    }

    protected override void OnUpdate()
    {
        if (!isRun)
            return;
        var icon = objGem.Node;
        float left = Vector2.Distance(icon.Position, CurvePoint());
        if (indexArrayGem == numberPointsGem - 1 && left < NearTarget)
        {
            Arrive();
            return;
        }
        if (indexArrayGem < numberPointsGem - 1 && left < NearPoint)
            HeadForNextPoint();
        icon.Position = icon.Position.MoveTowards(CurvePoint(), speed * Time.Delta);
    }

    // Worked out anew each frame, because a HUD target moves with the camera.
    private Vector2 CurvePoint() =>
        CalculateQuadraticBezierPoint(
            (indexArrayGem + 1f) / numberPointsGem,
            Node.Position,
            pointerBottom.Position,
            pointerGem!.Position
        );

    private void HeadForNextPoint()
    {
        int pointsLeft = numberPointsGem - ++indexArrayGem;
        if (pointsLeft == ShrinkFromPoint)
            setScaleObj();
        // Over the map and the HUD, but never over a dialog that opened while it flew.
        if (pointsLeft == OverHudFromPoint && pointerGem!.Canvas is not null && objGem.Layer < OverHud.Layer)
            (objGem.Layer, objGem.Order) = OverHud;
    }

    private void Arrive()
    {
        if (Node.Tag == ItemTag && !checkVP)
            Hub.playAnimNhakho();
        Node.Destroy();
    }

    private IEnumerator<Wait> Accelerate()
    {
        yield return Wait.Seconds(LaunchSeconds);
        isRun = true;
        while (true)
        {
            yield return Wait.Seconds(BeatSeconds);
            speed += SpeedPerBeat;
        }
    }

    private IEnumerator<Wait> Shrink()
    {
        while (scale > 0)
        {
            yield return Wait.Seconds(BeatSeconds);
            scale = MathF.Max(0, scale - ShrinkPerBeat);
            objGem.Node.Scale = new Vector2(scale);
        }
    }
}
