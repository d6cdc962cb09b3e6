using UserLogin;

namespace Tillbrook.Scenes;

internal static class BootObject
{
    /// <summary>Just under the packaged dialogs, in their layer.</summary>
    private const int MaskOrder = -1;

    /// <summary>What starts the framework, with the unseen sheet that keeps the pointer from the scene under a dialog.</summary>
    public static Node Build()
    {
        var boot = new Node(nameof(UserLoginObj));
        boot.Add(new UserLoginObj());
        var mask = boot.Add(Canvas.ForScreen("dialog-mask", Layer.Top, MaskOrder));
        mask.CatchesPointer = true;
        mask.Add(new DialogMask());
        return boot;
    }
}
