namespace Tillbrook.Farm;

/// <summary>The main house, which keeps the achievement list and opens it when tapped.</summary>
public sealed class DialogNhachinh : Tappable
{
    /// <summary>The height of a row and the gap under it, in design pixels.</summary>
    public const float RowPitch = 108;

    /// <summary>More rows than this and the list grows beyond its view.</summary>
    private const int RowsInView = 3;

    private const float FoldSeconds = 0.22f;

    private readonly List<ItemThanhtich> rows = [];

    public DataThanhtich dataThanhtich => FarmTables.Current.Achievements;

    /// <summary>The row template.</summary>
    public required Template<ItemThanhtich> itemtt { get; init; }

    /// <summary>The list that holds the rows.</summary>
    public required ScrollView contentThanhtich { get; init; }

    public required FarmDialog dialogThanhtich { get; init; }

    /// <summary>The badge over the house that says a claim is waiting.</summary>
    public required Node btnShowThanhtich { get; init; }

    /// <summary>The rows now in the list, in order.</summary>
    public IReadOnlyList<ItemThanhtich> Rows => rows;

    /// <summary>Rebuilds the list and the badge; once every achievement is claimed, a new round begins.</summary>
    public void loadItemthanhtich()
    {
        foreach (var row in rows)
            row.Node.Destroy();
        rows.Clear();
        int claimed = 0,
            waiting = 0;
        foreach (var (k, achievement) in dataThanhtich.data.Index())
        {
            if (Store.getThanhtich(k))
            {
                claimed++;
                continue;
            }
            int need = achievement.itemOrders.Sum(line => line.soluong);
            int have = achievement.itemOrders.Sum(line =>
                Math.Min(line.soluong, Store.getVpThanhtich(line.idVatphams))
            );
            var row = itemtt();
            (row.pos, row.idthanhtich, row.dialogNhachinh) = (rows.Count, k, this);
            row.Node.Anchor = Corner.Top;
            row.Node.LocalPosition = new(0, (rows.Count + 0.5f) * RowPitch);
            contentThanhtich.Content.Add(row.Node);
            row.Show(achievement, have, need);
            rows.Add(row);
            if (row.IsComplete)
                waiting++;
        }
        btnShowThanhtich.Active = waiting > 0;
        // The new round is listed at once.
        if (claimed > 0 && claimed == dataThanhtich.data.Count)
        {
            StartOver();
            loadItemthanhtich();
            return;
        }
        if (rows.Count > RowsInView)
            contentThanhtich.Content.Size = contentThanhtich.Node.Size with { Y = rows.Count * RowPitch + 3 };
    }

    /// <summary>Opens the list at its first row that can be claimed.</summary>
    public void btnShowThanhtichClick()
    {
        Hub.ShowPanel(dialogThanhtich);
        CenterToItemComplete();
    }

    /// <summary>Claims an achievement. It is paid and saved at once, so a second press while it folds pays nothing.</summary>
    public void btnThanhTichClick(int pos, int idthanhtich)
    {
        Log.Debug($"btnThanhTichClick: {pos}");
        if (rows.ElementAtOrDefault(pos) is not { Claimed: false } row || row.idthanhtich != idthanhtich)
            return;
        if (!row.IsComplete)
        {
            Hub.Tell("Vui lòng hoàn thành yêu cầu", "Please complete the request");
            return;
        }
        var achievement = dataThanhtich.data[idthanhtich];
        Store.nhanThanhtich(idthanhtich, 1);
        Store.addExp(achievement.exp);
        Store.addDiamod(achievement.diamod);
        row.Fold();
        After(
            FoldSeconds,
            () =>
            {
                btnShowThanhtich.Active = false;
                Hub.Tell(
                    $"Đã nhận: {achievement.exp} exp và {achievement.diamod} kim cương",
                    $"Received: {achievement.exp} exp and {achievement.diamod} diamod"
                );
                loadItemthanhtich();
                CenterToItemComplete();
            }
        );
    }

    /// <summary>Scrolls the list to its first row that can be claimed.</summary>
    public void CenterToItemComplete()
    {
        if (rows.FirstOrDefault(row => row.IsComplete) is { } row)
            contentThanhtich.Offset = row.pos * RowPitch;
    }

    protected override void OnStart() => loadItemthanhtich();

    protected override void OnTap()
    {
        if (!Tutorial.Runs)
            btnShowThanhtichClick();
    }

    private void StartOver()
    {
        foreach (var k in Enumerable.Range(0, dataThanhtich.data.Count))
            Store.nhanThanhtich(k, 0);
        foreach (var id in Enumerable.Range(0, FarmTables.Current.Items.data.Count))
            Store.removeVpThanhtich(id);
    }
}
