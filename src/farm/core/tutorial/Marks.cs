namespace Tillbrook.Farm;

/// <summary>The tutorial's pointing hands by the gesture they show; the numbers are the saved scene's.</summary>
public enum HandKind
{
    /// <summary>A tap on a thing, or a drag of a building onto a cell.</summary>
    Tap = 0,

    /// <summary>The drag of the sickle from its canvas onto a ripe plot.</summary>
    Sickle = 1,

    /// <summary>The drag of a seed from the seed bar onto the empty plot.</summary>
    Seed = 2,

    /// <summary>A tap on a new factory, pointed at from a little above it.</summary>
    OverFactory = 4,

    /// <summary>The drag of a feed bag from its canvas onto a hungry animal.</summary>
    Feed = 5,
}

/// <summary>Where an arrow points from.</summary>
public static class ArrowKinds
{
    /// <summary>
    /// Whether the arrow points up at its control from below: the buttons at the foot of a dialog have its figures (a
    /// reward, a price) above them, which an arrow from above would hide.
    /// </summary>
    public static bool FromBelow(this ArrowKind kind) => kind is ArrowKind.BuyPlot or ArrowKind.Receive;
}

/// <summary>The tutorial's arrows over the controls, by what they point at.</summary>
public enum ArrowKind
{
    /// <summary>The HUD's shop button.</summary>
    Shop = 0,

    /// <summary>The placing toolbar's confirm button.</summary>
    Confirm = 1,

    /// <summary>The buy button of the plot dialog.</summary>
    BuyPlot = 2,

    /// <summary>The drag of the chicken feed's recipe onto the factory's queue.</summary>
    FeedRecipe = 3,

    /// <summary>The factory dialog's close button, once the feed is on its way.</summary>
    CloseFactory = 4,

    /// <summary>The level-up dialog's receive button.</summary>
    Receive = 5,
}
