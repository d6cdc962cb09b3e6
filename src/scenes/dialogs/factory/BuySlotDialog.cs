/*
 * Asks whether to buy an extra waiting slot with diamonds; a yes goes to Hub.btnYesMothemOsxClick.
 */
namespace Tillbrook.Scenes;

internal static class BuySlotDialog
{
    public static FarmDialog Build()
    {
        var frame = DialogFrame.Build(Until.Pick("Thêm ô chờ", "Extra slot"), new(620, 360), Stacking.Question);
        var closer = frame.Root.Get<MouseDownCloseDialog>()!;
        closer.dialogMoosx = true;
        frame
            .Body.Caption(TextStyle.Body.Sized(26), new(0, -72), 540, "Open box containing products with:")
            .Wrapped(80);
        // The amount has no number yet; SlotOffer holds its label so that the price can be set.
        frame.Root.Add(
            new SlotOffer { Price = frame.Body.Amount(Money.Diamonds, new(8, 8), 120, TextStyle.Body.Sized(38)) }
        );
        frame.Body.TextButton("yes", "Yes", new(0, 100), () => Hub.btnYesMothemOsxClick());
        return frame.Dialog;
    }
}
