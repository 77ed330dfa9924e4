using System.Numerics;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>
/// What the board rules ask of the scene's board views. The scene's level view implements it;
/// headless, <see cref="NullLevelViewRegistry"/> stands in, and a view "exists" when its settings row does.
/// </summary>
public interface ILevelViewRegistry
{
    /// <summary>
    /// Creates a cog view from the row's template at the world point, gives it its kind and cell and
    /// registers it there. False (and nothing kept) when the template has no weapon cog view.
    /// </summary>
    bool TryCreateCogView(CogViewConfig row, DynamicEnum kind, Vector2Int position, Vector3 worldPoint);

    /// <summary>
    /// Creates a box view from the row's template and registers it at the cell. With an origin that holds a
    /// generator view, the box flies out of that generator's chimney; on a gift tile it rises out of the tile.
    /// </summary>
    void CreateBoxView(GlobalCogViewConfig row, Vector2Int position, Vector3 worldPoint, Vector2Int? origin);

    /// <summary>True when a view is registered at the cell.</summary>
    bool HasView(Vector2Int position);

    /// <summary>True unless the view at the cell is still arriving (a box flying in); true without a view.</summary>
    bool IsInteractable(Vector2Int position);

    /// <summary>Unregisters the view at the cell and destroys its object; nothing without one.</summary>
    void RemoveView(Vector2Int position);

    /// <summary>The UI anchor of the generator view at the cell, when there is one.</summary>
    bool TryGetGeneratorAnchor(Vector2Int position, out Vector3 worldPoint);
}
