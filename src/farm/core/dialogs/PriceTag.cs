namespace Tillbrook.Farm;

/// <summary>The labels with which a dialog states a price in coins and gems.</summary>
public sealed record PriceTag(Label Coins, Label Gems)
{
    public void Show(int coins, int gems) => (Coins.Text, Gems.Text) = ($"{coins}", $"{gems}");
}
