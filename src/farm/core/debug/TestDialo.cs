/*
 * Loads its page from the login package and ties the page's buttons, found by name, straight to
 * the store.
 */
using UserLogin;

namespace Tillbrook.Farm;

/// <summary>The testers' cheat panel: it empties or fills the purse and hands out experience.</summary>
public sealed class TestDialo : LoadingDialog
{
    private static readonly int[] MoneySteps = [10, 100, 1000];
    private static readonly int[] ExperienceSteps = [10, 100, 1000, 5000];

    protected override void OnInit() => SetContentWith(LoginUIManager.Package, "测试页");

    protected override void OnEnter() { }

    protected override void InitTouchListener()
    {
        // The balance is read at the press, not when the button is bound, so the whole current
        // amount is taken.
        AddButtonClick("coin0", () => Store.exceptCoin(Store.getCoin()));
        AddButtonClick("gem0", () => Store.exceptGem(Store.getGem()));
        AddButtonClick("d0", () => Store.exceptDiamod(Store.getDiamod()));
        AddGifts("coin", MoneySteps, Store.addCoin);
        AddGifts("gem", MoneySteps, Store.addGem);
        AddGifts("d", MoneySteps, Store.addDiamod);
        AddGifts("e", ExperienceSteps, Store.addExp);
        AddButtonClick("closeBtn", Close);
    }

    /// <summary>
    /// Builds each button's name from prefix and amount: "coin" with 100 binds "coin100", which
    /// gives 100. The page's names must follow this pattern.
    /// </summary>
    private void AddGifts(string prefix, int[] amounts, Action<int> give)
    {
        foreach (int amount in amounts)
            AddButtonClick($"{prefix}{amount}", () => give(amount));
    }
}
