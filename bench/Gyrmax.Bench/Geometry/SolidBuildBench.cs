/*
 * Times the way from a solid's parameters to an engine mesh. The single-solid benchmarks call
 * Build on the solid for a definition and Build on that for the mesh, while the forty-gear ones go
 * through SolidMesh, which rebuilds only after Invalidate. Setup prepares the curved frustum and
 * the forty gears, and each benchmark returns a number drawn from its result so that the work
 * cannot be optimised away.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zentrib.ParametricCurves.Runtime.Curves;
using Zentrib.ScriptableMesh.Runtime.Settings;
using Zentrib.ScriptableMesh.Runtime.Solids;

namespace Gyrmax.Bench.Geometry;

/// <summary>Building the board's solids into engine meshes; goal: 40 flat-shaded 12-tooth gears under 5 ms.</summary>
[MemoryDiagnoser]
public class SolidBuildBench
{
    private readonly ScriptableGear _gear = new(Vector3.One, 12);
    private readonly ScriptableGeodicSphere _sphere = new(4);
    private ScriptableCurvedFrustum _frustum = null!;
    private SolidMesh[] _gears = [];

    [GlobalSetup]
    public void Setup()
    {
        var curve = new CatmullRomCurve([new(0, 0, 0), new(0, 0, 2), new(2, 1, 4), new(4, 0, 4), new(6, 0, 2)], 20, 0.5f, CatmullRomType.ExtrapolateStartEnd);
        _frustum = new ScriptableCurvedFrustum(curve, nCircleDivision: 16, nLengthDivision: 64, bottomType: ExtremityType.Round, topType: ExtremityType.Flat);
        _gears = new SolidMesh[40];
        for (var i = 0; i < _gears.Length; i++)
        {
            _gears[i] = new SolidMesh(new ScriptableGear(Vector3.One, 12), flatShaded: true);
            // Builds each mesh before measuring, so the unchanged-frame benchmark starts with
            // nothing left to rebuild.
            _gears[i].Refresh();
        }
    }

    /// <summary>One gear through construction, hardening and the engine mesh.</summary>
    [Benchmark]
    public int Gear12FlatShaded()
    {
        var definition = _gear.Build();
        // Works on the definition itself, so it has to come before the Build that turns the
        // definition into a mesh.
        MeshTools.HardenEdge(definition);
        return definition.Build().Positions.Length;
    }

    [Benchmark]
    public int GeodesicSphereQuality4() => _sphere.Build().Build().Positions.Length;

    [Benchmark]
    public int CurvedFrustum64Segments() => _frustum.Build().Build().Positions.Length;

    /// <summary>The board's worst case: every gear rebuilt in one frame.</summary>
    [Benchmark]
    public int FortyGearsRebuilt()
    {
        var sum = 0;
        foreach (var gear in _gears)
        {
            // Without this, Refresh would find nothing changed and the loop would time the same
            // case as FortyGearsUnchangedFrame.
            gear.Invalidate();
            gear.Refresh();
            sum += gear.Mesh.Positions.Length;
        }

        return sum;
    }

    /// <summary>A frame where nothing changed: no rebuild, no allocation.</summary>
    [Benchmark]
    public int FortyGearsUnchangedFrame()
    {
        var rebuilt = 0;
        foreach (var gear in _gears)
        {
            // Refresh reports whether it rebuilt, so the total is 0 when every gear was up to
            // date.
            rebuilt += gear.Refresh() ? 1 : 0;
        }

        return rebuilt;
    }
}
