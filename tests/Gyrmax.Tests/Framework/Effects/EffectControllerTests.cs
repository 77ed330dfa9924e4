/*
 * Pins down the timing of an effect run: which progress values it hands out, when it stops and
 * when its task completes. Each test makes a harness with a fixed frame length, adds a
 * RecordingEffect to a new scene object, plays it and steps frames by hand. The recorded values
 * and the timer then show what each frame did, so the expected numbers follow from frame length
 * times frame count.
 */
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Tests.Harness;

namespace Gyrmax.Tests.Framework.Effects;

public class EffectControllerTests
{
    private static RecordingEffect NewEffect(float duration, Ease ease = Ease.Linear) =>
        new SceneObject("effect").AddComponent<RecordingEffect>(e =>
        {
            e.duration = duration;
            e.ease = ease;
        });

    [Fact]
    public void Play_RunsFromZeroToOneOverTheDuration_ThenStops()
    {
        using var harness = new GameHarness(fixedDelta: 0.25f);
        RecordingEffect effect = NewEffect(1f);
        int plays = 0;
        effect.onPlay.AddListener(() => plays++);
        Assert.False(effect.Enabled);

        effect.Play();
        // Four frames fill the second; the fifth shows that a finished effect records nothing
        // more.
        harness.RunFrames(5);

        // Reset to 0, four frames of a quarter, the last one also ending the run at exactly 1.
        Assert.Equal([0f, 0.25f, 0.5f, 0.75f, 1f, 1f], effect.Values);
        Assert.False(effect.Enabled);
        Assert.Equal((1, 1), (plays, effect.NaturalFinishes));
    }

    [Fact]
    public void LastFrame_PastTheDuration_EvaluatesPastOneBeforeFinishSetsOne()
    {
        using var harness = new GameHarness(fixedDelta: 0.34f);
        RecordingEffect effect = NewEffect(1f);
        effect.Play();
        harness.RunFrames(3);
        // Three frames of 0.34 s make 1.02, which is handed out unclamped as the last but one
        // value; finishing then adds the exact 1.
        Assert.Equal(1.02f, effect.Values[^2], 4);
        Assert.Equal(1f, effect.Last);
    }

    [Fact]
    public void PlayTask_Twice_ReturnsTheSameTaskWithoutRestarting_AndCompletesAtTheEnd()
    {
        using var harness = new GameHarness(fixedDelta: 0.25f);
        RecordingEffect effect = NewEffect(1f);
        Task first = effect.PlayTask();
        harness.RunFrames(2);
        Task second = effect.PlayTask();

        Assert.Same(first, second);
        // Two frames of 0.25 s have passed, so a restart by the second call would show here as a
        // timer of 0.
        Assert.Equal(0.5f, effect.Timer);
        harness.RunFrames(1);
        Assert.False(first.IsCompleted);
        harness.RunFrames(1);
        Assert.True(first.IsCompletedSuccessfully);

        // After the run, a new task plays again; an explicit finish completes it at once.
        Task third = effect.PlayTask();
        Assert.NotSame(first, third);
        effect.Finish();
        Assert.True(third.IsCompletedSuccessfully);
        Assert.Equal(1f, effect.Last);
    }

    [Fact]
    public void Play_DuringARun_RestartsFromZero()
    {
        using var harness = new GameHarness(fixedDelta: 0.25f);
        RecordingEffect effect = NewEffect(1f);
        effect.Play();
        harness.RunFrames(3);
        effect.Play();
        // Play writes the 0 itself, before any frame runs, so the effect does not show its old
        // progress in between.
        Assert.Equal((0f, 0f), (effect.Timer, effect.Last));
        harness.RunFrames(1);
        Assert.Equal(0.25f, effect.Last);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(-1f, 1f)]
    public void ZeroLengthRun_FinishesOnItsFirstFrameWithoutNaN(float duration, float timeScale)
    {
        // Regression: the ratio was timer / duration, +inf or NaN for a zero-length run (NaN at time scale 0).
        using var harness = new GameHarness();
        RecordingEffect effect = NewEffect(duration, Ease.OutBack);
        GameTime.TimeScale = timeScale;
        Task run = effect.PlayTask();
        harness.RunFrames(1);
        Assert.True(run.IsCompletedSuccessfully);
        // Looks at each recorded value, because the closing 1 would hide a bad ratio handed out
        // just before it.
        Assert.All(effect.Values, v => Assert.True(float.IsFinite(v)));
        Assert.Equal(1f, effect.Last);
    }

    [Fact]
    public void CustomEase_ReadsTheAnimationCurve()
    {
        using var harness = new GameHarness(fixedDelta: 0.5f);
        RecordingEffect effect = NewEffect(1f, Ease.Custom);
        // The curve climbs to only 0.5, so half the duration reads 0.25 from it, where a linear
        // ease would give 0.5.
        effect.animationCurve = AnimationCurve.Linear(0f, 0f, 1f, 0.5f);
        effect.Play();
        harness.RunFrames(1);
        Assert.Equal(0.25f, effect.Last, 4);
    }
}
