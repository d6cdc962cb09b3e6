namespace Tillbrook.Farm;

/// <summary>The dialog that sells a waiting slot. However it goes, it gives the factory dialog back.</summary>
public sealed class SlotOffer : Component
{
    public required Label Price { get; init; }

    protected override void OnDisable()
    {
        Until.checkShowDialogChild = false;
        Hub.setBox2DPanelSx(true);
    }
}
