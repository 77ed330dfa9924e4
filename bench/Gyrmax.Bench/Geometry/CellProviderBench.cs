using BenchmarkDotNet.Attributes;
using Zentrib.ScriptableMesh.Runtime.Spatialization;

namespace Gyrmax.Bench.Geometry;

/// <summary>
/// Rebuilding the sphere cell provider, whose vertex welding and neighbour linking go through hashes: the time should
/// grow with the cell count (Quality 9 has about eleven times the cells of quality 2), not with its square.
/// </summary>
[MemoryDiagnoser]
public class CellProviderBench
{
    private readonly SphereCellProvider _sphere = new();

    [Params(2, 9)]
    public int Quality { get; set; }

    [Benchmark]
    public int SphereRebuild() => _sphere.SetQuality(Quality).NCell;
}
