namespace Quorlin.Gyrmax;

/// <summary>A painted level that cannot become a level record; the message names the cell.</summary>
public sealed class LevelBakeException : Exception
{
    public LevelBakeException()
    {
    }

    public LevelBakeException(string message)
        : base(message)
    {
    }

    public LevelBakeException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
