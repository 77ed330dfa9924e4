using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>An object that stores the board cell it stands on.</summary>
public interface IGridPositioned
{
    void SetGridPosition(Vector2Int position);
}
