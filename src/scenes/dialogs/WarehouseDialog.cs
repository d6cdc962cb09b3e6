namespace Tillbrook.Scenes;

internal static class WarehouseDialog
{
    public static FarmDialog Build() => DialogFrame.Build("All", new(700, 500)).Dialog;
}
