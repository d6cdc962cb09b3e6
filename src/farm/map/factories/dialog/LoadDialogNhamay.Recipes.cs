namespace Tillbrook.Farm;

public sealed partial class LoadDialogNhamay
{
    private const float Nudge = 0.01f;
    private const float PageSpeed = 1000;
    private const float DriftSpeed = 200;

    /// <summary>The information popup that is showing.</summary>
    private Node? info;

    /// <summary>The list of recipes.</summary>
    public required ScrollView scrollRect { get; init; }

    /// <summary>The buttons that scroll the list; each shows while there is more to see its way.</summary>
    public required (Node Back, Node On) Arrows { get; init; }

    /// <summary>Makes the information popup of a recipe.</summary>
    public required Func<ItemMakeBtn, ItemMakeSp> infoItemMake { get; init; }

    /// <summary>Shows the information popup over a recipe card.</summary>
    public void btnItemClick(ItemMakeBtn objItemMake)
    {
        desTroyInfo();
        var card = objItemMake.Node;
        info = Scene.Spawn(() => infoItemMake(objItemMake), card.ToWorld(card.Box.PointAt(Corner.Top))).Node;
        info.Scale *= Until.DialogPopupSize();
    }

    /// <summary>Takes the information popup away.</summary>
    public void desTroyInfo() => info?.Destroy();

    public void btnNextClick() => Fling(1, PageSpeed);

    public void btnPreviousClick() => Fling(-1, PageSpeed);

    /// <summary>Lets the list drift on (1 or more) or back.</summary>
    public void dragScrollHo(int i) => Fling(i >= 1 ? 1 : -1, DriftSpeed);

    protected override void OnUpdate()
    {
        Arrows.Back.Active = scrollRect.Offset > 0;
        Arrows.On.Active = scrollRect.Offset < scrollRect.Range;
    }

    protected override void OnDisable() => desTroyInfo();

    private void Fling(int direction, float speed)
    {
        scrollRect.Progress += direction * Nudge;
        scrollRect.Velocity = -direction * speed;
    }
}
