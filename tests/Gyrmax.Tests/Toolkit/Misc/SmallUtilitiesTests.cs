/*
 * Checks small helpers of the toolkit: the delayed switching on of a component, the text form of a
 * sequence, and the debug outlines. The delay is tested by running frames in a harness with a
 * fixed step, and the outlines by recording the lines that DebugUtility announces through a static
 * event.
 */
using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Zentrib.WembriTools.Runtime;
using Zentrib.WembriTools.Runtime.Misc;

namespace Gyrmax.Tests.Toolkit.Misc;

public sealed class SmallUtilitiesTests
{
    [Fact]
    public void DelayBehaviour_EnabledTwiceWithinTheDelay_TurnsTheTargetOnOnceAfterTheSecond()
    {
        using var harness = new GameHarness(fixedDelta: 0.1f);
        var holder = new SceneObject("Delayed");
        var target = holder.AddComponent<Switchable>();
        var delay = holder.AddComponent<DelayBehaviour>(d => d.Component = target);
        Assert.False(target.Enabled);
        // Read after set-up, so that any enabling during creation is left out of the later
        // comparison.
        var enablesBefore = target.Enables;

        harness.RunFrames(3);
        delay.Enabled = false;
        delay.Enabled = true;
        Assert.False(target.Enabled);

        // Seven frames have now passed since the first enabling and four since the second. The
        // target turns on by the sixth frame after the second, so a first wait still running would
        // have ended by now.
        harness.RunFrames(4);
        Assert.False(target.Enabled);

        harness.RunFrames(2);
        Assert.True(target.Enabled);
        Assert.Equal(enablesBefore + 1, target.Enables);
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3 }, "1, 2, 3, ")]
    [InlineData(new int[0], "")]
    [InlineData(null, "(null)")]
    public void GetEnumeratorLog_FormatsEveryItemWithItsSeparator(int[]? items, string expected) =>
        Assert.Equal(expected, DebugUtility.GetEnumeratorLog(items));

    [Fact]
    public void DebugOutlines_DrawEdgesInTheirFixedOrder()
    {
        var lines = new List<(Vector3 From, Vector3 To)>();
        void Record(Vector3 from, Vector3 to, Color color, float duration) => lines.Add((from, to));
        DebugUtility.LineDrawn += Record;
        try
        {
            DebugUtility.DrawRect(new Rect(0, 0, 2, 1), Color.White, 1f, useZ: true);
            DebugUtility.DrawBoundsDebug(Vector3.Zero, Vector3.One, Color.White);
        }
        finally
        {
            // The event is static, so a handler left behind would keep recording lines drawn by
            // other tests.
            DebugUtility.LineDrawn -= Record;
        }

        Assert.Equal((new Vector3(0, 0, 1), new Vector3(2, 0, 1)), lines[0]);
        // Indexes 0 to 3 are the rectangle, whose height runs along z because useZ is set. Indexes
        // 4 to 15 are the box: 4 starts the edges at y 0, 8 those at y 1, and 12 the upright ones.
        Assert.Equal((new Vector3(0, 0, 0), new Vector3(0, 0, 1)), lines[3]);
        Assert.Equal(4 + 12, lines.Count);
        Assert.Equal((Vector3.Zero, new Vector3(1, 0, 0)), lines[4]);
        Assert.Equal((new Vector3(0, 1, 0), new Vector3(1, 1, 0)), lines[8]);
        Assert.Equal((Vector3.Zero, new Vector3(0, 1, 0)), lines[12]);
    }

    internal sealed class Switchable : Behaviour
    {
        public int Enables { get; private set; }

        protected override void OnEnable() => Enables++;
    }
}
