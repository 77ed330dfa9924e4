/*
 * Checks the functions that turn an array of parameters into a point in space. A table of worked
 * examples runs through one theory, which also checks that a clone gives the same point. Separate
 * tests cover what does not fit the table: height grids that read a texture, functions used
 * without their source, and curves that must not be shared with the caller.
 */
using System.Numerics;
using Gyrmax.Engine.Rendering;
using Gyrmax.Engine.Tweens;
using Zentrib.ParametricCurves.Runtime.Functions;

namespace Gyrmax.Tests.Geometry;

public class ParametricFunctionTests
{
    /// <summary>
    /// The linear rows show clamping: −1 gives the start point and 2 the end point. The custom row
    /// passes 2 through unclamped. In "ellipse turned 90" the angle shifts the start along the
    /// ellipse, giving (0, 1, 0); turning the whole shape would give (0, 2, 0). The grid is centred
    /// on the origin, so (0, 1) lands at −2.5 and 2.5. In the last row the missing y and z curves
    /// count as 1.
    /// </summary>
    public static TheoryData<string, IParametricFunction, float[], Vector3> Values => new()
    {
        { "linear below 0", new LinearParametricFunction(new Vector3(1, 2, 3), new Vector3(3, 2, 1)), [-1f], new Vector3(1, 2, 3) },
        { "linear past 1", new LinearParametricFunction(new Vector3(1, 2, 3), new Vector3(3, 2, 1)), [2f], new Vector3(3, 2, 1) },
        { "linear midway", new LinearParametricFunction(), [0.5f], new Vector3(0.5f, 0.5f, 0.5f) },
        { "constant", new ConstantParametricFunction(), [0.3f], new Vector3(0, 1, 0) },
        { "ellipse turned 90", new EllipseParametricFunction(90f, 2f, 1f), [0f], new Vector3(0, 1, 0) },
        { "ellipse a quarter on", new EllipseParametricFunction(0f, 2f, 1f), [0.25f], new Vector3(0, 1, 0) },
        { "almond at the start", new AlmondParametricFunction(), [0f, 0.5f], new Vector3(0.4f, 0, 0) },
        { "grid centre", new GridParametricFunction(), [0.5f, 0.5f], Vector3.Zero },
        { "grid corner", new GridParametricFunction(), [0f, 1f], new Vector3(-2.5f, 0, 2.5f) },
        { "custom", new CustomParametricFunction(t => new Vector3(t[0], t[1], 7)), [1f, 2f], new Vector3(1, 2, 7) },
        { "animation curves", new AnimationCurveParametricFunction(AnimationCurve.Linear(0, 0, 1, 4), null, null), [0.5f], new Vector3(2, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void GetValue_MatchesTheWorkedExamples(string name, IParametricFunction function, float[] t, Vector3 expected)
    {
        // The name serves only the failure message, so that a failing row can be told apart.
        Assert.True(Vector3.Distance(expected, function.GetValue(t)) < 1e-4f, $"{name}: {function.GetValue(t)}");
        Assert.True(Vector3.Distance(expected, function.Clone().GetValue(t)) < 1e-4f, $"{name} clone: {function.Clone().GetValue(t)}");
    }

    [Fact]
    public void HeightmapGrid_ReadsLuminanceBetweenItsHeights_AndClonesToAFlatGrid()
    {
        // Two pixels, rows top first: white then black.
        var texture = Texture.FromPixels("ramp", 2, 1, [255, 255, 255, 255, 0, 0, 0, 255]);
        // Heights run from −1 at black to 3 at white: white gives −1 + 1·4 = 3. Parameter 0.1
        // falls in the left, white pixel and 0.9 in the right, black one.
        var grid = new GridHeightmapFunction { Texture = texture, MinHeight = -1f, MaxHeight = 3f, width = 2f, height = 4f };

        Assert.Equal(3f, grid.GetValue([0.1f, 0.5f]).Y, 4);
        Assert.Equal(-1f, grid.GetValue([0.9f, 0.5f]).Y, 4);

        var clone = grid.Clone();
        // IsType accepts this exact type and no derived one, so the clone must really have lost
        // its texture. It keeps the size: with width 2 and height 4 the first corner is (−1, 0,
        // −2).
        Assert.IsType<GridParametricFunction>(clone);
        Assert.Equal(new Vector3(-1, 0, -2), clone.GetValue([0f, 0f]));
    }

    [Fact]
    public void Functions_MissingTheirSource_FailClearly()
    {
        // These functions can be created without a source, and the failure comes at GetValue,
        // whereas the almond below refuses a null curve as soon as it is assigned.
        Assert.Throws<InvalidOperationException>(() => new CustomParametricFunction().GetValue([0f]));
        Assert.Throws<InvalidOperationException>(() => new GridHeightmapFunction().GetValue([0f, 0f]));
        Assert.Throws<InvalidOperationException>(() => new GridNoiseHeightFunction().GetValue([0f, 0f]));

        var almond = new AlmondParametricFunction();
        Assert.Equal("Cannot assign a null animation curve", Assert.Throws<ArgumentException>(() => almond.Width = null!).Message);
    }

    [Fact]
    public void HeightmapGrid_OnATextureReadFromAFile_SaysItReadsOnlyTexturesMadeInCode()
    {
        using var folder = new Gyrmax.Tests.Harness.TempFolder("gyrmax-heightmap");
        var path = folder.File("map.png");
        byte[] header = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0, 0, 0, 4, 0, 0, 0, 4];
        File.WriteAllBytes(path, header);
        // Loading stands outside the Throws check, so it has to succeed on these few bytes; the
        // error must come from reading a height.
        var grid = new GridHeightmapFunction { Texture = Texture.FromPngFile(path) };

        var error = Assert.Throws<InvalidOperationException>(() => grid.GetValue([0.5f, 0.5f]));
        Assert.Contains("made in code", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Almond_PropertiesStoreCopies()
    {
        var curve = AnimationCurve.Linear(0, 1, 1, 1);
        var almond = new AlmondParametricFunction { Width = curve };

        // Changes the caller's curve after it was assigned. If the almond held the same object,
        // Width would now evaluate to 5 instead of 1.
        curve.SetKeys(new Keyframe(0, 5));

        Assert.Equal(1f, almond.Width.Evaluate(0.5f));
    }
}
