using System.Numerics;

namespace Zentrib.WembriTools.Runtime.Spatialization;

/// <summary>A cell with neighbours of its own class.</summary>
public abstract class Cell<T> : ACell
    where T : Cell<T>
{
    protected Cell()
    {
    }

    protected Cell(Vector3 position, Quaternion rotation, Vector3 extents)
        : base(position, rotation, extents)
    {
    }

    /// <summary>A fresh copy of the typed neighbours, in the same order.</summary>
    public override List<ACell> GetNeighbours()
    {
        var typed = GetNeighboursInternal();
        var copy = new List<ACell>(typed.Count);
        foreach (var neighbour in typed)
        {
            copy.Add(neighbour);
        }

        return copy;
    }

    public abstract List<T> GetNeighboursInternal();
}
