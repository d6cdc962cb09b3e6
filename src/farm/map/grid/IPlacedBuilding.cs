namespace Tillbrook.Farm;

/// <summary>A factory, a pen or the well: something whose saved work has to follow it round the grid.</summary>
public interface IPlacedBuilding
{
    /// <summary>The level at which the first of its kind can be built.</summary>
    int levelUnlock { get; }

    /// <summary>It was re-created on its saved cell. Called before it starts; one that gets no such call is new.</summary>
    void Restore(int cell);

    /// <summary>The player confirmed it on a cell. Called in the frame that saves the placement.</summary>
    /// <param name="fromCell">The cell it was saved on before, which may be the same; null for a new building.</param>
    /// <param name="cell">Where it stands now.</param>
    void Settle(int? fromCell, int cell);
}
