namespace Tillbrook.Farm;

// The long press that lifts a placed object.
public sealed partial class MoveObj : IPressHandler
{
    /// <summary>How long the arrow fills, once the press has become a long press, before the object lifts.</summary>
    private const float SecondsToLift = 0.8f;
    private const float ArrowOverBuilding = 2;
    private const float ArrowOverDecoration = 1;

    private Routine? hold;

    /// <summary>The arrow that is showing.</summary>
    private Node? effectmove;

    /// <summary>The arrow that fills up during the long press.</summary>
    public required Template<Node> imgmuiten { get; init; }

    private static bool MayLift => ScreenHolder.IsFree;

    private float ArrowHeight =>
        IsFactoryOrPen ? ArrowOverBuilding
        : Node.Tag == Tags.Decoration ? ArrowOverDecoration
        : 0;

    public void OnPress(PointerEvent pointer)
    {
        if (MayLift)
            hold = Run(Hold());
    }

    public void OnRelease(PointerEvent pointer)
    {
        hold?.Stop();
        RemoveArrow();
    }

    // Timed from the press's own stamp, so a slow frame neither hurries nor holds up the lift.
    private IEnumerator<Wait> Hold()
    {
        while (!Input.IsLongPress)
        {
            if (!Input.IsDown || Input.Slipped)
                yield break;
            yield return Wait.NextFrame;
        }
        if (!MayLift)
            yield break;
        Sorting.sortingLayer(Layer.Move);
        effectmove = Scene.Spawn(imgmuiten, Node.Position + new Vector2(0, ArrowHeight));

        while (Time.UnscaledNow < Input.PressTime + Gesture.LongPressSeconds + SecondsToLift)
            yield return Wait.NextFrame;
        RemoveArrow();
        if (!MayLift)
            yield break;
        // Its placing claim first, so that its carrying claim is on top and the camera holds still under the finger.
        Lift();
        Grab();
    }

    private void RemoveArrow()
    {
        if (effectmove is null)
            return;
        effectmove.Destroy();
        effectmove = null;
        Sorting.sortingLayer(Layer.Default);
    }
}
