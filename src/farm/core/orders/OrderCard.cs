namespace Tillbrook.Farm;

/// <summary>The parts of one slot's button on the order board.</summary>
/// <param name="Button">The button, shown for the slots that the player's level opens.</param>
/// <param name="Plate">Its picture, which changes while it is selected.</param>
/// <param name="Coins">The coins the order pays.</param>
/// <param name="Experience">The experience it pays.</param>
/// <param name="Ready">The glow of an order that the warehouse covers.</param>
/// <param name="Tick">The check mark of an order that the warehouse covers.</param>
/// <param name="Animator">Bounces the button when it is chosen.</param>
public sealed record OrderCard(
    Node Button,
    Image Plate,
    Label Coins,
    Label Experience,
    Node Ready,
    Node Tick,
    Animator Animator
);

/// <summary>One line of the selected order: the good, how many the warehouse has of it, and how many are asked.</summary>
public sealed record OrderLineRow(Node Row, Image Icon, Label Amount, Label Quantity);
