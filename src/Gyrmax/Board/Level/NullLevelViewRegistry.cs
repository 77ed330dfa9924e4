/*
 * Keeps LevelModel.View non-null while no level view is registered, so LevelService can place,
 * open and collect without checking for a scene; it holds no state, so one shared instance serves.
 */
using System.Numerics;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The headless view registry: every view that has a settings row exists, and nothing is drawn.</summary>
public sealed class NullLevelViewRegistry : ILevelViewRegistry
{
    public static readonly NullLevelViewRegistry Instance = new();

    private NullLevelViewRegistry()
    {
    }

    public bool TryCreateCogView(CogViewConfig row, DynamicEnum kind, Vector2Int position, Vector3 worldPoint) => true;

    public void CreateBoxView(GlobalCogViewConfig row, Vector2Int position, Vector3 worldPoint, Vector2Int? origin)
    {
    }

    public bool HasView(Vector2Int position) => false;

    public bool IsInteractable(Vector2Int position) => true;

    public void RemoveView(Vector2Int position)
    {
    }

    public bool TryGetGeneratorAnchor(Vector2Int position, out Vector3 worldPoint)
    {
        worldPoint = default;
        // False makes CollectOutput start the currency flight from the cell's world centre instead
        // of this zero point.
        return false;
    }
}
