namespace Quorlin.Gyrmax;

/// <summary>Which cog states a count takes in: boxed ones, open ones or both.</summary>
public enum CogGeneratedMode
{
    Boxed = 0,
    Cog = 1,
    Both = 2,
}
