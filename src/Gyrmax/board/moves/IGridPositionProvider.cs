using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>A source of one grid position, such as a tutorial target; the board's input whitelist is made of them.</summary>
public interface IGridPositionProvider
{
    Vector2Int GetGridPosition();
}
