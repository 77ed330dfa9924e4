using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>One weapon strike of the last simulation step: who struck, what and along which offset.</summary>
public readonly record struct WeaponHitEvent(Vector2Int attackerPosition, Vector2Int targetPosition, Vector2Int direction);
