/*
 * Plays tween recipes on a simulated clock and checks where the animated object stands at chosen
 * moments. CreateSequence turns a recipe into one sequence, placing each entry by its position
 * strategy: chained after, joined with, or inserted at a fixed time. The harness advances in steps
 * of 0.1 s, and the helper tweens are linear, so an expected value is the elapsed share of the
 * duration times the distance. The last test goes through TweenSequenceBrain, which starts,
 * restarts, finishes and resets a recipe on its own object.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Engine.Tweens;
using Gyrmax.Tests.Harness;
using Zentrib.Common;

namespace Gyrmax.Tests.Framework.Anim;

public class ScriptableTweenTests
{
    private static PositionToTweener Entry(TweenPositionStrategy position, ATweener tweener) => new() { position = position, tweener = tweener };

    private static MoveTweener Move(Vector3 from, Vector3 to, float duration, int nLoop = 1) => new()
    {
        startValue = from,
        endValue = to,
        duration = duration,
        ease = Ease.Linear,
        nLoop = nLoop,
    };

    private static ScaleTweener Scale(Vector3 from, Vector3 to, float duration) => new()
    {
        startValue = from,
        endValue = to,
        duration = duration,
        ease = Ease.Linear,
    };

    [Fact]
    public void Recipe_PlacesChainJoinAndInsert_OnOneTimelineAfterItsDelay()
    {
        using var harness = new GameHarness(fixedDelta: 0.1f);
        var obj = new SceneObject("box");
        // The recipe's delay and the extra delay add up to 0.5 s. The first move runs from 0.5 to
        // 1.5 s with the scale joined from 0.5 to 1.0 s, and the second move is chained from 1.5
        // to 2.0 s, which gives the cycle of 2 s. The inserted punch ends at 0.8 s and does not
        // lengthen it.
        var recipe = new ScriptableTween
        {
            delay = 0.2f,
            tweeners =
            [
                Entry(new ChainPositionStrategy(), Move(Vector3.Zero, new Vector3(10f, 0f, 0f), 1f)),
                Entry(new JoinPositionStrategy(), Scale(Vector3.One, new Vector3(3f), 0.5f)),
                Entry(new ChainPositionStrategy(), Move(new Vector3(10f, 0f, 0f), new Vector3(10f, 5f, 0f), 0.5f)),
                Entry(new InsertPositionStrategy { time = 0.4f }, new PunchRotationTweener { endValue = new Vector3(0f, 0f, 30f), duration = 0.4f, frequency = 3f }),
            ],
        };

        Sequence sequence = recipe.CreateSequence(obj, extraDelay: 0.3f);
        Assert.Equal(2f, sequence.CycleDuration, 4);
        Assert.Equal(Vector3.One, obj.Transform.LocalScale);

        harness.RunFor(0.5);
        Assert.Equal(Vector3.Zero, obj.Transform.LocalPosition);
        harness.RunFor(0.2);
        // 0.2 s into the move and the joined scale, and inside the punch inserted at 0.4 s (during the delay).
        Assert.Equal(2f, obj.Transform.LocalPosition.X, 3);
        // The scale is 0.2 s into its 0.5 s: 1 + 2 × 0.4 = 1.8. The punch is 0.3 s into its 0.4 s,
        // and the expected 7.5 equals 30 times the quarter still left.
        Assert.Equal(1.8f, obj.Transform.LocalScale.X, 3);
        Assert.Equal(7.5f, obj.Transform.LocalEulerAngles.Z, 2);

        // The clock is now at 1.7 s, 0.2 s into the second move of 0.5 s, so Y is 5 × 0.4 = 2. The
        // scale ended at 1.0 s and holds its end value.
        harness.RunFor(1);
        Assert.Equal(new Vector3(10f, 2f, 0f), obj.Transform.LocalPosition, new Vector3Tolerance(1e-3f));
        Assert.Equal(new Vector3(3f), obj.Transform.LocalScale);
        harness.Await(sequence.AsTask());
        Assert.Equal(new Vector3(10f, 5f, 0f), obj.Transform.LocalPosition);
    }

    [Fact]
    public void FirstEntryJoin_PlaysLikeAChain_AndATweenerOfNoLoopsContributesOneCycle()
    {
        using var harness = new GameHarness(fixedDelta: 0.1f);
        var obj = new SceneObject("box");
        // A first entry has nothing to join, so it starts after the delay: 0.5 + 1 = 1.5 s. Its
        // zero loops count as one cycle, or the move would add no time.
        var recipe = new ScriptableTween
        {
            delay = 0.5f,
            tweeners = [Entry(new JoinPositionStrategy(), Move(Vector3.Zero, new Vector3(4f, 0f, 0f), 1f, nLoop: 0))],
        };

        Sequence sequence = recipe.CreateSequence(obj);
        Assert.Equal(1.5f, sequence.CycleDuration, 4);
        harness.RunFor(0.5);
        Assert.Equal(0f, obj.Transform.LocalPosition.X, 3);
        harness.RunFor(0.5);
        Assert.Equal(2f, obj.Transform.LocalPosition.X, 3);
        // The correction to one cycle must not be written back, since the recipe is reusable data.
        Assert.Equal(0, recipe.tweeners[0].tweener.nLoop);
    }

    [Fact]
    public void SequenceCycles_RepeatTheWholeRecipe()
    {
        using var harness = new GameHarness(fixedDelta: 0.1f);
        var obj = new SceneObject("box");
        var recipe = new ScriptableTween
        {
            nLoop = 2,
            loopMode = CycleMode.Yoyo,
            tweeners = [Entry(new ChainPositionStrategy(), Move(Vector3.Zero, new Vector3(1f, 0f, 0f), 1f))],
        };

        Sequence sequence = recipe.CreateSequence(obj);
        // Duration spans both cycles, 2 × 1 s. At 1.5 s the second one is half-way back from 1 to
        // 0.
        Assert.Equal(2f, sequence.Duration, 4);
        harness.RunFor(1.5);
        Assert.Equal(0.5f, obj.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void Brain_PlaysOneRunAtATime_AndShowsEitherEndWhenAsked()
    {
        using var harness = new GameHarness(fixedDelta: 0.1f);
        var recipe = new ScriptableTween
        {
            tweeners = [Entry(new ChainPositionStrategy(), Move(Vector3.Zero, new Vector3(2f, 0f, 0f), 1f))],
        };
        // Play is not called before the first check, so the run found alive after 0.5 s comes from
        // autoStart.
        TweenSequenceBrain brain = new SceneObject("brain").AddComponent<TweenSequenceBrain>(b =>
        {
            b.settings = recipe;
            b.autoStart = true;
        });
        int ended = 0;
        brain.onEnd.AddListener(() => ended++);

        harness.RunFor(0.5);
        Assert.True(brain.Running.IsAlive);
        // Playing again at the half-way point puts the object back at the start. The following 1.1
        // s would cover the end of the old run as well as the new one, so a count of 1 shows that
        // the replaced run does not raise onEnd.
        brain.Play();
        Assert.Equal(0f, brain.Transform.LocalPosition.X);
        harness.RunFor(1.1);
        Assert.Equal(1, ended);

        Task run = brain.PlayAsync();
        harness.RunFor(0.3);
        // At 0.3 s the object would be near 0.6. Finish jumps to the end value and completes the
        // awaited task, yet onEnd stays at 1.
        brain.Finish();
        Assert.Equal(2f, brain.Transform.LocalPosition.X);
        Assert.True(run.IsCompleted);
        brain.ResetInternal();
        Assert.Equal(0f, brain.Transform.LocalPosition.X);
        Assert.Equal(1, ended);
    }
}
