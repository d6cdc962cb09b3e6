namespace Tillbrook.Farm;

/// <summary>A tool canvas: the bubble over a map object out of which the player drags a sickle, a feed bag or another tool.</summary>
public sealed class DragLuoiliem : Component, IDragHandler
{
    public required Image Icon { get; init; }

    /// <summary>How many are in the warehouse; its badge is hidden for tools that never run out.</summary>
    public required Label Stock { get; init; }

    /// <summary>Makes the token at a world point.</summary>
    private Action<Vector2>? spawn;

    /// <summary>The stock of a canvas that stays after a drag, which the badge follows; null for one that goes.</summary>
    private Func<int>? liveStock;

    private int shownStock;

    /// <summary>The token sets out from the press, so that a hand quicker than the frames still sweeps its whole way.</summary>
    private static Vector2 PressPoint => Camera.Main.ToWorld(Input.PressScreen);

    /// <summary>Offers one token: the canvas goes as it is dragged out.</summary>
    public void Offer(Picture icon, int? stock, Action<Vector2> spawnToken)
    {
        Icon.Picture = icon;
        Stock.Text = $"{stock}";
        Stock.Node.Parent!.Active = stock is not null;
        spawn = spawnToken;
    }

    /// <summary>Offers a token at every drag for as long as the canvas shows, as a feed bag is, one pass at a time.</summary>
    public void OfferEveryDrag(Picture icon, Func<int> stock, Action<Vector2> spawnToken)
    {
        shownStock = stock();
        Offer(icon, shownStock, spawnToken);
        liveStock = stock;
    }

    /// <summary>A canvas that stays gives one token a drag, made as the drag begins.</summary>
    public void OnBeginDrag(PointerEvent pointer)
    {
        if (liveStock is not null)
            spawn?.Invoke(PressPoint);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (liveStock is not null)
            return;
        spawn?.Invoke(PressPoint);
        spawn = null;
        Node.Destroy();
    }

    protected override void OnUpdate()
    {
        if (liveStock?.Invoke() is not { } stock || stock == shownStock)
            return;
        shownStock = stock;
        Stock.Text = $"{stock}";
    }
}
