namespace Tillbrook.Farm;

/// <summary>
/// The tutorial that leads a newcomer through the farm. Its lessons are a table (<see cref="Steps"/>); the saved step
/// says which one runs, every farm start brings that lesson back, and the farm's components ask it whether an action
/// may go on and tell it what the player did.
/// </summary>
public sealed partial class Tutorial : Component
{
    public const int Harvest = 1;
    public const int FirstOrder = 2;
    public const int Planting = 3;
    public const int NewPlot = 4;
    public const int BuildFeedMill = 5;
    public const int ProduceFeed = 6;
    public const int BackToShop = 7;
    public const int BuildCoop = 8;
    public const int FeedAnimals = 9;
    public const int Balloon = 10;

    /// <summary>The plots that the tutorial harvests, and the last of them, which it empties to be sown.</summary>
    public const int RipePlots = 3;
    public const int PlotToSow = 2;

    /// <summary>The level of the plot sign that the tutorial buys.</summary>
    public const int PlotLevel = 2;

    /// <summary>The guide's speech box shows this long after she appears, once her dialog has popped in.</summary>
    private const float GuideTextSeconds = 0.5f;

    public static Tutorial instance => Scene.Single<Tutorial>();

    /// <summary>Whether the tutorial runs.</summary>
    public static bool Runs => Store.checkHuongdan();

    /// <summary>The saved step, or 0 once the tutorial is over.</summary>
    public static int Step => Runs ? Store.getBuocHuongdan() : 0;

    /// <summary>Whether the tutorial runs at one of these steps.</summary>
    public static bool At(params ReadOnlySpan<int> steps) => Runs && steps.Contains(Store.getBuocHuongdan());

    /// <summary>Makes a pointing hand.</summary>
    public required Template<TutorialHand> HandTemplate { get; init; }

    /// <summary>Makes the arrow that points at a control.</summary>
    public required Template<TutorialHand> ArrowTemplate { get; init; }

    /// <summary>The guide, a character who says what to do next.</summary>
    public required OnPointerClickCloseDialog Guide { get; init; }

    /// <summary>The HUD's shop button.</summary>
    public required Node ShopButton { get; init; }

    /// <summary>The tutorial's plots, in the order in which they are harvested.</summary>
    public IEnumerable<OdatControll> Plots =>
        Scene
            .All<OdatControll>()
            .Where(plot => plot.loodat == PlotGroups.Field && plot.idOdat < RipePlots)
            .OrderBy(plot => plot.idOdat);

    /// <summary>The plot that is emptied to be sown.</summary>
    public OdatControll? PlotToSowNow => Plots.FirstOrDefault(plot => plot.idOdat == PlotToSow);

    /// <summary>The lesson that the saved state is at, or null once the tutorial is over.</summary>
    public TutorialStep? Current => Runs ? LessonOf(Store.getBuocHuongdan()) : null;

    /// <summary>The lesson of a saved step, as the farm now stands.</summary>
    public TutorialStep? LessonOf(int step) => Steps.FirstOrDefault(lesson => lesson.Number == step && lesson.When());

    /// <summary>Whether the lesson that runs lets this respond to the player; always, once the tutorial is over.</summary>
    public bool Allows(Answers what) => Current is not { } lesson || lesson.Answers.HasFlag(what);

    /// <summary>Tells the player that what was asked for waits until the tutorial is over.</summary>
    public static void TellToComplete() => Hub.Tell("Hãy hoàn thành hướng dẫn", "Please complete the tutorial");

    /// <summary>Seeds the three ripe plots of the first step, once, on the first launch.</summary>
    public static void Seed()
    {
        Store.setBuocHuongdan(Harvest);
        Store.setThoatHD(1);
        for (int plot = 0; plot < RipePlots; plot++)
        {
            Store.saveCayOdat(PlotGroups.Field, plot, Item.Wheat);
            Store.setTimeStartCay(PlotGroups.Field, plot, 0);
        }
    }

    protected override void OnStart()
    {
        if (!Runs)
            return;
        HideUnusedButtons();
        Run(Resume());
    }

    /// <summary>The tutorial resumes at the next start if the farm is left while it runs.</summary>
    protected override void OnDestroy()
    {
        if (Runs)
            Store.setThoatHD(1);
    }

    /// <summary>
    /// Takes the lesson up again once every map object has restored itself from the save, which each does when it
    /// starts: until then a ripe plot or a built mill would look missing, and the lesson would skip it.
    /// </summary>
    private IEnumerator<Wait> Resume()
    {
        yield return Wait.NextFrame;
        if (Store.getBuocHuongdan() == Harvest && Store.getChat() < GuideLines.StartHarvest)
            ShowGuide();
        else if (Store.getThoatHD() && Current is { } lesson)
        {
            RepeatLine(lesson);
            if (lesson.Settles)
                WhenSettled(lesson.Begin);
            else
                lesson.Begin();
        }
        HideUnusedButtons();
    }

    /// <summary>Begins the lesson that the saved state is at: its hand, its camera and its controls.</summary>
    public void BeginLesson() => Current?.Begin();

    /// <summary>
    /// The guide's line has been dismissed. Each line is the one that the table gives the lesson being played, so it
    /// begins that lesson; the last line ends the tutorial.
    /// </summary>
    public void LineHeard(int chat)
    {
        if (chat == GuideLines.Finished)
            Finish(congratulate: false);
        else
            BeginLesson();
    }

    /// <summary>Ends the tutorial for good, congratulates unless the guide is speaking, and offers the daily reward.</summary>
    public void Finish(bool congratulate = true)
    {
        RemoveHand();
        HideArrow();
        Store.setThoatHD(0);
        Store.setHuongdan(1);
        Store.setBuocHuongdan(0);
        Store.setChat(GuideLines.Finished);
        Hub.hidenButton(Until.showPanel);
        if (congratulate)
            ShowGuide();
        Hub.loadPhanthuongngay();
    }

    /// <summary>Shows the guide with the line she is at.</summary>
    public void ShowGuide()
    {
        Hub.ShowPanel(Guide.dialog);
        Hub.hidenUIMain(true);
        Guide.txtChat.Active = false;
        After(GuideTextSeconds, () => Guide.txtChat.Active = true);
    }

    /// <summary>Shows the guide with the line of a step, unless she has said it already. Returns whether she speaks.</summary>
    public bool ShowGuideFor(int step)
    {
        if (LessonOf(step) is not { Line: >= 0 } lesson || Store.getChat() > lesson.Line)
            return false;
        if (step != Harvest)
            Store.setChat(lesson.Line);
        ShowGuide();
        return true;
    }

    /// <summary>A returning player hears the lesson's line again, and her click starts the lesson as it did at first.</summary>
    private void RepeatLine(TutorialStep lesson)
    {
        if (lesson.Line < 0)
            return;
        Store.setChat(lesson.Line);
        if (GuideLines.Line(lesson.Says) is { } line)
            Guide.Text.Text = line;
        ShowGuide();
    }

    /// <summary>The HUD's side buttons stay away while the tutorial has no use for them.</summary>
    public void HideUnusedButtons()
    {
        if (Runs && !Until.showPanel)
            Hub.hidenButton(false);
    }

    /// <summary>
    /// Whether a HUD side button may show: every one once the tutorial is over, and during it the shop at its lessons
    /// and the settings from the feed mill on.
    /// </summary>
    public bool Uses(Animator button) =>
        !Runs || button == Hub.btnShop && Allows(Answers.Shop) || button == Hub.btnSetting && Allows(Answers.Settings);

    /// <summary>A balloon for the last step, if none flies: the schedule that sends them waits for the tutorial's end.</summary>
    private static void EnsureBalloon()
    {
        if (Scene.FindWithTag(Tags.Balloon) is not null)
            return;
        if (Store.getChonhanKC())
            Hub.chayKhicau();
        else
            Hub.sinhKhicau();
    }
}
