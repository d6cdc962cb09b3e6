namespace Tillbrook.Farm;

// A bubble is a child of its plot, so a tap on it is a tap on the plot.
public sealed partial class OdatControll
{
    private const float BubbleAwaySeconds = 5;

    /// <summary>The water or shovel bubble that is showing.</summary>
    private Node? tuoinuoc;

    private Routine? bubbleReturn;

    /// <summary>The bubble of a tree that waits for water.</summary>
    public required Template<Node> objChotuoinuoc { get; init; }

    /// <summary>The bubble of a withered tree.</summary>
    public required Template<Node> objXeng { get; init; }

    /// <summary>Hides the bubble for a while; it comes back if the tree still needs something.</summary>
    public void destroyCanvastuoinuoc()
    {
        RemoveBubble();
        bubbleReturn?.Stop();
        bubbleReturn = After(BubbleAwaySeconds, BringBubbleBack);
    }

    private void BringBubbleBack()
    {
        if (tuoinuoc is null && !digging && ttodat is States.Thirsty or States.Withered)
            ShowBubble(ttodat == States.Thirsty ? objChotuoinuoc : objXeng);
    }

    private void ShowBubble(Template<Node> template)
    {
        RemoveBubble();
        tuoinuoc = Scene.Spawn(template, Node.Position, Node);
    }

    private void RemoveBubble()
    {
        tuoinuoc?.Destroy();
        tuoinuoc = null;
    }
}
