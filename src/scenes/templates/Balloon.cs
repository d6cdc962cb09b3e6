namespace Tillbrook.Scenes;

/// <summary>The gift balloon, which flies above everything on the map.</summary>
internal static class Balloon
{
    // In world units from its foot: the envelope, and the basket with the gift.
    private static readonly Vector2 EnvelopeMiddle = new(0, 1.3f);
    private const float EnvelopeRadius = 0.6f;
    private static readonly Vector2 BasketMiddle = new(0, 0.3f);
    private const float BasketRadius = 0.35f;

    public static QuaKhiCau Build()
    {
        var root = new Node("balloon") { Tag = Tags.Balloon };
        root.AddChild("body")
            .Add(
                new Figure
                {
                    Picture = Content.Picture("characters/balloon"),
                    AutoPlay = "float",
                    Layer = Layer.Move,
                }
            );
        return root.Add(
            new QuaKhiCau
            {
                boxClick =
                [
                    root.Add(new Collider(Shape.Circle(EnvelopeRadius, EnvelopeMiddle))),
                    root.Add(new Collider(Shape.Circle(BasketRadius, BasketMiddle))),
                ],
                iconCoin = Widgets.MoneyIcons[Money.Coins],
                iconDiamod = Widgets.MoneyIcons[Money.Diamonds],
            }
        );
    }
}
