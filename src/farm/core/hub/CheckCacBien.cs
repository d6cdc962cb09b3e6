namespace Tillbrook.Farm;

/// <summary>Mirrors the flags that hold the map still, where a debugger can see them side by side.</summary>
public sealed class CheckCacBien : Component
{
    public bool checkShowPanel { get; private set; }

    /// <summary>A placed object is being moved.</summary>
    public bool checkDichuyen { get; private set; }
    public bool checkCamFollow { get; private set; }

    protected override void OnUpdate() =>
        (checkShowPanel, checkDichuyen, checkCamFollow) = (Until.showPanel, Until.moveObj, TouchCamera.checkCamFollow);
}
