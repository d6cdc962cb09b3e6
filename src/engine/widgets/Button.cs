namespace Tillbrook.Engine;

/// <summary>Makes its node's box clickable, swelling under the pointer and sinking when pressed.</summary>
public sealed class Button : Component, IClickHandler, IPressHandler, IHoverHandler
{
    private const float HoverScale = 1.05f;
    private const float PressScale = 0.94f;
    private const float AnswerSeconds = 0.08f;

    private Tween? answer;
    private bool hovered;

    public event Action? Clicked;

    /// <summary>When false it still stops the pointer, but does not answer.</summary>
    public bool Responds { get; set; } = true;

    /// <summary>What swells and sinks: the button's own node unless set; see also <see cref="Animates"/>.</summary>
    public Node? Face { get; init; }

    /// <summary>False for a backdrop or another surface that is clickable without looking so.</summary>
    public bool Animates { get; init; } = true;

    public void OnClick(PointerEvent pointer)
    {
        if (Responds)
            Clicked?.Invoke();
    }

    public void OnPress(PointerEvent pointer) => Answer(PressScale);

    public void OnRelease(PointerEvent pointer) => Answer(hovered ? HoverScale : 1);

    public void OnHover(bool inside)
    {
        hovered = inside;
        Answer(inside ? HoverScale : 1);
    }

    protected override void OnCreate() => Node.CatchesPointer = true;

    protected override void OnDisable()
    {
        hovered = false;
        answer?.Kill();
        if (Animates)
            ScaleFace(1);
    }

    private void Answer(float scale)
    {
        if (!Animates)
            return;
        answer?.Kill();
        answer = Tween.Value((Face ?? Node).Pose.Scale.X, Responds ? scale : 1, AnswerSeconds, ScaleFace);
    }

    private void ScaleFace(float scale)
    {
        var face = Face ?? Node;
        face.Pose = face.Pose with { Scale = new Vector2(scale) };
    }
}
