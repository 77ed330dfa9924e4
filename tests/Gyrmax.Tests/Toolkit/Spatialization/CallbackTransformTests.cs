/*
 * Checks how a transform with separate content and matrix dirty flags rebuilds itself and raises
 * OnChange. Probe opens the protected Rebuild to the tests and counts content rebuilds, while the
 * grid tests go through matrix decomposition and JSON.
 */
using System.Numerics;
using Newtonsoft.Json;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Spatialization;

namespace Gyrmax.Tests.Toolkit.Spatialization;

public sealed class CallbackTransformTests
{
    [Fact]
    public void Rebuild_FreshObject_BuildsIdentityOnceAndRaisesOnce()
    {
        var probe = new Probe();
        var changes = 0;
        probe.OnChange += () => changes++;

        // A fresh object starts dirty, so the first call does the work and the second finds
        // nothing left to do.
        probe.Build();
        probe.Build();

        Assert.Equal(Matrix4x4.Identity, probe.TransformMatrix);
        Assert.Equal(1, probe.Rebuilds);
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Rebuild_OnlyTheMatrixDirty_RecomputesItRaisesButKeepsTheContent()
    {
        var probe = new Probe();
        // This first build clears the content flag. Without it the later build would also count as
        // a content rebuild.
        probe.Build();
        var changes = 0;
        probe.OnChange += () => changes++;

        probe.DirtyMatrixOnly(new Vector3(2, 2, 2));
        probe.Build();

        Assert.Equal(1, probe.Rebuilds);
        Assert.Equal(1, changes);
        Assert.Equal(2f, probe.TransformMatrix.M11);
    }

    [Fact]
    public void EulerNinetyAboutX_TurnsLocalYOntoZ_AfterScaling()
    {
        var probe = new Probe();
        probe.DirtyMatrixOnly(new Vector3(1, 3, 1), new Vector3(90, 0, 0));
        probe.Build();

        // Scaling comes first: (0,1,0) becomes (0,3,0), then the turn gives (0,0,3). In the
        // opposite order the Y scale would miss the turned vector and the length would stay 1.
        var up = Vector3.Transform(Vector3.UnitY, probe.TransformMatrix);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 3), up) < 1e-5f, up.ToString());
    }

    [Fact]
    public void SetTransformMatrix_MinusNinetyAboutY_StoresTheAngleAs270()
    {
        var grid = new GridCellProvider();
        grid.SetTransformMatrix(Matrix4x4.CreateFromQuaternion(Gyrmax.Engine.Rotations.FromEulerDegrees(0, -90, 0)));

        var json = JsonConvert.SerializeObject(grid);
        // A zero angle may be written as -0.0, which is folded into 0.0 so that the text
        // comparison depends on the 270 alone.
        Assert.Contains("\"_eulerAngles\":{\"X\":0.0,\"Y\":270.0", json.Replace("-0.0", "0.0", StringComparison.Ordinal), StringComparison.Ordinal);
    }

    [Fact]
    public void ReadFromJson_RaisesNothingAndRebuildsOnFirstUse()
    {
        var grid = JsonConvert.DeserializeObject<GridCellProvider>(
            "{\"nColumn\":3,\"nRow\":2,\"_scale\":{\"X\":6,\"Y\":1,\"Z\":4}}")!;
        var changes = 0;
        grid.OnChange += () => changes++;

        // The flags must be checked before the reads below, which trigger the one rebuild counted
        // in changes.
        Assert.True(grid.IsDirty && grid.IsMatrixDirty);
        Assert.Equal(6, grid.NCell);
        Assert.Equal(2f, grid.CellWidth);
        Assert.Equal(1, changes);
    }

    private sealed class Probe : ACallbackTransformBase
    {
        public int Rebuilds { get; private set; }

        public void Build() => Rebuild();

        /// <summary>
        /// Leaving out euler resets the rotation to zero. The content flag is not touched here, so
        /// on a built probe just the matrix is recomputed.
        /// </summary>
        public void DirtyMatrixOnly(Vector3 scale, Vector3 euler = default)
        {
            Scale = scale;
            EulerAngles = euler;
            IsMatrixDirty = true;
        }

        protected override void RebuildInternal() => Rebuilds++;
    }
}
