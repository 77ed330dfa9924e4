using System.Numerics;

namespace Zentrib.WembriTools.Runtime.Spatialization;

/// <summary>A cell provider typed by its cell class.</summary>
public abstract class CellProvider<T> : ACellProvider
    where T : Cell<T>
{
    /// <summary>The cell at <paramref name="index"/>, building a dirty provider first.</summary>
    public override T GetCellAtIndex(int index)
    {
        if (IsDirty)
        {
            Rebuild();
        }

        return GetCellAtIndexInternal(index);
    }

    /// <summary>Index of <paramref name="cell"/>, building a dirty provider first.</summary>
    public int GetIndexOfCell(T cell)
    {
        if (IsDirty)
        {
            Rebuild();
        }

        return GetIndexOfCellInternal(cell);
    }

    public override bool TryGetCell(Vector3 worldPos, out ACell? cell)
    {
        var found = TryGetCell(worldPos, out T? typed);
        cell = typed;
        return found;
    }

    /// <summary>The typed lookup; the nearest centre by default, an exact lookup in the grids.</summary>
    public virtual bool TryGetCell(Vector3 worldPos, out T? cell)
    {
        cell = null;
        var best = float.MaxValue;
        for (var i = 0; i < NCell; i++)
        {
            var candidate = GetCellAtIndexInternal(i);
            var distance = Vector3.Distance(candidate.Position, worldPos);
            if (distance < best)
            {
                best = distance;
                cell = candidate;
            }
        }

        return cell is not null;
    }

    /// <summary>Every crossable cell, in index order.</summary>
    public new List<T> GetEmptyCells()
    {
        var empty = new List<T>();
        for (var i = 0; i < NCell; i++)
        {
            var cell = GetCellAtIndexInternal(i);
            if (cell.IsCrossable)
            {
                empty.Add(cell);
            }
        }

        return empty;
    }

    protected abstract T GetCellAtIndexInternal(int index);

    protected abstract int GetIndexOfCellInternal(T cell);
}
