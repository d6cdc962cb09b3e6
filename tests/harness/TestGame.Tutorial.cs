namespace Tillbrook.Harness;

public sealed partial class TestGame
{
    private const double GuideSeconds = 0.7;

    /// <summary>Whether the tutorial's guide is speaking.</summary>
    public bool GuideSpeaks => Hub.dialogNVHD.dialog.IsOpen;

    /// <summary>The guide's line.</summary>
    public string GuideLine => Hub.dialogNVHD.Text.Text;

    /// <summary>Clicks through what the guide says until she has gone.</summary>
    public void ListenToGuide()
    {
        const int MostLines = 6;
        for (int lines = 0; GuideSpeaks; lines++)
        {
            if (lines == MostLines)
                throw new PlayException("The guide will not stop talking.");
            Run(GuideSeconds);
            Tap(Camera.Main.Position + new Vector2(0, Camera.Main.Size / 2));
        }
        Run(GuideSeconds);
    }

    /// <summary>The tutorial's hand, if it shows: where it points, and where a drag ends.</summary>
    public (Vector2 From, Vector2? To)? Hand =>
        Scene
            .All<TutorialHand>()
            .Where(hand => hand.Picture.Active && hand.Node.IsLive && hand.From.World is not null)
            .Select(hand => ((Vector2 From, Vector2? To)?)(hand.From.World!.Value, hand.To?.World))
            .FirstOrDefault();
}
