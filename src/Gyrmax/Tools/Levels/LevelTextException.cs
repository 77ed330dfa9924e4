namespace Quorlin.Gyrmax;

/// <summary>A level text that cannot be read; the message names the file and the line.</summary>
public sealed class LevelTextException : Exception
{
    public LevelTextException()
    {
    }

    public LevelTextException(string message)
        : base(message)
    {
    }

    public LevelTextException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
