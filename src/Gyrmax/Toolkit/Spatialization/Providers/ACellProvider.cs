using System.Numerics;
using Gyrmax.Engine;

namespace Zentrib.WembriTools.Runtime.Spatialization;

/// <summary>Partitions space into cells and finds the cell at an index or near a world point.</summary>
public abstract class ACellProvider : ACallbackTransformBase
{
    private int _nCell;

    /// <summary>Number of cells; reading it builds a dirty provider.</summary>
    public virtual int NCell
    {
        get
        {
            if (IsDirty)
            {
                Rebuild();
            }

            return _nCell;
        }

        protected set => _nCell = value;
    }

    /// <summary>The matrix, recomputed first when it is dirty (no event).</summary>
    public override Matrix4x4 TransformMatrix
    {
        get
        {
            if (IsMatrixDirty)
            {
                ComputeMatrix();
            }

            return base.TransformMatrix;
        }
    }

    public abstract ACell GetCellAtIndex(int index);

    /// <summary>The cell nearest to <paramref name="worldPos"/>; the lowest index wins ties.</summary>
    public virtual bool TryGetCell(Vector3 worldPos, out ACell? cell) => DefaultTryGetCell(worldPos, out cell);

    /// <summary>Every crossable cell, in index order.</summary>
    public List<ACell> GetEmptyCells()
    {
        var empty = new List<ACell>();
        for (var i = 0; i < NCell; i++)
        {
            var cell = GetCellAtIndex(i);
            if (cell.IsCrossable)
            {
                empty.Add(cell);
            }
        }

        return empty;
    }

    /// <summary>Adopts the scale, rotation (Euler degrees in 0..360) and translation of <paramref name="matrix"/>.</summary>
    public ACellProvider SetTransformMatrix(Matrix4x4 matrix)
    {
        if (!Matrix4x4.Decompose(matrix, out var scale, out var rotation, out var translation))
        {
            throw new ArgumentException("The matrix cannot be split into scale, rotation and translation.", nameof(matrix));
        }

        EulerAngles = Rotations.ToEulerDegrees(rotation);
        Translation = translation;
        Scale = scale;
        MarkAllDirty();
        return this;
    }

    protected bool DefaultTryGetCell(Vector3 worldPos, out ACell? cell)
    {
        cell = null;
        var best = float.MaxValue;
        for (var i = 0; i < NCell; i++)
        {
            var candidate = GetCellAtIndex(i);
            var distance = Vector3.Distance(candidate.Position, worldPos);
            if (distance < best)
            {
                best = distance;
                cell = candidate;
            }
        }

        return cell is not null;
    }
}
