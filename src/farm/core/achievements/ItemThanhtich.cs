namespace Tillbrook.Farm;

/// <summary>One row of the achievement list.</summary>
public sealed class ItemThanhtich : Component
{
    /// <summary>The trigger that folds a claimed row away.</summary>
    public const string HideTrigger = "hiden";

    /// <summary>Its place in the list.</summary>
    public int pos { get; set; }

    /// <summary>The achievement's row number in the table.</summary>
    public int idthanhtich { get; set; }

    /// <summary>The list that made it.</summary>
    public DialogNhachinh? dialogNhachinh { get; set; }

    public required Label Title { get; init; }
    public required Image Icon { get; init; }
    public required Label Progress { get; init; }
    public required Label Experience { get; init; }
    public required Label Diamonds { get; init; }
    public required Image Fill { get; init; }

    /// <summary>Shown once the goods have been collected.</summary>
    public required Node Complete { get; init; }
    public required Animator Animator { get; init; }

    /// <summary>Paid already, and on its way out of the list.</summary>
    public bool Claimed { get; private set; }

    public bool IsComplete => Complete.Active;

    public void Show(Thanhtich achievement, int have, int need)
    {
        Title.Text = achievement.Name;
        Icon.Picture = achievement.icon;
        Progress.Text = $"{Math.Min(have, need)}/{need}";
        Experience.Text = $"{achievement.exp}";
        Diamonds.Text = $"{achievement.diamod}";
        Fill.Fill = need == 0 ? 1 : Math.Min(1, (float)have / need);
        Complete.Active = have >= need;
    }

    /// <summary>Folds the row away; it answers no further press.</summary>
    public void Fold()
    {
        Claimed = true;
        Node.Interactable = false;
        Animator.SetTrigger(HideTrigger);
    }

    /// <summary>Bound to its claim button.</summary>
    public void OnClaim() => dialogNhachinh?.btnThanhTichClick(pos, idthanhtich);
}
