namespace Tillbrook.Scenes;

/// <summary>The hand that shows the tutorial's gestures, and the arrow that points at controls.</summary>
internal static class TutorialMarks
{
    /// <summary>The fingertip of the hand's picture, as a share of its box.</summary>
    private static readonly Vector2 Fingertip = new(18f / 123, 5f / 116);

    /// <summary>The arrow points down and stops short of the middle of a control, so that its label stays legible.</summary>
    private static readonly Vector2 ArrowTip = new(0.5f, 1.4f);

    public static TutorialHand Hand() => Mark("hand", "markers/hand", new(110, 104), Fingertip);

    public static TutorialHand Arrow() => Mark("arrow", "markers/arrow", new(76, 80), ArrowTip);

    private static TutorialHand Mark(string name, string picture, Vector2 size, Vector2 tip)
    {
        var root = Canvas.ForScreen($"tutorial-{name}", order: (int)Stacking.Pointer);
        var mark = root.Image(picture, default, size, name).Node;
        mark.Pivot = tip;
        mark.Active = false;
        return root.Add(new TutorialHand { Picture = mark });
    }
}
