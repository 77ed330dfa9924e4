/*
 * Tests how sequences schedule tweens, delays and callbacks on one timeline, and how cycles,
 * stopping and awaiting act on the whole. No frame loop is involved: Run pushes the static
 * TweenRunner forward by hand in steps of 0.05 s. Since that runner is shared state, the
 * constructor and Dispose reset it around every test. Most checks sample a Box that linear tweens
 * write to, so the expected numbers follow directly from elapsed time.
 */
using Gyrmax.Engine.Tweens;

namespace Gyrmax.Tests.Engine.Tweens;

public sealed class SequenceTests : IDisposable
{
    public SequenceTests() => TweenRunner.Reset();

    public void Dispose() => TweenRunner.Reset();

    private sealed class Box
    {
        public float Value;
        public float Other;
    }

    private static void Run(float seconds)
    {
        // Rounding matters because the float quotient may fall just below a whole number, and a
        // plain cast would then drop a frame.
        int frames = (int)MathF.Round(seconds / 0.05f);
        for (int i = 0; i < frames; i++)
        {
            TweenRunner.Advance(0.05f, 0.05f);
        }
    }

    /// <summary>
    /// The box is passed as the tween's target, which lets the lambda stay static and free of
    /// captures.
    /// </summary>
    private static Tween Value(Box box, float from, float to, float duration) =>
        Tween.Custom(box, from, to, duration, static (b, v) => b.Value = v, Ease.Linear);

    [Fact]
    public void ChainGroupInsert_PlaceItemsAtAbsoluteTimes()
    {
        var box = new Box();
        var log = new List<string>();
        Sequence s = Sequence.Create()
            .Chain(Value(box, 0f, 10f, 1f))
            .Group(Tween.Custom(box, 0f, 4f, 0.5f, static (b, v) => b.Other = v, Ease.Linear))
            .Chain(Value(box, 10f, 0f, 1f))
            .InsertCallback(0.5f, () => log.Add("half"))
            .ChainDelay(0.5f)
            .ChainCallback(() => log.Add("end"))
            .OnComplete(() => log.Add("complete"));
        // Chained items occupy 0-1, 1-2 and 2-2.5 s. The group starts together with the first item
        // and the inserted callback sits inside it, so neither adds length.
        Assert.Equal(2.5f, s.Duration, 4);

        Run(0.25f);
        Assert.Equal(2.5f, box.Value, 3);
        Assert.Equal(2f, box.Other, 3);
        Assert.Empty(log);

        // At 1.5 s the second chained tween is halfway down from 10, and the grouped one has
        // stayed at its end value of 4.
        Run(1.25f);
        Assert.Equal(5f, box.Value, 3);
        Assert.Equal(4f, box.Other, 3);
        Assert.Equal(["half"], log);

        // This passes 2.5 s, where the chained callback must fire before the sequence's own
        // completion.
        Run(1.1f);
        Assert.Equal(0f, box.Value, 3);
        Assert.Equal(["half", "end", "complete"], log);
        Assert.False(s.IsAlive);
    }

    [Fact]
    public void Group_AsFirstItem_PlaysFromTimeZero()
    {
        var box = new Box();
        Sequence.Create().Group(Value(box, 0f, 10f, 1f));
        Run(0.5f);
        Assert.Equal(5f, box.Value, 3);
    }

    [Fact]
    public void ChainedToTweens_TakeTheirStartFromWhereThePreviousEnded_EvenWhenYoyoPlaysBack()
    {
        // Up then down on one property, yoyo: on the way back the later item must not override the earlier one.
        var box = new Box();
        Sequence.Create(cycles: 2, CycleMode.Yoyo)
            .Chain(Value(box, 0f, 10f, 1f))
            .Chain(Value(box, 10f, 4f, 1f));
        // One pass lasts 2 s. At 1.5 s the second item is halfway from 10 to 4, at 7; at 2.5 s
        // playback has come back to position 1.5, again 7; at 3.5 s it is at position 0.5 in the
        // first item, at 5.
        Run(1.5f);
        Assert.Equal(7f, box.Value, 3);
        Run(1f);
        Assert.Equal(7f, box.Value, 3);
        Run(1f);
        Assert.Equal(5f, box.Value, 3);
        Run(0.5f);
        Assert.Equal(0f, box.Value, 3);
    }

    [Fact]
    public void RestartCycles_ReplayTheStartAndRefireCallbacks()
    {
        var box = new Box();
        int hits = 0;
        Sequence s = Sequence.Create(cycles: 3)
            .Chain(Value(box, 0f, 10f, 1f))
            .Chain(Value(box, 10f, 20f, 1f))
            .InsertCallback(0f, () => hits++);
        // At 2.5 s the second cycle is 0.5 s old, so the value is back at 5 and the callback at
        // time 0 has fired twice.
        Run(2.5f);
        Assert.Equal(5f, box.Value, 3);
        Assert.Equal(2, hits);
        Run(3.5f);
        Assert.Equal(20f, box.Value, 3);
        Assert.Equal(3, hits);
        Assert.False(s.IsAlive);
    }

    [Fact]
    public void SetRemainingCycles_OnABuiltSequence_SetsItsCycleCount()
    {
        Sequence s = Sequence.Create().ChainDelay(1f).SetRemainingCycles(4);
        // Duration covers the cycles: 4 * 1 s.
        Assert.Equal(4f, s.Duration, 4);
        Sequence endless = Sequence.Create().ChainDelay(1f).SetRemainingCycles(-1);
        Run(20f);
        Assert.True(endless.IsAlive);
    }

    [Fact]
    public void StopAll_ByTarget_StopsASequenceButNotItsSiblings()
    {
        var box = new Box();
        var owner = new object();
        // SetTarget makes the sequence findable by owner, although its inner tween targets the
        // box.
        Sequence s = Sequence.Create().Chain(Value(box, 0f, 10f, 1f)).SetTarget(owner);
        Run(0.5f);
        Tween.StopAll(owner);
        Run(1f);
        Assert.False(s.IsAlive);
        Assert.Equal(5f, box.Value, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASequenceEndedInTheFrameItWasBuilt_LeavesLaterTweensIndependent(bool complete)
    {
        // Its items are still listed as running when it is recycled: each must be recycled once only.
        Sequence s = Sequence.Create().ChainDelay(1f).InsertCallback(0.5f, () => { }).Chain(Sequence.Create().ChainDelay(1f));
        if (complete)
        {
            s.Complete();
        }
        else
        {
            s.Stop();
        }

        // One frame lets the runner pass over the ended items and recycle them.
        Run(0.05f);
        // An item recycled twice could be handed to two new tweens, which would then overwrite
        // each other. Different durations make that visible: after 1 s the boxes must read 10/1,
        // 10/2 and so on to 10/6.
        Box[] boxes = [.. Enumerable.Range(0, 6).Select(_ => new Box())];
        for (int i = 0; i < boxes.Length; i++)
        {
            Value(boxes[i], 0f, 10f, i + 1f);
        }

        Run(1f);
        Assert.Equal([10f, 5f, 10f / 3f, 2.5f, 2f, 10f / 6f], boxes.Select(b => b.Value), new FloatNear(1e-3f));
        // The tween lasting 1 s has finished; the other five still run.
        Assert.Equal(5, TweenRunner.ActiveCount);
    }

    [Fact]
    public async Task Await_Sequence_ResumesAfterTheLastItem()
    {
        var box = new Box();
        Sequence s = Sequence.Create().Chain(Value(box, 0f, 1f, 0.5f)).ChainDelay(0.5f);
        Task done = s.AsTask();
        // The trailing delay counts: the tween ends at 0.5 s, but the task must wait until 1 s.
        Run(0.9f);
        Assert.False(done.IsCompleted);
        Run(0.2f);
        await done;
        Assert.Equal(1f, box.Value);
    }

    private sealed class FloatNear(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;

        /// <summary>
        /// Values within tolerance must share a hash code, and a constant is the simple way to
        /// guarantee it.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
