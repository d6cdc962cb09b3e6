namespace Tillbrook.Farm;

/// <summary>The first scene: fills its bar, then opens the menu.</summary>
public sealed class Loading : Component
{
    private const int Steps = 100;
    private const int LastStepCounted = 97;
    private const float PauseSeconds = 0.3f;

    public required Image imgLoading { get; init; }
    public required Label txtLoading { get; init; }

    /// <summary>How full the bar is, from 0 to 1.</summary>
    public float fillMount { get; private set; }

    protected override void OnStart() => Run(Fill());

    private IEnumerator<Wait> Fill()
    {
        for (int step = 1; step <= Steps; step++)
        {
            imgLoading.Fill = fillMount = (float)step / Steps;
            txtLoading.Text = step > LastStepCounted ? "100%" : $"{step}%";
            yield return step < Steps ? Wait.NextFrame : Wait.Seconds(PauseSeconds);
        }
        Scene.Load(SceneNames.MainMenu);
    }
}
