/*
 * Checks what cells offer regardless of grid shape: typed extra data, the mapping from a unit
 * frame to world space, and the default nearest-centre lookup. PointCell and LineProvider are
 * minimal implementations, so the last test exercises the search inherited from CellProvider
 * rather than grid arithmetic.
 */
using System.Numerics;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Gyrmax.Tests.Toolkit.Spatialization;

public sealed class CellTests
{
    [Fact]
    public void ExtraData_IsKeyedByTheNamedTypeAndASecondOfTheSameTypeFails()
    {
        var cell = new GridCellProvider(1, 1).GetCellAt(0, 0);
        var ore = new Ore();

        Assert.False(cell.TryGetExtraData<Ore>(out var none));
        Assert.Null(none);
        cell.AddExtraData(ore);
        Assert.True(cell.TryGetExtraData<Ore>(out var found));
        Assert.Same(ore, found);
        Assert.Throws<ArgumentException>(() => cell.AddExtraData(new Ore()));
    }

    [Fact]
    public void Transform_MapsTheUnitFrameThroughExtentsAndRotation()
    {
        var cell = new PointCell(new Vector3(1, 0, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), new Vector3(2, 1, 1));

        // Extents stretch (0.5,0,0) to (1,0,0), the quarter turn about Y makes it (0,0,-1), and
        // adding the position gives (1,0,-1).
        var corner = cell.Transform(new Vector3(0.5f, 0, 0));

        Assert.True(Vector3.Distance(new Vector3(1, 0, -1), corner) < 1e-5f, corner.ToString());
    }

    [Fact]
    public void NearestCentre_HalfwayPointTakesTheLowerIndexAndAnEmptyProviderFindsNothing()
    {
        var line = new LineProvider(3);

        // 0.5 is equally far from cells 0 and 1, so this pins the tie rule.
        Assert.True(line.TryGetCell(new Vector3(0.5f, 0, 0), out PointCell? halfway));
        Assert.Equal(0, line.GetIndexOfCell(halfway!));
        // The 5 in y adds equally to each distance, so x decides: 0.4 to cell 2 against 0.6 to
        // cell 1.
        Assert.True(line.TryGetCell(new Vector3(1.6f, 5, 0), out ACell? near));
        Assert.Same(line.GetCellAtIndex(2), near);
        Assert.False(new LineProvider(0).TryGetCell(Vector3.Zero, out PointCell? _));
    }

    internal sealed class Ore : ACellExtraData;

    internal sealed class PointCell(Vector3 position, Quaternion rotation, Vector3 extents) : Cell<PointCell>(position, rotation, extents)
    {
        public override List<PointCell> GetNeighboursInternal() => [];
    }

    /// <summary>Cells one unit apart along x, found by the default nearest-centre search.</summary>
    internal sealed class LineProvider(int count) : CellProvider<PointCell>
    {
        private PointCell[] _cells = [];

        /// <summary>
        /// The array stays empty until the provider rebuilds, and NCell must match its length
        /// because it bounds the valid indexes.
        /// </summary>
        protected override void RebuildInternal()
        {
            _cells = [.. Enumerable.Range(0, count).Select(i => new PointCell(new Vector3(i, 0, 0), Quaternion.Identity, Vector3.One))];
            NCell = count;
        }

        protected override PointCell GetCellAtIndexInternal(int index) => _cells[index];

        /// <summary>
        /// A cell that is not in the current array gives -1.
        /// </summary>
        protected override int GetIndexOfCellInternal(PointCell cell) => Array.IndexOf(_cells, cell);
    }
}
