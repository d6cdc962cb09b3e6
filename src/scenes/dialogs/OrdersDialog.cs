namespace Tillbrook.Scenes;

internal static class OrdersDialog
{
    public static FarmDialog Build() => DialogFrame.Build("Orders", new(700, 500)).Dialog;
}
