using Gyrmax.Engine;
using Zentrib.WembriTools.Runtime;

namespace Quorlin.Gyrmax;

/// <summary>The scene view of an object standing on a board cell; it holds no game state of its own.</summary>
public abstract class CellObjectView : Behaviour, IGridPositioned
{
    /// <summary>The cell the view stands on.</summary>
    public Vector2Int GridPosition { get; private set; }

    /// <summary>Anchor of world-space UI and currency fly-outs; may be unset.</summary>
    public Transform? UIRoot { get; set; }

    public virtual void SetGridPosition(Vector2Int position) => GridPosition = position;
}
