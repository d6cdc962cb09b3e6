namespace Tillbrook.Farm;

/// <summary>Lets the shovel be dragged out of a withered tree's bubble.</summary>
public sealed class ShovelHandle : Component, IDragHandler
{
    public void OnDrag(PointerEvent pointer)
    {
        if (Node.IsDestroyed || !ScreenHolder.IsFree)
            return;
        Node.FindAbove<OdatControll>()!.Select();
        Hub._sinhXengxoacay(Camera.Main.ToWorld(Input.PressScreen));
    }
}
