/*
 * Tests how a path surface picks a stored curve for a start and an end point, and how the static
 * Sample call picks the surface to ask. Surfaces enter a shared static registry while they are
 * enabled, and their order in it decides which one answers. Each test therefore opens its own
 * headless stage, and the order in which a test creates its surfaces is part of its set-up.
 */
using System.Numerics;
using Gyrmax.Engine;
using Quorlin.Common;
using Zentrib.ParametricCurves.Runtime.Curves;
using Zentrib.WembriTools.Runtime;

namespace Gyrmax.Tests.Geometry;

public sealed class PathSurfaceTests
{
    private static readonly DynamicEnum Ground = new(1, null);
    private static readonly DynamicEnum Water = new(2, null);

    [Fact]
    public void GetPath_PicksTheNearestEndsAndCutsTheCurveBothWays()
    {
        using var stage = new HeadlessStage();
        var straight = new SegmentCurve(Vector3.Zero, new Vector3(10f, 0f, 0f));
        // The first path is a decoy whose ends lie about 5.1 from the requested points, against 1
        // for the last path. Taking the first entry would fail, and so would tripping over the
        // null.
        var surface = Surface(Ground,
            new NavPath(new Vector3(0f, 5f, 0f), new Vector3(10f, 5f, 0f), new SegmentCurve(Vector3.Zero, Vector3.One)),
            null,
            new NavPath(Vector3.Zero, new Vector3(10f, 0f, 0f), straight));

        // Without curve lookup the stored curve itself comes back, whole and uncut, although the
        // request starts at 1 and ends at 9.
        Assert.Same(straight, surface.GetPath(new Vector3(1f, 0f, 0f), new Vector3(9f, 0f, 0f)));

        var forward = surface.GetPath(new Vector3(2f, 0f, 0f), new Vector3(8f, 0f, 0f), allowCurveLookup: true)!;
        var backward = surface.GetPath(new Vector3(8f, 0f, 0f), new Vector3(2f, 0f, 0f), allowCurveLookup: true)!;

        // Within the 50-sample resolution of a 10-unit path.
        Assert.Equal(2f, forward.GetPoint(0f).X, 0.25f);
        Assert.Equal(8f, forward.GetPoint(1f).X, 0.25f);
        Assert.Equal(8f, backward.GetPoint(0f).X, 0.25f);
        Assert.Equal(2f, backward.GetPoint(1f).X, 0.25f);
        // Cutting must leave the stored curve alone, as later requests share it.
        Assert.Equal(10f, straight.GetPoint(1f).X, 4);
    }

    [Fact]
    public void Sample_UsesTheFirstEnabledSurfaceOfTheLayerAndStopsThereEvenWhenEmpty()
    {
        using var stage = new HeadlessStage();
        var first = new SegmentCurve(Vector3.Zero, Vector3.UnitX);
        var second = new SegmentCurve(Vector3.Zero, Vector3.UnitY);
        // Created first on purpose: a Sample call without a layer reaches this surface first and
        // has to stop there with null, even though later surfaces have paths.
        var empty = Surface(Water);
        var a = Surface(Ground, new NavPath(Vector3.Zero, Vector3.UnitX, first));
        Surface(Ground, new NavPath(Vector3.Zero, Vector3.UnitX, second));

        Assert.Same(first, PathSurface.Sample(Vector3.Zero, Vector3.UnitX, Ground));
        Assert.Null(PathSurface.Sample(Vector3.Zero, Vector3.UnitX, Water));
        Assert.Null(PathSurface.Sample(Vector3.Zero, Vector3.UnitX));
        // No surface has this layer, which gives null just as an empty surface does.
        Assert.Null(PathSurface.Sample(Vector3.Zero, Vector3.UnitX, new DynamicEnum(9, null)));

        // Disabling leaves the registry; the next surface of the layer answers.
        a.Enabled = false;
        empty.Enabled = false;
        Assert.Same(second, PathSurface.Sample(Vector3.Zero, Vector3.UnitX, Ground));
        // With the empty surface disabled too, the call without a layer now reaches the second
        // ground surface.
        Assert.Same(second, PathSurface.Sample(Vector3.Zero, Vector3.UnitX));
        Assert.Single(PathSurface.Surfaces);
    }

    [Fact]
    public void Registry_StartsEmptyForEveryHost()
    {
        // The block disposes the first host before the next one opens. The registry is static, so
        // a surface left over from the first host would show up in the second.
        using (var stage = new HeadlessStage())
        {
            Surface(Ground);
            Assert.Single(PathSurface.Surfaces);
        }

        using var next = new HeadlessStage();
        Assert.Empty(PathSurface.Surfaces);
    }

    /// <summary>
    /// Called with no paths, this passes an empty array and not null; the nullable element type
    /// lets a test put gaps in the list.
    /// </summary>
    private static PathSurface Surface(DynamicEnum layer, params NavPath?[] paths) =>
        new SceneObject("surface").AddComponent<PathSurface>(s =>
        {
            s.Layer = layer;
            s.Paths = paths;
        });
}
