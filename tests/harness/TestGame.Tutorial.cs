namespace Tillbrook.Harness;

public sealed partial class TestGame
{
    private const double GuideSeconds = 0.7;

    /// <summary>Longer than a control takes to answer again once it has moved.</summary>
    private const double Settle = 0.8;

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

    /// <summary>Whether a hand or an arrow that shows points at something, or ends its drag there.</summary>
    public static bool HandPointsAt(Node? target) =>
        target is not null
        && Scene
            .All<TutorialHand>()
            .Any(hand => hand.Picture.Active && (hand.From.Node == target || hand.To?.Node == target));

    public string HandInfo =>
        string.Join(
            ",",
            Scene
                .All<TutorialHand>()
                .Select(hand => $"{hand.Node.Name}:{hand.Picture.Active}:{hand.From.Node}:{hand.To?.Node}")
        );

    /// <summary>Plays the tutorial as the guide and the hand show it, until something holds.</summary>
    public void PlayTutorialUntil(Func<bool> done)
    {
        for (int moves = 0; !done(); moves++)
        {
            if (moves >= 60)
                throw new PlayException($"The tutorial got stuck at step {Tutorial.Step}.");
            if (GuideSpeaks)
                ListenToGuide();
            else
                FollowHand(withinSeconds: 30);
        }
    }

    /// <summary>Waits for the hand and makes its gesture: a tap where it points, or a drag from there to its end.</summary>
    public void FollowHand(double withinSeconds = 5)
    {
        RunUntil(
            () => Hand is not null || GuideSpeaks,
            withinSeconds,
            $"the hand points somewhere at step {Tutorial.Step}"
        );
        if (GuideSpeaks)
            return;
        var (from, to) = Hand!.Value;
        // As a player would, brings a gesture that leaves the view into it first, and lets what moved with the map
        // settle.
        if (!Camera.Main.View.Contains(from) || to is { } far && !Camera.Main.View.Contains(far))
        {
            LookAt(to is { } target ? Vector2.Lerp(from, target, 0.5f) : from);
            Run(Settle);
        }
        if (to is { } end)
            Drag(from, Vector2.Lerp(from, end, 0.5f), end, end);
        else
            Tap(from);
        Run(0.3);
    }

    /// <summary>
    /// Plays the tutorial to its end as a newcomer would: listening to the guide and doing what the hand shows.
    /// </summary>
    /// <param name="restartAtEveryStep">Quit and start again as each step begins.</param>
    /// <param name="stray">Called once as each step begins, to do something that the step does not ask for.</param>
    public void FinishTutorial(bool restartAtEveryStep, Action<int>? stray = null)
    {
        const int MostMoves = 150;
        const double LongestWait = 30;
        var done = new List<string>();
        int begun = 0,
            strayed = 0;
        for (int moves = 0; Tutorial.Runs; moves++)
        {
            if (moves == MostMoves)
                throw new PlayException(
                    $"Stuck at step {Tutorial.Step}, the hand {HandInfo}, after: {string.Join(" | ", done.TakeLast(3))}"
                );
            if (GuideSpeaks)
            {
                done.Add($"{Tutorial.Step} listened");
                ListenToGuide();
                continue;
            }
            if (restartAtEveryStep && Tutorial.Step != begun)
            {
                begun = Tutorial.Step;
                done.Add($"{begun} restarted");
                Restart();
                continue;
            }
            RunUntil(
                () => Hand is not null || GuideSpeaks,
                LongestWait,
                $"the hand points somewhere at step {Tutorial.Step}"
            );
            if (stray is not null && Hand is not null && Tutorial.Step != strayed)
            {
                strayed = Tutorial.Step;
                done.Add($"{strayed} strayed");
                stray(strayed);
                continue;
            }
            done.Add($"{Tutorial.Step} followed {Hand}");
            FollowHand(LongestWait);
        }
        ListenToGuide();
    }

    /// <summary>
    /// Plays the tutorial to its end as <see cref="FinishTutorial"/> does, but kills the game again and again, and
    /// checks each time that the lesson it was at comes back whole: the same lesson, the guide's line for it, and the
    /// hand on its target. Within a lesson the kills come after one move, then after two, and so on, so that every
    /// moment of it is met once and the lesson can still be finished. Each lesson is also killed as it begins.
    /// </summary>
    /// <returns>The lessons that were taken up again, in the order they came.</returns>
    public List<string> FinishTutorialKilledAtEveryMoment()
    {
        const int MostMoves = 600;
        const double LongestWait = 30;
        List<string> resumed = [];
        int movesBeforeKill = 0,
            moved = 0;
        for (int moves = 0; Tutorial.Runs; moves++)
        {
            if (moves == MostMoves)
                throw new PlayException(
                    $"Stuck at step {Tutorial.Step} after: {string.Join(" | ", resumed.TakeLast(6))}"
                );
            if (moved == movesBeforeKill || Tutorial.instance.Current?.Name != resumed.LastOrDefault())
            {
                var lesson = Tutorial.instance.Current!;
                Restart(killed: true);
                CheckResumed(lesson, LongestWait);
                movesBeforeKill = resumed.LastOrDefault() == lesson.Name ? movesBeforeKill + 1 : 1;
                if (!resumed.Contains(lesson.Name))
                    resumed.Add(lesson.Name);
                moved = 0;
                continue;
            }
            if (GuideSpeaks)
            {
                ListenToGuide();
                continue;
            }
            FollowHand(LongestWait);
            moved++;
        }
        ListenToGuide();
        return resumed;
    }

    private void CheckResumed(TutorialStep lesson, double withinSeconds)
    {
        string at = $"after a kill in the lesson \"{lesson.Name}\"";
        if (Tutorial.instance.Current?.Name != lesson.Name)
            throw new PlayException($"{at} the farm starts at \"{Tutorial.instance.Current?.Name}\"");
        // During the introduction the guide starts it again from her greeting.
        if (Store.getChat() >= GuideLines.StartHarvest && GuideLines.Line(lesson.Says) is { } line)
        {
            RunUntil(() => GuideSpeaks, 2, $"the guide speaks {at}");
            if (GuideLine != line)
                throw new PlayException($"{at} the guide says \"{GuideLine}\"");
        }
        ListenToGuide();
        RunUntil(() => Hand is not null, withinSeconds, $"the hand points somewhere {at}");
        var target = Tutorial.instance.Current!.Target();
        if (!HandPointsAt(target))
            throw new PlayException($"{at} the hand points at {HandInfo}, not at {target}");
        var kinds = Scene.All<TutorialHand>().Where(hand => hand.Picture.Active && hand.Kind is not null);
        if (kinds.Any(hand => hand.Kind != lesson.Hand))
            throw new PlayException($"{at} the hand shows {kinds.First().Kind}, not {lesson.Hand}");
    }
}
