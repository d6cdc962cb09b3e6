namespace Tillbrook.Scenes;

internal static class ShopDialog
{
    public static FarmDialog Build() => DialogFrame.Build("Building", new(700, 500)).Dialog;
}
