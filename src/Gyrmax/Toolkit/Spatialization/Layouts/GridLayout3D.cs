/*
 * Turns an object count into one scale-and-translation matrix per object, arranged as a block
 * centred on the origin. The chainable setters configure the layout, then GetLayoutOrder settles
 * the divisions, derives cell size, spacing and offset for the chosen sizing mode, checks capacity
 * and emits the matrices. Each layout overwrites the private working fields and may replace
 * Divisions, so calls on one instance must not overlap.
 */
using System.Globalization;
using System.Numerics;

namespace Zentrib.WembriTools.Runtime.Spatialization;

/// <summary>Lays objects out in a 3D block of divisions, z varying fastest.</summary>
/// <remarks>Free axes share the objects evenly: each gets the cube (or square) root of the count, raised where needed.</remarks>
public sealed class GridLayout3D : Layout3D
{
    private Vector3 _centerOffset;
    private Vector3 _cellSize = Vector3.One;
    private Vector3 _spacing = new(0.1f);

    public GridLayout3D()
    {
    }

    public GridLayout3D(Vector3Int divisions)
    {
        // Leaves the axes free, so the next layout recomputes these counts unless FixedDivisions
        // is set.
        Divisions = divisions;
    }

    public GridLayout3D(int x, int y, int z)
    {
        Divisions = new Vector3Int(x, y, z);
    }

    /// <summary>Axes that keep their division count.</summary>
    public Bool3 FixedDivisions { get; set; }

    /// <summary>Objects per axis; free axes are recomputed for each layout.</summary>
    public Vector3Int Divisions { get; set; } = new(3, 1, 3);

    public Vector3 CellSize { get; set; } = Vector3.One;

    public Vector3 Spacing { get; set; } = new(0.1f);

    /// <summary>
    /// A fraction of the cell size, used when FitSize is on: 0.1 leaves a gap of a tenth of a cell.
    /// </summary>
    public Vector3 SpacingPercent { get; set; } = new(0.1f);

    /// <summary>Fit the block into the unit cube instead of using <see cref="CellSize"/> and <see cref="Spacing"/>.</summary>
    public bool FitSize { get; set; }

    public GridLayout3D SetNXDivision(int x)
    {
        Divisions = new Vector3Int(x, Divisions.y, Divisions.z);
        // Without this flag the next layout would overwrite the chosen count.
        FixedDivisions = FixedDivisions with { X = true };
        return this;
    }

    public GridLayout3D SetNYDivision(int y)
    {
        Divisions = new Vector3Int(Divisions.x, y, Divisions.z);
        FixedDivisions = FixedDivisions with { Y = true };
        return this;
    }

    public GridLayout3D SetNZDivision(int z)
    {
        Divisions = new Vector3Int(Divisions.x, Divisions.y, z);
        FixedDivisions = FixedDivisions with { Z = true };
        return this;
    }

    public GridLayout3D SetDivisions(Vector3Int divisions)
    {
        Divisions = divisions;
        FixedDivisions = new Bool3(true, true, true);
        return this;
    }

    public GridLayout3D SetCellSize(Vector3 size)
    {
        CellSize = size;
        // An explicit size has no effect in fit mode, so that mode is switched off.
        FitSize = false;
        return this;
    }

    public GridLayout3D SetSpacing(Vector3 spacing)
    {
        Spacing = spacing;
        FitSize = false;
        return this;
    }

    public GridLayout3D SetSpacingPercent(Vector3 spacing)
    {
        SpacingPercent = spacing;
        FitSize = true;
        return this;
    }

    public GridLayout3D SetFitSize(bool fitSize)
    {
        FitSize = fitSize;
        return this;
    }

    public override Matrix4x4[] GetLayoutOrder(Vector3[] scales)
    {
        ArgumentNullException.ThrowIfNull(scales);
        // Just the number of scales matters; their values do not affect the layout.
        return GetLayoutOrder(scales.Length);
    }

    public override Matrix4x4[] GetLayoutOrder(int nObject)
    {
        if (nObject <= 0)
        {
            throw new ArgumentOutOfRangeException(
                nameof(nObject), string.Format(CultureInfo.InvariantCulture, "nObject ({0}) must be greater than 0", nObject));
        }

        // Must run before Divisions is read, because it replaces the counts of free axes.
        ComputeDivisions(nObject);
        var div = Divisions;
        var padding = Padding;
        var first = new Vector3(padding.paddingLeft, padding.paddingBottom, padding.paddingBack);
        var second = new Vector3(padding.paddingRight, padding.paddingTop, padding.paddingFront);
        var count = new Vector3(div.x, div.y, div.z);
        if (FitSize)
        {
            var p = SpacingPercent;
            // Solves cells + gaps + padding = 1 on each axis. With 3 divisions, 0.1 spacing and no
            // padding, a cell is 1 / (0.2 + 3) = 0.3125 and a gap 0.03125, which together fill 1.
            _cellSize = (Vector3.One - first - second) / ((p * (count - Vector3.One)) + count);
            _spacing = p * _cellSize;
            _centerOffset = new Vector3(-0.5f);
        }
        else
        {
            _cellSize = CellSize;
            _spacing = Spacing;
            // Half the full extent, padding included, so unequal paddings shift the cells off
            // centre. Three unit cells with 0.1 gaps span 3.2, giving -1.6 and cell centres at
            // -1.1, 0 and 1.1.
            _centerOffset = -(first + (CellSize * count) + (Spacing * (count - Vector3.One)) + second) / 2f;
        }

        var capacity = div.x * div.y * div.z;
        // Fixed axes are not raised to make room: with all three fixed at 2, a ninth object fails
        // here.
        if (capacity < nObject)
        {
            throw new InvalidOperationException(string.Format(
                CultureInfo.InvariantCulture,
                "Too many objects ({0}) for capacity ({1}). Consider removing the FixedDivision from one axis",
                nObject,
                capacity));
        }

        var result = new Matrix4x4[nObject];
        var scale = Matrix4x4.CreateScale(_cellSize);
        for (var i = 0; i < nObject; i++)
        {
            // Integer division is intended. With divisions (2, 2, 3), index 7 lands at (1, 0, 1).
            var place = new Vector3(i / (div.y * div.z), i / div.z % div.y, i % div.z);
            var position = _centerOffset + first + (_cellSize / 2f) + ((_cellSize + _spacing) * place);
            // Scale comes first, so the translation itself is not scaled.
            result[i] = scale * Matrix4x4.CreateTranslation(position);
        }

        return result;
    }

    private void ComputeDivisions(int nObject)
    {
        var fixedAxes = FixedDivisions;
        var fixedCount = fixedAxes.Count;
        if (fixedCount == 3)
        {
            return;
        }

        var div = Divisions;
        var fixedProduct = (fixedAxes.X ? div.x : 1) * (fixedAxes.Y ? div.y : 1) * (fixedAxes.Z ? div.z : 1);
        // Free axes share what the fixed ones leave over. For 10 objects with Y fixed at 2, that
        // is the square root of 5, about 2.24.
        var perAxis = Math.Pow(Math.Ceiling(nObject / (double)fixedProduct), 1.0 / (3 - fixedCount));

        // 27^(1/3) may come out a hair above 3: snap near-whole roots so they are not raised again.
        var nearest = Math.Round(perAxis);
        if (Math.Abs(perAxis - nearest) < 1e-9)
        {
            perAxis = nearest;
        }

        var floor = (int)Math.Floor(perAxis);
        int x = fixedAxes.X ? div.x : floor, y = fixedAxes.Y ? div.y : floor, z = fixedAxes.Z ? div.z : floor;
        // Raises free axes in x, y, z order and stops once the objects fit. In the example above,
        // 2 x 2 x 2 holds 8, so x becomes 3 and 12 places suffice.
        if (perAxis != floor)
        {
            if (!fixedAxes.X && x * y * z < nObject)
            {
                x++;
            }

            if (!fixedAxes.Y && x * y * z < nObject)
            {
                y++;
            }

            if (!fixedAxes.Z && x * y * z < nObject)
            {
                z++;
            }
        }

        // Stored in the public property, so callers see the counts used by the last layout.
        Divisions = new Vector3Int(x, y, z);
    }
}
