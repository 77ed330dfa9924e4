namespace Quorlin.Gyrmax;

/// <summary>Outcome of placing a new cog or boxed cog.</summary>
public enum SpawnResult
{
    Success = 0,
    TargetIsNotEmpty = 1,
    MissingCogPrefab = 2,
}
