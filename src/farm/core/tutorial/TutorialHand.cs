namespace Tillbrook.Farm;

/// <summary>
/// Shows the gesture that the tutorial wants: a tap on a spot, or a drag from one spot to another. It keeps what it
/// points at in view, and when that goes away it hands over to whatever should come next.
/// </summary>
public sealed class TutorialHand : Component
{
    /// <summary>One round of a tap: down, up and a rest.</summary>
    private const float TapSeconds = 1.1f;

    /// <summary>One round of a drag: press, carry, let go and fade.</summary>
    private const float DragSeconds = 2.2f;

    /// <summary>The hand's size while it presses, against 1 at rest.</summary>
    private const float PressedScale = 0.85f;

    /// <summary>The share of a tap's round that the press takes; the rest of the round the hand stays still.</summary>
    private const float TapPressShare = 0.5f;

    /// <summary>The share of a drag's round at which the hand sets out from its start, having pressed.</summary>
    private const float CarryStart = 0.15f;

    /// <summary>The share of a drag's round that the carry from start to end takes.</summary>
    private const float CarryShare = 0.6f;

    /// <summary>The shares of a drag's round between which the hand is pressed down.</summary>
    private const float PressFrom = 0.1f;
    private const float PressUntil = 0.8f;

    /// <summary>The share of a drag's round over which the hand fades in at its start.</summary>
    private const float FadeInShare = 0.08f;

    /// <summary>The share of a drag's round from which it fades out, to be gone at the round's end.</summary>
    private const float FadeOutFrom = 0.85f;

    /// <summary>Within this share of the view's size from its edge, a spot counts as out of view.</summary>
    private const float ViewMargin = 0.08f;

    /// <summary>The least time between two glides of the camera back to the spot.</summary>
    private const float GlideSeconds = 1;

    private bool seen;
    private double born = double.NaN;
    private double glided = double.NegativeInfinity;

    /// <summary>The picture, on a canvas above everything; its pivot is the fingertip.</summary>
    public required Node Picture { get; init; }

    /// <summary>Where the gesture starts, or what is tapped.</summary>
    public Spot From { get; set; } = null!;

    /// <summary>Where a drag ends; null for a tap.</summary>
    public Spot? To { get; set; }

    /// <summary>The gesture it shows, or null for an arrow at a control.</summary>
    public HandKind? Kind { get; set; }

    /// <summary>Whether it points up at its spot from below rather than down from above.</summary>
    public bool FromBelow { get; set; }

    /// <summary>
    /// Runs once if the spots have gone, and the hand then goes too. A hand that has somewhere to go on to points at
    /// spots that were there when it was asked for, so it is lost even if they went before it first showed, as when
    /// the offer it explains ends within one long frame.
    /// </summary>
    public Action? Lost { get; set; }

    protected override void OnLateUpdate()
    {
        // Taken away on purpose: nothing follows from that.
        if (Node.IsDestroyed)
            return;
        var from = From.World;
        var to = To is null ? from : To.World;
        if (from is not { } start || to is not { } end)
        {
            Picture.Active = false;
            if (seen || Lost is not null)
            {
                Node.Destroy();
                Lost?.Invoke();
            }
            return;
        }
        if (!seen)
            born = Time.Now;
        seen = true;
        // While the guide speaks she has the player's eye.
        Picture.Active = !Tutorial.instance.Guide.dialog.Node.Active;
        float time = (float)(Time.Now - born);
        if (To is null)
            Press(start, time % TapSeconds / TapSeconds);
        else
            Slide(start, end, time % DragSeconds / DragSeconds);
        KeepInView(From, To);
    }

    private void Press(Vector2 at, float phase)
    {
        // Down and up once, then a rest.
        float dip = phase < TapPressShare ? MathF.Sin(phase / TapPressShare * MathF.PI) : 0;
        Picture.Position = at;
        // Turned about the tip, the picture stands below the spot.
        Picture.Rotation = FromBelow ? 180 : 0;
        Picture.Scale = new(float.Lerp(1, PressedScale, MathF.Max(dip, 0)));
        Picture.Alpha = 1;
    }

    private void Slide(Vector2 from, Vector2 to, float phase)
    {
        // Pressed at the start, carried to the end, let go, and faded away before the next round.
        float carry = Math.Clamp((phase - CarryStart) / CarryShare, 0, 1);
        carry = carry * carry * (3 - 2 * carry);
        Picture.Position = Vector2.Lerp(from, to, carry);
        Picture.Scale = new(phase is > PressFrom and < PressUntil ? PressedScale : 1);
        Picture.Alpha = phase > FadeOutFrom ? (1 - phase) / (1 - FadeOutFrom) : MathF.Min(1, phase / FadeInShare);
    }

    private void KeepInView(Spot from, Spot? to)
    {
        if (Input.IsDown || Time.Now - glided < GlideSeconds)
            return;
        var view = Camera.Main.View;
        var inner = view.Grow(-ViewMargin * MathF.Min(view.Width, view.Height));
        Spot[] spots = to is null ? [from] : [from, to];
        var onMap = spots.Where(spot => !spot.IsWidget).Select(spot => spot.World!.Value).ToList();
        if (onMap.Count == 0 || onMap.All(inner.Contains))
            return;
        glided = Time.Now;
        Hub._camView(onMap.Aggregate(Vector2.Add) / onMap.Count);
    }
}
