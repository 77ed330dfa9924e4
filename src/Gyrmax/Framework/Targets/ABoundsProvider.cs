namespace Zentrib.WembriTools.Runtime;

/// <summary>Gives the world bounds of something on the board, when it has them.</summary>
public abstract class ABoundsProvider
{
    public abstract Bounds? GetBounds();
}
