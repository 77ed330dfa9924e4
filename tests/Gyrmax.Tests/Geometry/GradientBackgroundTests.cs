/*
 * Checks a gradient background by reading colours from its mesh on the CPU, with no picture drawn.
 * Each test opens a HeadlessStage, then Build makes an orthographic camera and a background
 * looking at it. Sample projects the mesh triangles to screen pixels through that camera, picks
 * the nearest one over the pixel and blends its corner colours, with Barycentric supplying the
 * weights. Near and AssertNear compare the result within a tolerance per channel. Other tests skip
 * the pixels and look at the keys, the mesh size or the transform. Pixel positions assume a 540 by
 * 960 screen.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Zentrib.ScriptableMesh.Runtime;
using Zentrib.WembriTools.Runtime.Colors;

namespace Gyrmax.Tests.Geometry;

public sealed class GradientBackgroundTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Green = new(0f, 1f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    [Fact]
    public void LinearBlend_FillsTheScreenFromOneEndColourToTheOther()
    {
        using var stage = new HeadlessStage();
        // Strength 0 keeps the band edges straight, so the colour at a pixel depends on its height
        // alone and can be worked out by hand.
        var (camera, background) = Build(Gradient(Red, Blue), b => b.Strength = 0f);

        // Five pixels in from an edge is about 0.005 of the 960-pixel height, so the blend there
        // is still within the 0.02 tolerance of the end colour.
        var top = Sample(camera, background, new Vector2(270f, 955f));
        var middle = Sample(camera, background, new Vector2(270f, 480f));
        var bottom = Sample(camera, background, new Vector2(270f, 5f));

        // A two-key gradient gives four keys and a four-row plane.
        Assert.Equal(4, background.Keys.Count);
        Assert.Equal(4 * 12, background.Mesh!.Positions.Length);
        AssertNear(Color.Lerp(Red, Blue, 0.5f), middle, 0.02f);
        // Both ends go into one array because the test fixes that red and blue sit at opposite
        // ends, not which of them is on top.
        var ends = new[] { top, bottom };
        Assert.Contains(ends, c => Near(c, Red, 0.02f));
        Assert.Contains(ends, c => Near(c, Blue, 0.02f));
    }

    [Fact]
    public void Strength_ZeroKeepsEveryBandEdgeStraight_OtherwiseTheEdgesWave()
    {
        using var stage = new HeadlessStage();
        var (_, background) = Build(Gradient(Red, Green, Blue), b => b.Strength = 0f);

        // Row 1 holds the first key at time 0, half a plane from the centre line, where the noise shows.
        Assert.Equal(1, DistinctEdgeDepths(background, row: 1));
        // The same background is reused and rebuilt, so strength is the only thing that differs
        // between the two counts.
        background.Strength = 1f;
        background.Generate();
        Assert.True(DistinctEdgeDepths(background, row: 1) > 3);
    }

    [Fact]
    public void LinearFixed_PaintsHardBandsOfTheNextKeysColour()
    {
        using var stage = new HeadlessStage();
        var (camera, background) = Build(Gradient(Red, Green, Blue), b => b.Strength = 0f);
        background.IsFixed = true;

        // Heights 240 and 720 are 0.25 and 0.75 of the screen, well clear of the band edge at 0.5.
        // The x values differ too, which a horizontal band must not care about.
        var quarter = Sample(camera, background, new Vector2(100f, 240f));
        var threeQuarters = Sample(camera, background, new Vector2(440f, 720f));

        // Keys red@0, red@0, green@0.5, blue@1, blue@1: the band up to 0.5 is green, the rest blue.
        var colours = new[] { quarter, threeQuarters };
        Assert.Contains(colours, c => Near(c, Green, 0.001f));
        Assert.Contains(colours, c => Near(c, Blue, 0.001f));
    }

    [Fact]
    public void Angle_TurnsTheBandsAcrossTheScreen()
    {
        using var stage = new HeadlessStage();
        var (camera, background) = Build(Gradient(Red, Blue), b => b.Strength = 0f);
        // A quarter turn makes the colours run along x, so the samples near the left and right
        // edges should now hold the two end colours.
        background.Angle = 90f;

        var left = Sample(camera, background, new Vector2(5f, 480f));
        var right = Sample(camera, background, new Vector2(535f, 480f));
        // Same x at two very different heights: the colours match only if the gradient no longer
        // changes along y.
        var high = Sample(camera, background, new Vector2(135f, 900f));
        var low = Sample(camera, background, new Vector2(135f, 60f));

        Assert.True(Near(left, Red, 0.05f) || Near(left, Blue, 0.05f), $"left {left}");
        // Near fails as soon as one channel differs by more than 0.5, and red against blue differs
        // by almost 1 in two channels.
        Assert.False(Near(left, right, 0.5f));
        AssertNear(high, low, 0.01f);
    }

    [Fact]
    public void RadialFixed_PaintsRingsOutFromTheCentre()
    {
        using var stage = new HeadlessStage();
        var (camera, background) = Build(Gradient(Red, Green, Blue), b => b.Strength = 0f);
        background.GradientType = GradientType.RADIAL;
        background.IsFixed = true;

        // The centre is time 0, which lies in the band running up to the green key at 0.5. Hard
        // bands take the next key's colour, so the centre is green and red is not seen there.
        var centre = Sample(camera, background, new Vector2(270f, 480f));
        var corner = Sample(camera, background, new Vector2(10f, 10f));

        AssertNear(Green, centre, 0.001f);
        AssertNear(Blue, corner, 0.001f);
    }

    [Fact]
    public void RadialBlend_RunsFromTheFirstColourAtTheCentreToTheLastAtTheCorners()
    {
        using var stage = new HeadlessStage();
        var (camera, background) = Build(Gradient(Red, Blue), b => b.Strength = 0f);
        // Changing the type replaces the 48-vertex plane by a centre vertex plus three rings of
        // 12, 37 in all.
        background.GradientType = GradientType.RADIAL;

        // Two keys: a polygon of three rings around the centre.
        Assert.Equal(1 + (12 * 3), background.Mesh!.Positions.Length);
        AssertNear(Red, Sample(camera, background, new Vector2(270f, 480f)), 0.02f);
        var corner = Sample(camera, background, new Vector2(2f, 2f));
        Assert.True(corner.B > 0.9f && corner.R < 0.1f, $"corner {corner}");
    }

    [Fact]
    public void Palette_Reversed_PutsTheLastColourAtTimeZero_AndAPaletteEditRegenerates()
    {
        using var stage = new HeadlessStage();
        var palette = new ColorPalette { Colors = [Red, Green, Blue] };
        // Build calls SetGradient before this callback, so the palette is set last and its colours
        // are the ones the keys take.
        var (_, background) = Build(Gradient(Red, Blue), b => b.SetColorPalette(palette));
        background.ReverseGradient = true;

        Assert.Equal(Blue, background.Keys[0].Color);
        Assert.Equal(Blue, background.Keys[1].Color);
        Assert.Equal(0f, background.Keys[1].Time);
        // Keeping the old mesh object lets the test show that the edit leads to a new mesh and not
        // to a rewrite of the same one.
        var before = background.Mesh;

        // With the order reversed, palette entry 0 ends up on the last key, which is why white is
        // looked for at the end.
        palette.Colors[0] = Color.White;
        palette.EmitChange();

        Assert.NotSame(before, background.Mesh);
        Assert.Equal(Color.White, background.Keys[^1].Color);
    }

    [Fact]
    public void Keys_TakeAlphaFromTheGradientAtEachKeysTime_WithFewerAlphaKeysThanColours()
    {
        // Three colour keys and the usual two alpha keys once read past the alpha keys.
        using var stage = new HeadlessStage();
        // Alpha falls from 1 to 0 over the gradient, so green at time 0.5 must get 0.5, a value no
        // alpha key holds. The first and last keys are doubled, which gives times 0, 0, 0.5, 1, 1
        // and alphas 1, 1, 0.5, 0, 0.
        var gradient = new Gradient(
            [new GradientColorKey(Red, 0f), new GradientColorKey(Green, 0.5f), new GradientColorKey(Blue, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);

        var (_, background) = Build(gradient, _ => { });

        Assert.Equal([1f, 1f, 0.5f, 0f, 0f], background.Keys.Select(k => k.Color.A));
    }

    [Fact]
    public void Transform_SitsInsideTheFarPlaneAndCoversTheView()
    {
        using var stage = new HeadlessStage();
        var (camera, background) = Build(Gradient(Red, Blue), _ => { });

        // An orthographic size of 5 is half the view height, so the view is 10 high and 10 ×
        // 0.5625 = 5.625 wide.
        var aspect = 540f / 960f;
        Assert.Equal(new Vector3(10f * aspect, 1f, 10f), background.Transform.LocalScale, new Vector3Comparer(1e-4f));
        Assert.Equal(camera.FarClip - 0.001f, Vector3.Distance(background.Transform.Position, camera.Transform.Position), 3);

        // After a quarter turn the plane's own x runs along the screen height, so the two extents
        // must swap for the view to stay covered.
        background.Angle = 90f;
        Assert.Equal(new Vector3(10f, 1f, 10f * aspect), background.Transform.LocalScale, new Vector3Comparer(1e-4f));

        // It follows the camera after every frame.
        camera.Transform.Position = new Vector3(3f, 0f, 0f);
        // The camera's move reaches the background when a frame runs, so the position is read only
        // after one.
        stage.RunFrames(1);
        Assert.Equal(3f, background.Transform.Position.X, 3);
    }

    /// <summary>How many different depths the vertices of one plane row take (rows are 12 columns wide).</summary>
    private static int DistinctEdgeDepths(GradientBackground background, int row) =>
        background.Mesh!.Positions.Skip(row * 12).Take(12).Select(p => MathF.Round(p.Z, 5)).Distinct().Count();

    /// <summary>
    /// Spaces the colours evenly from 0 to 1, so three colours land at 0, 0.5 and 1, and keeps
    /// alpha at 1. Pass at least two colours: a single one would divide 0 by 0 and get NaN as its
    /// time.
    /// </summary>
    private static Gradient Gradient(params Color[] colours) => new(
        colours.Select((c, i) => new GradientColorKey(c, i / (float)(colours.Length - 1))),
        [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f)]);

    /// <summary>
    /// Makes the camera first because the background is handed a reference to it. The configure
    /// callback runs after the gradient is set, so a test can override anything chosen here.
    /// </summary>
    private static (Camera Camera, GradientBackground Background) Build(Gradient gradient, Action<GradientBackground> configure)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.OrthographicSize = 5f;
            c.FarClip = 50f;
            c.Transform.Position = new Vector3(0f, 0f, -10f);
        });
        var holder = new SceneObject("background");
        holder.AddComponent<MeshRenderer>(r => r.Material = new Material(Color.White, string.Empty) { DepthTest = false });
        var background = holder.AddComponent<GradientBackground>(b =>
        {
            b.Camera = camera;
            b.SetGradient(gradient);
            configure(b);
        });
        return (camera, background);
    }

    /// <summary>The mesh's colour under a screen pixel, interpolated in the triangle that covers it (the nearest to the camera).</summary>
    private static Color Sample(Camera camera, GradientBackground background, Vector2 pixel)
    {
        var mesh = background.Mesh!;
        var world = background.Transform.LocalToWorldMatrix;
        // Stays null until a triangle covers the pixel, which keeps a hole in the mesh apart from
        // a pixel that is really black.
        Color? found = null;
        var nearest = float.MaxValue;
        for (var t = 0; t + 2 < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            var pa = camera.WorldToScreenPoint(Vector3.Transform(mesh.Positions[a], world));
            var pb = camera.WorldToScreenPoint(Vector3.Transform(mesh.Positions[b], world));
            var pc = camera.WorldToScreenPoint(Vector3.Transform(mesh.Positions[c], world));
            if (!Barycentric(pixel, pa, pb, pc, out var u, out var v, out var w))
            {
                continue;
            }

            // Plain linear weights are right for depth and colour because the camera is
            // orthographic; a perspective camera would need a correction by depth. On equal depth
            // the earlier triangle is kept.
            var depth = (pa.Z * u) + (pb.Z * v) + (pc.Z * w);
            if (depth < nearest)
            {
                nearest = depth;
                var colours = mesh.Colors!;
                found = new Color(
                    (colours[a].R * u) + (colours[b].R * v) + (colours[c].R * w),
                    (colours[a].G * u) + (colours[b].G * v) + (colours[c].G * w),
                    (colours[a].B * u) + (colours[b].B * v) + (colours[c].B * w));
            }
        }

        return found ?? throw new Xunit.Sdk.XunitException($"Nothing covers pixel {pixel}.");
    }

    /// <summary>
    /// Gives the weights of a, b and c at p, using x and y only. With a (0,0), b (10,0), c (0,10)
    /// and p (2,3), area is 100, v is 0.2, w is 0.3 and u is 0.5.
    /// </summary>
    private static bool Barycentric(Vector2 p, Vector3 a, Vector3 b, Vector3 c, out float u, out float v, out float w)
    {
        var area = ((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y));
        u = v = w = 0f;
        // A triangle seen edge-on has no area to divide by and covers no pixel.
        if (MathF.Abs(area) < 1e-6f)
        {
            return false;
        }

        // The area keeps its sign, so dividing by it gives the same weights for either winding.
        v = (((p.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (p.Y - a.Y))) / area;
        w = (((b.X - a.X) * (p.Y - a.Y)) - ((p.X - a.X) * (b.Y - a.Y))) / area;
        u = 1f - v - w;
        // The small slack stops a pixel on an edge shared by two triangles from being lost to
        // rounding in both.
        return u >= -1e-4f && v >= -1e-4f && w >= -1e-4f;
    }

    /// <summary>
    /// Alpha is left out of the comparison, so a wrong alpha does not show up here.
    /// </summary>
    private static bool Near(Color a, Color b, float tolerance) =>
        MathF.Abs(a.R - b.R) <= tolerance && MathF.Abs(a.G - b.G) <= tolerance && MathF.Abs(a.B - b.B) <= tolerance;

    private static void AssertNear(Color expected, Color actual, float tolerance) =>
        Assert.True(Near(expected, actual, tolerance), $"expected {expected}, got {actual}");
}
