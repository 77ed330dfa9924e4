using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>A foreach over a level view's top views that allocates nothing.</summary>
public readonly struct ViewWalk(LevelView view)
{
    public Dictionary<Vector2Int, CellObjectView>.Enumerator GetEnumerator() => view.EnumerateViews();
}
