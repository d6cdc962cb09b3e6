namespace Tillbrook.Farm;

/// <summary>The goodbye scene, which ends the program.</summary>
public sealed class Thanks : Component
{
    private const float Seconds = 3;

    protected override void OnStart()
    {
        Until.showQc();
        After(Seconds, Device.Quit);
    }
}
