namespace Quorlin.Gyrmax;

/// <summary>How a cog count is compared with its threshold.</summary>
public enum CogGeneratedComparison
{
    GreaterOrEqual = 0,
    LessOrEqual = 1,
}
