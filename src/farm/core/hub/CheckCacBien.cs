namespace Tillbrook.Farm;

/// <summary>
/// Shows the flags that hold the map still side by side, for a look in the debugger. Nothing reads it, so it does
/// no work of its own: each flag is read when it is looked at, never copied in a frame.
/// </summary>
public sealed class CheckCacBien : Component
{
    /// <summary>A dialog or panel is open, so the map ignores touches.</summary>
    public bool checkShowPanel => Until.showPanel;

    /// <summary>A placed object is being moved.</summary>
    public bool checkDichuyen => Until.moveObj;

    /// <summary>While true (a dialog is open, something is dragged) the camera neither pans nor zooms.</summary>
    public bool checkCamFollow => TouchCamera.checkCamFollow;
}
