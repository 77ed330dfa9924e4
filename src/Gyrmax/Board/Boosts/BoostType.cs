namespace Quorlin.Gyrmax;

/// <summary>What a boost multiplies: generator revenue or the turning speed of every cog.</summary>
public enum BoostType
{
    Revenue = 0,
    Rotation = 1,
}
