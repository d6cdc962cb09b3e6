/*
 * Keeps the balances of three currencies, each under its own key. Earning and spending both go
 * through a shared helper that writes the new balance first and then has the Hub reload the main
 * UI.
 */
namespace Tillbrook.Farm;

// Spending never refuses and stops at zero: callers compare the balance first.
public sealed partial class PlayerPrefsController
{
    private const string CoinKey = "coin";
    private const string GemKey = "gem";
    /// <summary>
    /// Saved balances sit under this exact spelling; with another key they would read as 0.
    /// </summary>
    private const string DiamondKey = "Diamod";

    public int getCoin() => Count(CoinKey);

    public void addCoin(int coins) => Earn(CoinKey, coins);

    public void exceptCoin(int coins) => Spend(CoinKey, coins);

    public int getGem() => Count(GemKey);

    public void addGem(int gems) => Earn(GemKey, gems);

    public void exceptGem(int gems) => Spend(GemKey, gems);

    public int getDiamod() => Count(DiamondKey);

    public void addDiamod(int diamonds) => Earn(DiamondKey, diamonds);

    public void exceptDiamod(int diamonds) => Spend(DiamondKey, diamonds);

    private static void Earn(string key, int amount)
    {
        Add(key, amount);
        Hub.loadUIMain();
    }

    private static void Spend(string key, int amount)
    {
        // With 30 held, spending 50 leaves 0 and the missing 20 is not reported.
        Take(key, amount);
        Hub.loadUIMain();
    }
}
