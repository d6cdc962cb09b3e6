using Master;
using sdk;

namespace Tillbrook.Farm;

public sealed partial class GameManagerControll
{
    /// <summary>The bool of a HUD button's animator that slides it away.</summary>
    public const string HiddenParameter = "hiden";

    private const float FillStep = 0.01f;
    private const float FillPause = 0.005f;

    /// <summary>How full the experience bar is drawn; it creeps up to the true share.</summary>
    private float fill;

    /// <summary>The side buttons were last slid away because a dialog or picker held the screen.</summary>
    private bool hudCovered;

    public required HudTexts arTxtUi { get; init; }
    public required Image fillExp { get; init; }
    public required Animator btnSetting { get; init; }
    public required Animator btnShop { get; init; }
    public required Node btnTest { get; init; }

    /// <summary>The HUD's side buttons.</summary>
    public required IReadOnlyList<Animator> animBtn { get; init; }

    // Where flying icons land.
    public required Node posExp { get; init; }
    public required Node posCoin { get; init; }
    public required Node posGem { get; init; }

    /// <summary>The diamond counter.</summary>
    public required Node posDiamod { get; init; }

    /// <summary>The part of a view that the HUD's top bar and its side buttons leave uncovered.</summary>
    public Rect ClearOfHud(Rect view)
    {
        // Asked each frame by every popup on the screen, so it allocates nothing.
        float top = MathF.Min(
            MathF.Min(BottomOf(posExp), BottomOf(posCoin)),
            MathF.Min(BottomOf(posGem), BottomOf(posDiamod))
        );
        float bottom = view.Min.Y;
        for (int b = 0; b < animBtn.Count; b++)
        {
            var parts = animBtn[b].Node.Children;
            for (int i = 0; i < parts.Count; i++)
            {
                if (parts[i].IsLive)
                    bottom = MathF.Max(bottom, parts[i].WorldBox.Max.Y);
            }
        }
        top = MathF.Min(top, view.Max.Y);
        return new(new(view.Min.X, bottom), new(view.Max.X, MathF.Max(top, bottom)));

        static float BottomOf(Node piece) => piece.IsLive ? piece.WorldBox.Min.Y : float.MaxValue;
    }

    private float ExperienceShare => (float)Store.getExp() / targetExp[Store.getLevel()];

    /// <summary>Refreshes the HUD from the save store.</summary>
    public void loadUIMain()
    {
        arTxtUi.Level.Text = $"{Store.getLevel()}";
        arTxtUi.Coins.Text = $"{Store.getCoin()}";
        arTxtUi.Gems.Text = $"{Store.getGem()}";
        arTxtUi.Diamonds.Text = $"{Store.getDiamod()}";
        arTxtUi.Experience.Text = $"{Store.getExp()}/{targetExp[Store.getLevel()]}";
        loadFillExp();
    }

    /// <summary>Lets the experience bar rise. Chains run side by side, so it hurries after many gains.</summary>
    public void loadFillExp()
    {
        if (Store.getLevel() < Until.maxLevel)
            Run(RaiseBar());
        else
            fillExp.Fill = 1;
    }

    /// <summary>Slides the settings and shop buttons away, or back.</summary>
    public void hidenUIMain(bool check)
    {
        btnSetting.SetBool(HiddenParameter, check);
        btnShop.SetBool(HiddenParameter, check);
    }

    /// <summary>Slides all the side buttons away, or back; while the tutorial runs only those it has a use for come back.</summary>
    public void hidenButton(bool check)
    {
        var tutorial = Tutorial.instance;
        foreach (var button in animBtn)
            button.SetBool(HiddenParameter, check || !tutorial.Uses(button));
    }

    /// <summary>The side buttons slide away while a dialog or picker holds the screen, and come back when none does.</summary>
    protected override void OnLateUpdate()
    {
        if (Until.showPanel == hudCovered)
            return;
        hudCovered = Until.showPanel;
        hidenButton(hudCovered);
    }

    /// <summary>Opens the testers' cheat panel.</summary>
    public void showTest() => SDialogManager.instance.OpenDialog<TestDialo>();

    private void ShowTestButton() => btnTest.Active = SdkTest.TestMode && SdkTest.NeedLog;

    private IEnumerator<Wait> RaiseBar()
    {
        fillExp.Fill = fill;
        while (Store.getLevel() < Until.maxLevel && fill < MathF.Min(ExperienceShare, 1))
        {
            fillExp.Fill = fill = MathF.Min(fill + FillStep, ExperienceShare);
            yield return Wait.Seconds(FillPause);
        }
    }
}

/// <summary>The HUD's counters.</summary>
public sealed record HudTexts(Label Level, Label Coins, Label Gems, Label Diamonds, Label Experience);
