/*
 * Tests the effects that drive shader properties, from the brain that spreads a value over several
 * renderers to the controllers that animate it. Controllers turn a progress value into a float or
 * colour and write it through a ShaderBrainProvider, whose brain passes it to the renderers under
 * its object. Most tests read the result from renderer A's property block. Some call SetValue
 * directly to check the maths without frames, while others play a run under a fixed frame length
 * to check timing, retargeting and looping.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Rendering;
using Gyrmax.Tests.Harness;
using Zentrib.WembriTools.Runtime.Effects;

namespace Gyrmax.Tests.Framework.Effects;

public class ShaderEffectTests
{
    /// <summary>
    /// Builds a unit box at the origin with a second one as its child, three units along X. The
    /// brain is added last, when both renderers are already under its object.
    /// </summary>
    private static (ShaderBrain Brain, MeshRenderer A, MeshRenderer B) NewBrain()
    {
        var root = new SceneObject("shiny");
        MeshRenderer a = root.AddComponent<MeshRenderer>(r => r.Mesh = MeshShapes.Box(Vector3.One));
        var child = new SceneObject("child", root.Transform);
        child.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        MeshRenderer b = child.AddComponent<MeshRenderer>(r => r.Mesh = MeshShapes.Box(Vector3.One));
        return (root.AddComponent<ShaderBrain>(), a, b);
    }

    [Fact]
    public void ShaderBrain_WritesEveryRendererUnderIt_AndMeasuresTheirUnion()
    {
        using var harness = new GameHarness();
        (ShaderBrain brain, MeshRenderer a, MeshRenderer b) = NewBrain();
        brain.SetFloat("_Glow", 0.5f);
        Assert.Equal((0.5f, 0.5f, 0.5f), (a.Properties.GetFloat("_Glow"), b.Properties.GetFloat("_Glow"), brain.GetFloat("_Glow")));

        (Vector3 min, Vector3 max) = brain.GetBounds();
        // Each box reaches half a unit from its centre, so the union runs from -0.5 to 3 + 0.5
        // along X.
        Assert.Equal(new Vector3(-0.5f, -0.5f, -0.5f), min);
        Assert.Equal(new Vector3(3.5f, 0.5f, 0.5f), max);

        // A destroyed renderer is skipped, not written.
        SceneObject.DestroyImmediate(b.SceneObject);
        brain.SetFloat("_Glow", 1f);
        Assert.Equal(1f, a.Properties.GetFloat("_Glow"));
    }

    [Fact]
    public void FloatAndColorControllers_WriteTheClampedLerpThroughTheBrain()
    {
        using var harness = new GameHarness();
        (ShaderBrain brain, MeshRenderer a, _) = NewBrain();
        // The controllers sit on an object outside the brain's hierarchy, so their values can
        // reach the renderers only through the provider.
        var host = new SceneObject("effects");
        FloatShaderEffectController glow = host.AddComponent<FloatShaderEffectController>(c =>
        {
            c.propertyName = "_Glow";
            (c.start, c.end) = (2f, 4f);
            c.provider = new ShaderBrainProvider { shaderBrain = brain };
        });
        ColorShaderEffectController tint = host.AddComponent<ColorShaderEffectController>(c =>
        {
            c.propertyName = "_Tint";
            (c.start, c.end) = (Color.Black, Color.White);
            c.provider = new ShaderBrainProvider { shaderBrain = brain };
        });

        // A quarter of the way from 2 to 4 is 2.5. The other two calls leave the 0 to 1 range and
        // must stop at the end colour and the start value.
        glow.SetValue(0.25f);
        tint.SetValue(1.5f);
        Assert.Equal(2.5f, a.Properties.GetFloat("_Glow"));
        Assert.Equal(Vector4.One, a.Properties.GetVector("_Tint"));
        glow.SetValue(-1f);
        Assert.Equal(2f, a.Properties.GetFloat("_Glow"));
    }

    [Fact]
    public void RetargetedMidRun_RunsOnFromWhereItIsToTheNewEnd()
    {
        // What a progress bar does when its goal changes while it fills: start from the shown value, play again.
        using var harness = new GameHarness(fixedDelta: 0.25f);
        (ShaderBrain brain, MeshRenderer a, _) = NewBrain();
        FloatShaderEffectController fill = brain.SceneObject.AddComponent<FloatShaderEffectController>(c =>
        {
            (c.propertyName, c.start, c.end, c.duration, c.ease) = ("_Fill", 0f, 1f, 1f, Gyrmax.Engine.Tweens.Ease.Linear);
            c.provider = new ShaderBrainProvider { shaderBrain = brain };
        });
        Task first = fill.PlayTask();
        harness.RunFrames(2);
        Assert.Equal(0.5f, a.Properties.GetFloat("_Fill"));

        (fill.start, fill.end) = (a.Properties.GetFloat("_Fill"), 0.8f);
        fill.Play();
        Assert.Equal(0.5f, a.Properties.GetFloat("_Fill"));
        harness.RunFrames(2);
        // Half of the new run has passed: 0.5 + (0.8 - 0.5) * 0.5 = 0.65.
        Assert.Equal(0.65f, a.Properties.GetFloat("_Fill"), 4);
        // Play restarts the run but keeps the pending task, so whoever awaits the first run is
        // released when the second one ends.
        Assert.False(first.IsCompleted);
        harness.RunFrames(2);
        Assert.Equal(0.8f, a.Properties.GetFloat("_Fill"));
        Assert.True(first.IsCompletedSuccessfully);
    }

    [Fact]
    public void FadeColors_FadeEachNamedColourTowardTransparentBlack()
    {
        using var harness = new GameHarness();
        var obj = new SceneObject("fading");
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>(r => r.Material = new Material(new Color(1f, 0.5f, 0f, 1f)));
        // The rim colour is set on the material, while the faded colours are read from the
        // renderer's own properties, so the shared source colours are not what changes.
        renderer.Material.Properties.SetColor("_RimColor", new Color(0f, 0f, 1f, 1f));
        FadeColorsShaderEffectController fade = obj.AddComponent<FadeColorsShaderEffectController>(f => f.renderer = renderer);

        fade.SetValue(0.5f);
        // At 0.5 each channel is halved, alpha included: (1, 0.5, 0, 1) becomes (0.5, 0.25, 0,
        // 0.5).
        Assert.Equal(new Vector4(0.5f, 0.25f, 0f, 0.5f), renderer.Properties.GetVector("_BaseColor"));
        Assert.Equal(new Vector4(0f, 0f, 0.5f, 0.5f), renderer.Properties.GetVector("_RimColor"));
    }

    /// <summary>
    /// The sheet has 4 by 4 frames, each 0.25 wide and high, counted from the top left while y
    /// counts from the bottom. Index 5 is column 1, row 1, so x = 0.25 and y = 1 - 2 * 0.25 = 0.5.
    /// Indices -1 and 16 lie outside the sheet and write nothing; setting 0 on a new controller
    /// writes nothing either. An unwritten rect reads as zero.
    /// </summary>
    [Theory]
    [InlineData(5, true, 0.25f, 0.25f, 0.25f, 0.5f)]
    [InlineData(15, true, 0.25f, 0.25f, 0.75f, 0f)]
    [InlineData(16, false, 0f, 0f, 0f, 0f)]
    [InlineData(-1, false, 0f, 0f, 0f, 0f)]
    [InlineData(0, false, 0f, 0f, 0f, 0f)]
    public void SpriteSheet_SetIndex_WritesTheFrameRect(int index, bool written, float w, float h, float x, float y)
    {
        using var harness = new GameHarness();
        (ShaderBrain brain, MeshRenderer a, _) = NewBrain();
        SpriteSheetShaderController sheet = brain.SceneObject.AddComponent<SpriteSheetShaderController>(s => s.brain = brain);
        sheet.SetIndex(index);
        Assert.Equal(written, a.Properties.Has("_Rect"));
        Assert.Equal(new Vector4(w, h, x, y), a.Properties.GetVector("_Rect"));
    }

    /// <summary>
    /// A count of n gives n + 1 plays, and a negative one goes on until stopped. Its 12 is what
    /// fits into the 5.5 s below: one play every 0.5 s with one at each end, 5.5 / 0.5 + 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(-1, 12)]
    public void Shine_PlaysNLoopPlusOneTimes_OrForEver(int nLoop, int expectedPlays)
    {
        using var harness = new GameHarness(fixedDelta: 0.25f);
        (ShaderBrain brain, MeshRenderer a, _) = NewBrain();
        FloatShaderEffectController progress = brain.SceneObject.AddComponent<FloatShaderEffectController>(c =>
        {
            c.propertyName = "_Progress";
            c.duration = 0.2f;
            c.provider = new ShaderBrainProvider { shaderBrain = brain };
        });
        int plays = 0;
        progress.onPlay.AddListener(() => plays++);
        ShineEffectController shine = brain.SceneObject.AddComponent<ShineEffectController>(s =>
        {
            s.brain = brain;
            s.progressController = progress;
            s.nLoop = nLoop;
            // No random part in the delay, so the number of plays in a given time is fixed.
            s.randomDelay = 0f;
            s.waitingDuration = 0.5f;
        });

        harness.RunFrames(1);
        // Centre and range come from the joint bounds of the two boxes: X runs from -0.5 to 3.5,
        // so the middle is 1.5 and the width 4. They are there after one frame, before any shine
        // is started.
        Assert.Equal(new Vector4(1.5f, 0f, 0f, 0f), a.Properties.GetVector("_Center"));
        Assert.Equal(4f, a.Properties.GetFloat("_Range"));

        shine.StartShine();
        harness.RunFor(5.5);
        Assert.Equal(expectedPlays, plays);
        // The counted loops have ended by themselves by now; only the endless one is still
        // shining.
        Assert.Equal(nLoop < 0, shine.IsShining);

        shine.StopShine();
        // Two more seconds would be enough for further plays, so an unchanged count shows that the
        // endless loop has really stopped.
        harness.RunFor(2);
        Assert.Equal(expectedPlays, plays);
    }
}
