using Zentrib.WembriTools.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A board cell named by a tutorial: the cell the subclass names, plus an offset.</summary>
public abstract class AGridPositionProvider
{
    public Vector2Int offset;

    public Vector2Int GetGridPosition()
    {
        var own = GetGridPositionInternal();
        return new Vector2Int(own.x + offset.x, own.y + offset.y);
    }

    public abstract Vector2Int GetGridPositionInternal();
}
