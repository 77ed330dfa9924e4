using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>A link of the baked critical route, in the order the cells joined it.</summary>
public struct CriticalPathEdge
{
    public Vector2Int from;
    public Vector2Int to;

    public CriticalPathEdge(Vector2Int from, Vector2Int to)
    {
        this.from = from;
        this.to = to;
    }
}
