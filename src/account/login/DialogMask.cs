using Master;

namespace UserLogin;

/// <summary>Shows its node exactly while a packaged dialog is open.</summary>
public sealed class DialogMask : Component
{
    protected override void OnCreate()
    {
        Node.Active = false;
        SDialogManager.listener.OnDialogOpen(this, Refresh);
        SDialogManager.listener.OnDialogClose(this, Refresh);
    }

    protected override void OnDestroy() => SDialogManager.listener.Remove(this);

    private void Refresh(Type dialog) => Node.Active = SDialogManager.instance.hasAnyDialog;
}
