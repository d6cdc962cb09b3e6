namespace Tillbrook.Scenes;

internal static class RewardVideoDialog
{
    public static FarmDialog Build() => DialogFrame.Build("Reward", new(700, 500)).Dialog;
}
