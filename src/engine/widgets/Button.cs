namespace Tillbrook.Engine;

/// <summary>
/// Makes its node's box clickable, swelling under the pointer and sinking when pressed. A press counts only if the
/// button was on the screen, live and unchanged before the press began: one that has just acted, just appeared, or
/// whose place or content has just changed waits out its settle time first (<see cref="Gesture.SettleSeconds"/>), so a
/// quick second press never lands on something the player has not seen. Presses and clicks are timed by their own
/// stamps, so a slow frame that handles a press late does not let it through.
/// </summary>
public sealed class Button : Component, IClickHandler, IPressHandler, IHoverHandler
{
    private const float HoverScale = 1.05f;
    private const float PressScale = 0.94f;
    private const float AnswerSeconds = 0.08f;

    private Tween? answer;
    private bool hovered;
    private bool pressCounts;
    private double settledAt;
    private double? changingSince;
    private Look look;

    public event Action? Clicked;

    /// <summary>When false it still stops the pointer, but does not answer.</summary>
    public bool Responds { get; set; } = true;

    /// <summary>What swells and sinks: the button's own node unless set; see also <see cref="Animates"/>.</summary>
    public Node? Face { get; init; }

    /// <summary>False for a backdrop or another surface that is clickable without looking so.</summary>
    public bool Animates { get; init; } = true;

    /// <summary>
    /// A stepper, a tab or a page arrow: it only changes what the player is looking at and delivers nothing unseen,
    /// so each press counts however quick the hand. It still waits while it appears or moves, but not after it has
    /// acted, nor when what it shows changes in answer.
    /// </summary>
    public bool CountsEachPress { get; set; }

    /// <summary>A press that began now would count.</summary>
    public bool IsSettled => IsSettledAt(Time.UnscaledNow);

    /// <summary>Makes it wait out its settle time again from now, as when what it stands for has changed.</summary>
    public void Unsettle() => UnsettleFrom(Time.UnscaledNow);

    public void OnClick(PointerEvent pointer)
    {
        if (!Responds || !pressCounts)
            return;
        pressCounts = false;
        if (!CountsEachPress)
            UnsettleFrom(pointer.Time);
        Clicked?.Invoke();
    }

    public void OnPress(PointerEvent pointer)
    {
        pressCounts = IsSettledAt(pointer.Time);
        Answer(PressScale);
    }

    public void OnRelease(PointerEvent pointer) => Answer(hovered ? HoverScale : 1);

    public void OnHover(bool inside)
    {
        hovered = inside;
        Answer(inside ? HoverScale : 1);
    }

    protected override void OnCreate() => Node.CatchesPointer = true;

    protected override void OnEnable()
    {
        look = Look.Of(Node);
        changingSince = null;
        Unsettle();
    }

    /// <summary>
    /// Watches where it stands and what it shows. While that changes, as when a dialog pops in or a new order fills
    /// its slot, it waits; it settles half a second after the change began or once the change is over, whichever is
    /// later.
    /// </summary>
    protected internal override void OnLateUpdate()
    {
        var now = Look.Of(Node);
        if (CountsEachPress && now.StandsLike(look))
            look = look with { Content = now.Content };
        if (now.IsLike(look))
        {
            changingSince = null;
            return;
        }
        look = now;
        double time = Time.UnscaledNow;
        changingSince ??= time;
        settledAt = Math.Max(settledAt, Math.Max(changingSince.Value + Gesture.SettleSeconds, time + 1e-6));
    }

    private bool IsSettledAt(double time) => IsRunning && time >= settledAt;

    private void UnsettleFrom(double time) => settledAt = Math.Max(settledAt, time + Gesture.SettleSeconds);

    protected override void OnDisable()
    {
        hovered = false;
        pressCounts = false;
        answer?.Kill();
        if (Animates)
            ScaleFace(1);
    }

    private void Answer(float scale)
    {
        if (!Animates)
            return;
        answer?.Kill();
        answer = Tween.Value(
            (Face ?? Node).Pose.Scale.X,
            Responds && pressCounts ? scale : 1,
            AnswerSeconds,
            ScaleFace
        );
    }

    private void ScaleFace(float scale)
    {
        var face = Face ?? Node;
        face.Pose = face.Pose with { Scale = new Vector2(scale) };
    }

    /// <summary>
    /// Where a button stands in its canvas and a digest of the texts and pictures it shows. Poses are left out: they
    /// are the short pops and swells of animation, such as a button around this one swelling under the pointer, and
    /// a dialog's pop-in is over well within the settle time that its showing starts.
    /// </summary>
    private readonly record struct Look(Vector2 Place, int Content)
    {
        /// <summary>Less than this in design pixels is the rounding of a widget kept in place by code each frame.</summary>
        private const float StillPixels = 0.5f;

        public bool IsLike(Look other) => Content == other.Content && StandsLike(other);

        public bool StandsLike(Look other) => Vector2.Distance(Place, other.Place) < StillPixels;

        public static Look Of(Node node)
        {
            var place = RestPlace(node);
            var content = new HashCode();
            Digest(node, ref content);
            return new(place, content.ToHashCode());
        }

        private static Vector2 RestPlace(Node node)
        {
            var place = Vector2.Zero;
            var top = node.Canvas?.Node;
            for (var at = node; at is not null && at != top; at = at.Parent)
            {
                var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(at.Rotation));
                place = Vector2.Transform(place * at.Scale, turn) + at.LocalPosition;
                if (at.Parent is { } parent)
                    place += parent.Box.PointAt(at.Anchor);
            }
            return place;
        }

        private static void Digest(Node node, ref HashCode content)
        {
            for (int i = 0; i < node.Components.Count; i++)
            {
                switch (node.Components[i])
                {
                    case Label { IsRunning: true } label:
                        content.Add(label.Text);
                        break;
                    case Image { IsRunning: true } image:
                        content.Add(image.Picture);
                        break;
                }
            }
            for (int i = 0; i < node.Children.Count; i++)
            {
                if (node.Children[i].IsLive)
                    Digest(node.Children[i], ref content);
            }
        }
    }
}
