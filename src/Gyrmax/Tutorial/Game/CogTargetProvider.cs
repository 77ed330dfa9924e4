/*
 * Target filter that accepts a cog only when it meets each authored criterion. A null or empty
 * list leaves its criterion open. Type, state and cell come from the view, while the level is
 * looked up in the level model's data.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.Tutorial.Runtime;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

#pragma warning disable CA1051 // Authored tutorial content: public fields, as the content loader reads them.

namespace Quorlin.Gyrmax;

/// <summary>Finds tagged cogs by type, state, level and cell.</summary>
[ContentType]
public sealed class CogTargetProvider : AComponentTargetProvider<WeaponCogView>
{
    [Inject] private LevelModel _levelModel = null!;

    public DynamicEnum[]? types = [];
    public WeaponCogState[]? states = [];
    public int[]? levels = [];
    public AGridPositionProvider?[]? allowedPositions = [];
    public AGridPositionProvider?[]? excludedPositions = [];

    /// <summary>
    /// Resolves the level model at construction, since the level test in Filter depends on it.
    /// </summary>
    public CogTargetProvider() => Injector.Instance.Resolve(this);

    // Loops, not Array.Exists: its lambdas would allocate a closure and a delegate per tag on every hit test.
    public override bool Filter(WeaponCogView component)
    {
        ArgumentNullException.ThrowIfNull(component);
        var cell = component.GridPosition;
        if (types is { Length: > 0 } && !HasType(types, component.Type.Id))
        {
            return false;
        }
        if (states is { Length: > 0 } && Array.IndexOf(states, component.State) < 0)
        {
            return false;
        }
        if (levels is { Length: > 0 })
        {
            var data = _levelModel.Data;
            // Bounds are tested before the cell is read, and a cell whose top object has no cog
            // state fails, as it has no level to compare.
            if (!data.IsInBounds(cell) || data.GetState<CogState>(data.GetTop(cell).id) is not { } state || Array.IndexOf(levels, state.level) < 0)
            {
                return false;
            }
        }
        if (allowedPositions is { Length: > 0 } && !HasCell(allowedPositions, cell))
        {
            return false;
        }
        // Exclusion wins over the allowed list: a cell named in both is rejected.
        return excludedPositions is null || !HasCell(excludedPositions, cell);
    }

    public override bool Equals(object? obj) =>
        obj is CogTargetProvider other && base.Equals(obj) && SameIds(types, other.types) && Same(states, other.states) && Same(levels, other.levels);

    /// <summary>
    /// The lists are compared by content, so hashing the array references would give equal
    /// providers different hashes; the base hash avoids that.
    /// </summary>
    public override int GetHashCode() => base.GetHashCode();

    private static bool HasType(DynamicEnum[] types, int id)
    {
        foreach (DynamicEnum type in types)
        {
            if (type.Id == id)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Null entries match no cell, so a list holding only nulls allows nothing and excludes
    /// nothing.
    /// </summary>
    private static bool HasCell(AGridPositionProvider?[] positions, Vector2Int cell)
    {
        foreach (AGridPositionProvider? position in positions)
        {
            if (position is not null && position.GetGridPosition() == cell)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Null equals only null, not an empty list, and order counts: ids 1, 2 differ from 2, 1.
    /// </summary>
    private static bool SameIds(DynamicEnum[]? a, DynamicEnum[]? b) =>
        a is null || b is null ? a is null && b is null : a.Select(t => t.Id).SequenceEqual(b.Select(t => t.Id));

    private static bool Same<T>(T[]? a, T[]? b) => a is null || b is null ? a is null && b is null : a.SequenceEqual(b);
}
