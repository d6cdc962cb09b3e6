namespace Tillbrook.Farm;

// The long press that lifts a placed object.
public sealed partial class MoveObj : IPressHandler
{
    private const float SecondsToArrow = 0.5f;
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
            hold = Run(Hold(pointer.Screen));
    }

    public void OnRelease(PointerEvent pointer)
    {
        hold?.Stop();
        RemoveArrow();
    }

    private IEnumerator<Wait> Hold(Vector2 pressedAt)
    {
        yield return Wait.Seconds(SecondsToArrow);
        if (!MayLift || Tappable.HasSlipped(pressedAt))
            yield break;
        Sorting.sortingLayer(Layer.Move);
        effectmove = Scene.Spawn(imgmuiten, Node.Position + new Vector2(0, ArrowHeight));

        yield return Wait.Seconds(SecondsToLift);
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
