namespace Quorlin.Gyrmax;

/// <summary>The view of a block: a cell nothing can stand on.</summary>
public sealed class BlockView : CellObjectView
{
}
