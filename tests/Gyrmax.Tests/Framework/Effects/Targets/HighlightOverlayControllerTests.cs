/*
 * Drives the vignette and sphere controllers frame by frame and reads back what they write for
 * their shaders: hole count, centres, sizes and overlay alpha. A hole takes a slot in AddEffect,
 * grows in, stays on its target and gives the slot back only when its out phase has ended, so most
 * checks depend on exact frame counts. The vignette tests work on the fixture's overlay image,
 * while the sphere test builds its own mesh object and uses the fixture just for its frames.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Effects;

namespace Gyrmax.Tests.Framework.Effects.Targets;

public class HighlightOverlayControllerTests
{
    /// <summary>
    /// Each phase lasts 0.2 s, which is two frames of the fixture. With a duration of 0 the hole
    /// stays until it is removed or its target vanishes.
    /// </summary>
    private static VignetteData Quick(float duration = 0f) => new()
    {
        DurationIn = 0.2f,
        DurationOut = 0.2f,
        Duration = duration,
        EaseIn = Ease.Linear,
        EaseOut = Ease.Linear,
    };

    [Fact]
    public void Hole_IsWrittenInShaderSpace_AndTheOverlayShowsOnlyWhileHolesAre()
    {
        using var fx = new OverlayFixture();
        MultipleVignetteController vignette = fx.Add<MultipleVignetteController>();
        // The first value comes back as the overlay's alpha and the second as _Smoothness, but the
        // alpha stays 0 until a hole is drawn.
        vignette.SetGlobalSettings(0.6f, 0.3f);
        Assert.Equal(0f, fx.Background.Color.A);

        // The middle of a 540×960 screen is the middle of the centred 960×960 square; sizes are in screen heights.
        int slot = vignette.AddEffect(OverlayFixture.Rect(270f, 480f, 108f, 96f), Quick());
        // Two frames finish the in phase; the third reads a settled hole.
        fx.Harness.RunFrames(3);
        Vector4[] centers = fx.Uniforms.Values["_TargetCenters"].Vectors!;
        Vector4[] sizes = fx.Uniforms.Values["_TargetSizes"].Vectors!;
        Assert.Equal(new Vector4(0.5f, 0.5f, 0f, 0f), centers[0]);
        // 108 px over the screen height of 960 is 0.1125, and 96 over 960 is 0.1. Width is divided
        // by the height too, because the square is 960 on both sides.
        Assert.Equal(0.1125f, sizes[0].X, 5);
        Assert.Equal(0.1f, sizes[0].Y, 5);
        Assert.Equal((1f, 0.3f, 0.6f), (fx.Uniforms.GetFloat("_NTarget"), fx.Uniforms.GetFloat("_Smoothness"), fx.Background.Color.A));

        // The shader only runs over the ellipse's bounds: half-axes of 108 and 96 px over the square root of two.
        Rect area = fx.Background.Material!.ShadedArea!.Value;
        float ax = 108f * 0.70710678f, ay = 96f * 0.70710678f;
        // These half-axes, about 76.4 and 67.9 px, belong to the ellipse through the corners of
        // the 108×96 rectangle. The bounds may exceed it by up to 4 px a side but must not cut
        // into it: here the left edge lies between 189.6 and 193.6.
        Assert.InRange(area.X, 270f - ax - 4f, 270f - ax);
        Assert.InRange(area.XMax, 270f + ax, 270f + ax + 4f);
        Assert.InRange(area.Y, 480f - ay - 4f, 480f - ay);
        Assert.InRange(area.YMax, 480f + ay, 480f + ay + 4f);

        // The background is the square as wide as the screen is high.
        var rect = (Gyrmax.Engine.UI.RectTransform)fx.Background.Transform;
        Assert.Equal(rect.Size.Y, rect.Size.X, 2);

        vignette.RemoveEffect(slot);
        fx.Harness.RunFrames(2);
        // The frame that ends the out phase still counts the hole; the next one turns the overlay off.
        Assert.Equal((1f, 0.6f), (fx.Uniforms.GetFloat("_NTarget"), fx.Background.Color.A));
        fx.Harness.RunFrame();
        Assert.Equal((0f, 0f), (fx.Uniforms.GetFloat("_NTarget"), fx.Background.Color.A));
    }

    [Fact]
    public void NinthHole_IsRefusedWithAWarning_UntilAHoleHasFadedOut()
    {
        using var fx = new OverlayFixture();
        MultipleVignetteController vignette = fx.Add<MultipleVignetteController>();
        for (int i = 0; i < 8; i++)
        {
            // Slots are handed out in order from 0, which lets the test name slot 3 below.
            Assert.Equal(i, vignette.AddEffect(OverlayFixture.Rect(50f * i, 100f), Quick()));
        }

        Assert.Equal(-1, vignette.AddEffect(OverlayFixture.Rect(10f, 10f), Quick()));
        Assert.True(fx.Harness.Log.Contains(LogLevel.Warning, "Max Vignette Reached 8, consider updating MaxTarget and array size in the associated shader"));

        vignette.RemoveEffect(3);
        fx.Harness.RunFrame();
        // RemoveEffect only starts the out phase, so one frame later the slot is still taken.
        // After two more frames it is free, and the next hole gets the same index, 3.
        Assert.Equal(-1, vignette.AddEffect(OverlayFixture.Rect(10f, 10f), Quick()));
        fx.Harness.RunFrames(2);
        Assert.Equal(3, vignette.AddEffect(OverlayFixture.Rect(10f, 10f), Quick()));
    }

    [Fact]
    public void TargetThatVanishes_ShrinksWhereItWasAndFreesItsSlot()
    {
        // Regression: a hole whose target stopped giving a rectangle restarted its out phase every frame
        // and kept its slot for good; eight of them left the tutorial without highlights.
        using var fx = new OverlayFixture();
        MultipleVignetteController vignette = fx.Add<MultipleVignetteController>();
        // The target sits at the screen's centre, 0.5 in shader space, and its 96 px make a full
        // size of 0.1.
        var target = new VanishingRect(new ScreenRect(new Vector2(270f, 480f), new Vector2(96f, 96f)));
        vignette.AddEffect(target, Quick());
        fx.Harness.RunFrames(3);
        target.Present = false;

        fx.Harness.RunFrame();
        Vector4 shrinking = fx.Uniforms.Values["_TargetCenters"].Vectors![0];
        // The hole is still counted and keeps its last centre, although the provider now hands out
        // a default rectangle at zero.
        Assert.Equal((1f, 0.5f, 0.5f), (fx.Uniforms.GetFloat("_NTarget"), shrinking.X, shrinking.Y));
        // The written size rises above the full 0.1 while the hole closes.
        Assert.True(fx.Uniforms.Values["_TargetSizes"].Vectors![0].X > 0.1f);
        fx.Harness.RunFrames(2);
        Assert.Equal((8, 0f), (vignette.RemainingTarget, fx.Uniforms.GetFloat("_NTarget")));
    }

    [Fact]
    public void TargetWithoutARectangleFromTheStart_FreesItsSlotWithoutDrawing()
    {
        using var fx = new OverlayFixture();
        MultipleVignetteController vignette = fx.Add<MultipleVignetteController>();
        // There is no last rectangle to shrink from, so the hole skips its out phase and one frame
        // is enough to free the slot.
        vignette.AddEffect(new VanishingRect(default) { Present = false }, Quick());
        fx.Harness.RunFrame();
        Assert.Equal((8, 0f), (vignette.RemainingTarget, fx.Uniforms.GetFloat("_NTarget")));
    }

    [Fact]
    public void Clear_DropsEveryHoleAndFreesEverySlot()
    {
        using var fx = new OverlayFixture();
        MultipleVignetteController vignette = fx.Add<MultipleVignetteController>();
        for (int i = 0; i < 8; i++)
        {
            vignette.AddEffect(OverlayFixture.Rect(50f * i, 100f), Quick());
        }

        fx.Harness.RunFrame();
        // Clear does not fade: the next frame already counts no holes, where RemoveEffect would
        // need the whole out phase. Numbering starts again at 0.
        vignette.Clear();
        fx.Harness.RunFrame();
        Assert.Equal((8, 0f, 0f), (vignette.RemainingTarget, fx.Uniforms.GetFloat("_NTarget"), fx.Background.Color.A));
        Assert.Equal(0, vignette.AddEffect(OverlayFixture.Rect(10f, 10f), Quick()));
    }

    [Fact]
    public void Presses_PassThroughStrictlyInsideTheRectangleOfEachDrawnHole()
    {
        using var fx = new OverlayFixture();
        MultipleVignetteController vignette = fx.Add<MultipleVignetteController>();
        // Raycast returns true when the overlay takes the press and false when the press goes
        // through to what lies beneath.
        Assert.False(fx.Background.Raycast(new Vector2(300f, 500f)), "an overlay without holes is invisible and takes no press");
        vignette.AddEffect(OverlayFixture.Rect(100f, 200f, 100f, 60f), Quick());
        vignette.AddEffect(OverlayFixture.Rect(400f, 700f, 40f, 40f), Quick());
        fx.Harness.RunFrame();

        Assert.False(fx.Background.Raycast(new Vector2(120f, 210f)));
        Assert.False(fx.Background.Raycast(new Vector2(410f, 690f)));
        // The first rectangle is 100 wide round x = 100, so it ends exactly at 150.
        Assert.True(fx.Background.Raycast(new Vector2(150f, 200f)), "a point on the edge is outside");
        Assert.True(fx.Background.Raycast(new Vector2(300f, 500f)));
    }

    [Fact]
    public void Spheres_FollowTheirObjects_AndShrinkWhereADestroyedOneWas()
    {
        using var fx = new OverlayFixture();
        var root = new SceneObject("board");
        root.AddComponent<Gyrmax.Engine.Rendering.MeshRenderer>();
        ShaderBrain brain = root.AddComponent<ShaderBrain>();
        // The controller writes its arrays through the ShaderBrain on the same object, so the
        // brain is added first and handed over here.
        SphereEffectController spheres = root.AddComponent<SphereEffectController>(s => s.shaderBrain = brain);
        var cog = new SceneObject("cog");
        cog.Transform.Position = new Vector3(1f, 2f, 3f);
        spheres.AddEffect(cog.Transform, new SphereData { range = 4f, DurationIn = 0.2f, DurationOut = 0.2f, EaseIn = Ease.Linear, EaseOut = Ease.Linear, StartSizeX = 0f });
        fx.Harness.RunFrames(2);
        // The object's position fills x, y and z; w is the radius, which has reached the range of
        // 4 after the two frames of the in phase.
        Assert.Equal(new Vector4(1f, 2f, 3f, 4f), brain.PropertyBlock!.Values["_Positions"].Vectors![0]);
        Assert.Equal(1f, brain.GetFloat("_Length"));

        SceneObject.Destroy(cog);
        // Destroying the object starts the 0.2 s out phase in place of a RemoveEffect call; four
        // frames cover it with room to spare.
        fx.Harness.RunFrames(4);
        Assert.Equal((0f, 8), (brain.GetFloat("_Length"), spheres.RemainingTarget));
    }
}
