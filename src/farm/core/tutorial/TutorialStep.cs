namespace Tillbrook.Farm;

/// <summary>What may answer the player during a step of the tutorial; everything else on the farm stays still.</summary>
[Flags]
public enum Answers
{
    None = 0,

    /// <summary>The tutorial's plots: a ripe one at the harvest, the empty one at the planting.</summary>
    Plot = 1,

    /// <summary>The orders board, which opens only the orders.</summary>
    Board = 2,

    /// <summary>The sign of the plot that the tutorial buys.</summary>
    Sign = 4,

    /// <summary>The HUD's shop button, and in the shop what the step builds.</summary>
    Shop = 8,

    /// <summary>The feed mill, which opens its dialog.</summary>
    Factory = 16,

    /// <summary>The pen and its animals.</summary>
    Pen = 32,

    /// <summary>The balloon, which gives its gift and ends the tutorial.</summary>
    Balloon = 64,

    /// <summary>The HUD's settings button, with the volumes, the account and the way out.</summary>
    Settings = 128,
}

/// <summary>One lesson of the tutorial, as the table of <see cref="Tutorial.Steps"/> holds it.</summary>
/// <param name="Number">The saved step it belongs to; a step may hold two lessons, told apart by <paramref name="When"/>.</param>
/// <param name="Name">What the lesson teaches.</param>
/// <param name="Line">The guide's chat step that introduces it: its line, and a click on it starts the lesson; -1 for none.</param>
/// <param name="Says">The line that the guide shows for it, when the chat step has no text of its own.</param>
/// <param name="Hand">The gesture that the hand shows at the lesson's target; a lesson on a control shows an arrow.</param>
/// <param name="Target">What the hand points at when the lesson begins, found in the scene.</param>
/// <param name="Answers">What responds to the player during the lesson.</param>
/// <param name="Holds">The dialogs that may not be closed during it, each at an index of <see cref="Dialogs"/>.</param>
/// <param name="Completes">What the player does to finish it.</param>
/// <param name="Begin">
/// What shows the lesson: the hand on its target, the camera on it and the controls it needs. It runs when the guide's
/// line for it is dismissed, when a dialog over the map closes during it, and at a farm start.
/// </param>
/// <param name="Settles">Whether a farm start waits for the camera and the balloon to settle before it begins the lesson.</param>
/// <param name="When">Whether the saved state is at this lesson of its step.</param>
public sealed record TutorialStep(
    int Number,
    string Name,
    int Line,
    int Says,
    HandKind Hand,
    Func<Node?> Target,
    Answers Answers,
    int[] Holds,
    string Completes,
    Action Begin,
    bool Settles,
    Func<bool> When
);
