namespace Tillbrook.Scenes;

internal static class TopUpDialog
{
    public static FarmDialog Build() => DialogFrame.Build("Reward", new(700, 500), Stacking.TopUp).Dialog;
}
