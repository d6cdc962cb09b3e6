namespace Tillbrook.Farm;

/// <summary>A land area that has to be bought before its debris can be cleared and anything built on it.</summary>
public sealed class MouseDownLockmap : Tappable
{
    private const float CameraSeconds = 0.5f;

    private readonly LevelGate gate = new();

    /// <summary>The area's number.</summary>
    public required int idmap { get; init; }

    /// <summary>The level it needs, which is also its price in gems.</summary>
    public required int level { get; init; }

    /// <summary>Its price in coins.</summary>
    public required int coin { get; init; }

    /// <summary>The shade, the border and the sign, with the colliders that take its presses.</summary>
    public required Node Lock { get; init; }

    /// <summary>Keeps buildings off it.</summary>
    public required Collider Footprint { get; init; }

    public bool IsBought => Prefs.GetInt(SaveKey) == 1;

    private string SaveKey => $"lockmap{idmap}";

    public void MarkBought() => Prefs.SetInt(SaveKey, 1);

    /// <summary>Shows the area as locked or as bought, and lets its debris be touched only if it is bought.</summary>
    public void loadBoxClick()
    {
        Lock.Active = Footprint.Enabled = !IsBought;
        foreach (var debris in Node.FindAll<MouseDownRac>())
            debris.SetLocked(!IsBought);
    }

    /// <summary>Glides the camera to the area.</summary>
    public void _camView() => Tween.Move(Camera.Main, Node.Position, CameraSeconds);

    protected override void OnStart()
    {
        loadBoxClick();
        loadracDaxoa();
    }

    protected override void OnTap()
    {
        if (IsBought || Tutorial.Runs)
            return;
        Sounds.Play(Sounds.Tap);
        if (gate.Admits(level, Input.World))
            LockmapControll.instance.showDialogBuy(idmap, coin, level);
    }

    /// <summary>Takes away the debris that was cleared earlier.</summary>
    private void loadracDaxoa()
    {
        foreach (var debris in Node.FindAll<MouseDownRac>().Where(debris => debris.IsCleared))
            debris.Node.Destroy();
    }
}
