namespace Tillbrook.Scenes;

internal static class SettingsDialog
{
    public static FarmDialog Build() => DialogFrame.Build("Setting", new(700, 500)).Dialog;
}
