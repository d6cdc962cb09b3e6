namespace Tillbrook.Farm;

/// <summary>The two places of the first order that the tutorial points at: the orders board and the send button.</summary>
public sealed class Huongdan : Component
{
    public static Huongdan instance => Scene.Single<Huongdan>();

    /// <summary>The orders board.</summary>
    public required Node posOrderhd { get; init; }

    /// <summary>Finds the send button of the orders dialog.</summary>
    public required Func<Node?> posBtnSend { get; init; }

    /// <summary>Points at the board.</summary>
    public void PointAtBoard() => Tutorial.instance.Point(HandKind.Tap, Spot.On(posOrderhd));

    /// <summary>Points at the send button of the open orders dialog.</summary>
    public void PointAtSend() => Tutorial.instance.Point(HandKind.Tap, Spot.Find(posBtnSend));
}
