namespace Tillbrook.Farm;

/// <summary>A tool canvas: the bubble over a map object out of which the player drags a sickle, a feed bag or another tool.</summary>
public sealed class DragLuoiliem : Component, IDragHandler
{
    public required Image Icon { get; init; }

    /// <summary>How many are in the warehouse; its badge is hidden for tools that never run out.</summary>
    public required Label Stock { get; init; }

    /// <summary>Makes the token at a world point.</summary>
    private Action<Vector2>? spawn;

    public void Offer(Picture icon, int? stock, Action<Vector2> spawnToken)
    {
        Icon.Picture = icon;
        Stock.Text = $"{stock}";
        Stock.Node.Parent!.Active = stock is not null;
        spawn = spawnToken;
    }

    /// <summary>The token sets out from the press, so that a hand quicker than the frames still sweeps its whole way.</summary>
    public void OnDrag(PointerEvent pointer)
    {
        spawn?.Invoke(Camera.Main.ToWorld(Input.PressScreen));
        spawn = null;
        Node.Destroy();
    }
}
