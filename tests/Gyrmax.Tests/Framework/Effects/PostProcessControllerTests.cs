/*
 * Follows post-process effects from their controllers to the settings the render pass reads.
 * Controllers sit on an object with a PostProcessVolume; a run writes into the controller's
 * target, and stepping frames brings those values into PostProcessSettings.Current. The tests
 * cover automatic start and stop, a run begun by Play before or after the first frame, and a
 * restart in mid-run. Frames last 0.25 s, so two of them are half of a one-second run.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.Effects;
using Gyrmax.Engine.Tweens;
using Gyrmax.Tests.Harness;
using Zentrib.WembriTools.Runtime.PostProcessing;

namespace Gyrmax.Tests.Framework.Effects;

public class PostProcessControllerTests
{
    private static SceneObject NewVolume() => new SceneObject("volume").AddComponent<PostProcessVolume>().SceneObject;

    [Fact]
    public void AutoStartAndAutoStop_RunOnceFromTheSceneStart_ThenSwitchTheEffectOff()
    {
        using var harness = new GameHarness(fixedDelta: 0.25f);
        SceneObject volume = NewVolume();
        ColorAdjustmentsEffectController grade = volume.AddComponent<ColorAdjustmentsEffectController>(c =>
        {
            (c.autoStart, c.autoStop, c.duration, c.ease) = (true, true, 1f, Ease.Linear);
            c.endColorFilter = new Color(1f, 0.5f, 0.5f);
        });
        int plays = 0;
        grade.onPlay.AddListener(() => plays++);

        harness.RunFrames(2);
        Assert.True(grade.Enabled);
        Assert.True(grade.target!.active);
        // Halfway through, saturation stands at -30 on the effect's scale; the pass holds it as a
        // factor, 1 - 30 / 100 = 0.7.
        Assert.Equal(-30f, grade.target.saturation, 3);
        PostProcessSettings pass = PostProcessSettings.Current;
        Assert.True(pass.Enabled);
        Assert.Equal(0.7f, pass.Saturation, 3);
        // Halfway from white to the end colour: green and blue go from 1 towards 0.5 and stand at
        // 0.75.
        Assert.Equal(new Color(1f, 0.75f, 0.75f), pass.ColorFilter);

        harness.RunFrames(3);
        // An automatic start does not raise onPlay, so the count stays 0 although the effect ran.
        Assert.Equal((false, false, 0), (grade.Enabled, grade.target.active, plays));
        // The settings object fetched during the run is read again, so it has to be updated in
        // place, back to neutral values.
        Assert.False(pass.Enabled);
        Assert.Equal(1f, pass.Saturation);
    }

    [Fact]
    public void WithoutAutoStart_NothingRunsUntilPlay_AndPlaySwitchesTheEffectOn()
    {
        using var harness = new GameHarness(fixedDelta: 0.25f);
        SceneObject volume = NewVolume();
        BloomEffectController bloom = volume.AddComponent<BloomEffectController>(c => (c.autoStop, c.ease, c.endIntensity) = (true, Ease.Linear, 2f));
        harness.RunFrames(2);
        Assert.Equal((false, false), (bloom.Enabled, bloom.target!.active));
        Assert.False(PostProcessSettings.Current.Enabled);

        bloom.Play();
        harness.RunFrames(2);
        Assert.True(bloom.target.active);
        Assert.Equal(1f, PostProcessSettings.Current.BloomIntensity, 3);
    }

    [Fact]
    public void PlayBeforeTheFirstFrame_IsNotSwitchedOffByTheStart()
    {
        // Regression: the start set the running flag to autoStart, ending a run begun on the frame the controller was made.
        using var harness = new GameHarness(fixedDelta: 0.25f);
        BloomEffectController bloom = NewVolume().AddComponent<BloomEffectController>(c => (c.autoStop, c.ease) = (true, Ease.Linear));
        bloom.Play();
        harness.RunFrames(2);
        Assert.True(bloom.Enabled);
        Assert.Equal(0.5f, PostProcessSettings.Current.BloomIntensity, 3);
    }

    [Fact]
    public void LensPlay_DuringARun_RestartsFromItsStart()
    {
        using var harness = new GameHarness(fixedDelta: 0.25f);
        LensEffectController lens = NewVolume().AddComponent<LensEffectController>(c => (c.ease, c.autoStop) = (Ease.Linear, true));
        // Lets the controller go through its scene start first, so that Play is tested on its own.
        harness.RunFrame();
        lens.Play();
        harness.RunFrames(2);
        // Intensity runs from -1 to 0 and scale from 0.3 to 1, so halfway they are -0.5 and 0.65.
        Assert.Equal((-0.5f, 0.65f), (lens.target!.intensity, lens.target.scale));
        lens.Play();
        // Play writes the start values into the target at once, without waiting for a frame.
        Assert.Equal((-1f, 0.3f), (lens.target.intensity, lens.target.scale));
        harness.RunFrame();
        // One frame is a quarter of the run: 0.3 + 0.7 * 0.25 = 0.475, and the distortion is -1 +
        // 0.25 = -0.75.
        Assert.Equal(0.475f, PostProcessSettings.Current.LensScale, 3);
        Assert.Equal(-0.75f, PostProcessSettings.Current.LensDistortion, 3);
    }
}
