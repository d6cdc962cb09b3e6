namespace Tillbrook.Farm;

/// <summary>The daily reward: seven days of gifts, of which only the next one can be claimed, once a day.</summary>
public sealed class DialogDaily : Component
{
    private const float DimmedAlpha = 0.7f;

    // The date on which it opened, which a claim saves.
    private int day;
    private int month;
    private int year;

    /// <summary>The day buttons, from the first day of the cycle.</summary>
    public required IReadOnlyList<Node> arBtnDaily { get; init; }

    /// <summary>The marks that show which days of this cycle have been claimed.</summary>
    public required IReadOnlyList<Node> ClaimedMarks { get; init; }

    public required FarmDialog Dialog { get; init; }

    /// <summary>The card of the day that can be claimed, and of every other day.</summary>
    public required Picture SelectedLook { get; init; }

    public required Picture PlainLook { get; init; }

    /// <summary>The gift of each day.</summary>
    public IReadOnlyList<DailyReward> rewardDay => FarmTables.Current.DailyRewards;

    /// <summary>Whether the daily reward should be offered today: it was not claimed on this date or later.</summary>
    /// <remarks>
    /// So the 1st of a month and of a year brings the next gift, and a clock set back counts as no day passed: no
    /// gift comes until the calendar passes the date of the last claim again.
    /// </remarks>
    public static bool IsDue()
    {
        var today = DateOnly.FromDateTime(Device.Now);
        return (Store.getLastDailyClaim(today) is not { } last || last < today)
            && !Store.checkDayDaNhan(Store.getDayNextThuongngay());
    }

    /// <summary>Claims day <paramref name="i"/>, which is always the next day since no other button answers.</summary>
    public void btnDailyClick(int i)
    {
        Log.Debug($"btnDailyClick: {i}");
        Tutorial.instance.RemoveHand();
        if (Store.checkDayDaNhan(Store.getDayNextThuongngay()))
        {
            Hub.Tell("Đã nhận thưởng", "Received reward");
            return;
        }
        var gift = rewardDay[i];
        Purse.Earn(gift.Money, gift.Amount);
        Hub.showObjAddCGD(arBtnDaily[i].WorldBox.Centre, gift.Amount, gift.Money.Kind(), checkCanvas: true);
        Store.setDayDaNhan(i, 1);
        Store.setDayNextThuongngay(i + 1);
        Store.setDayGame(day, month, year);
        Hub.CloseDialog(Dialog);
    }

    protected override void OnEnable()
    {
        var today = Device.Now;
        (day, month, year) = (today.Day, today.Month, today.Year);
        int next = Store.getDayNextThuongngay();
        foreach (var (index, button) in arBtnDaily.Index())
        {
            bool current = index == next;
            button.Alpha = current ? 1 : DimmedAlpha;
            button.Interactable = current;
            // The card that stands out is the one the player can press, not the cycle's last.
            button.Get<Image>()!.Picture = current ? SelectedLook : PlainLook;
            ClaimedMarks[index].Active = Store.checkDayDaNhan(index);
        }
    }
}
