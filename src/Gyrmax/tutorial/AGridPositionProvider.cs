using Zentrib.WembriTools.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A grid position named by a tutorial: the provider's own position plus its offset.</summary>
public abstract class AGridPositionProvider
{
    public Vector2Int offset;

    public Vector2Int GetGridPosition()
    {
        var own = GetOwnPosition();
        return new Vector2Int(own.x + offset.x, own.y + offset.y);
    }

    protected abstract Vector2Int GetOwnPosition();
}
