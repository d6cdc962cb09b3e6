namespace Tillbrook.Farm;

public sealed partial class GameManagerControll
{
    private const float TimerSeconds = 3;
    private const float PetTimerSeconds = 4;

    private static readonly Vector2 PetTimerOffset = new(-0.2f, 1);

    /// <summary>The one timer bubble or tool canvas that is showing.</summary>
    private Node? dialogTime;

    /// <summary>What the timer bubble's buttons act on.</summary>
    private Producer? timed;

    /// <summary>The timer bubble.</summary>
    public required Template<DonghoGame> canvasTime { get; init; }

    /// <summary>The timer bubble without its title and buttons.</summary>
    public required Template<DonghoGame> canvasTimePets { get; init; }

    /// <summary>The finish-now price as it was when the bubble opened.</summary>
    public int kcptObj { get; private set; }

    /// <summary>Shows the timer bubble of a plot, an animal or the well, so far from it.</summary>
    public void showCanvasTime(Producer obj, string title, Vector2 offset) =>
        ShowTimer(canvasTime, obj, offset, TimerSeconds).Title.Text = title;

    /// <summary>Shows a pet's timer bubble.</summary>
    public void showCVPets(Producer obj) => ShowTimer(canvasTimePets, obj, PetTimerOffset, PetTimerSeconds);

    /// <summary>Finishes the work under the timer bubble for diamonds.</summary>
    public void buyKcpt() => timed?.buyKcpt();

    /// <summary>Spends a growth pill on the work under the timer bubble, if any is left.</summary>
    public void speedTime()
    {
        if (timed is not { timeClock: > 0 })
            return;
        timed.speedTime();
        Store.removeVpKho(idSpeedTime, 1);
    }

    /// <summary>Takes away the timer bubble or tool canvas.</summary>
    public void RemoveBubble() => dialogTime?.Destroy();

    private T ShowBubble<T>(Template<T> template, Vector2 at, float seconds)
        where T : Component
    {
        RemoveBubble();
        var bubble = SpawnPopup(template, at, seconds);
        dialogTime = bubble.Node;
        return bubble;
    }

    private DonghoGame ShowTimer(Template<DonghoGame> template, Producer obj, Vector2 offset, float seconds)
    {
        timed = obj;
        kcptObj = obj.getKcpt();
        var bubble = ShowBubble(template, obj.Node.Position + offset, seconds);
        bubble.timeCay = obj.Duration;
        bubble._Dem(obj.timeClock);
        return bubble;
    }
}
