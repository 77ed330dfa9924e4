namespace Quorlin.Gyrmax;

/// <summary>State of an object that stands on (or is) a cell; kept in <see cref="LevelData.states"/>.</summary>
public abstract class CellState
{
    /// <summary>A deep copy.</summary>
    public abstract CellState Clone();
}
