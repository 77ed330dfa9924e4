namespace Quorlin.Gyrmax;

public enum OpenBoxResult
{
    Success = 0,
    CellIsNotBoxedCog = 1,
    /// <summary>No cog view for the box's kind and level: the box stays closed where it is.</summary>
    MissingCogPrefab = 2,
}
