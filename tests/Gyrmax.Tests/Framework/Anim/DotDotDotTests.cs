using System.Numerics;
using Gyrmax.Engine;
using Gyrmax.Tests.Harness;
using Zentrib.Common;

namespace Gyrmax.Tests.Framework.Anim;

public class DotDotDotTests
{
    [Fact]
    public void ThreeDots_BounceStaggeredInCyclesOfTheSameLength_AndSettleBackWhenDisabled()
    {
        using var harness = new GameHarness(fixedDelta: 0.05f);
        var row = new SceneObject("dots");
        for (int i = 0; i < 3; i++)
        {
            new SceneObject($"dot{i}", row.Transform).Transform.LocalPosition = new Vector3(i * 10f, 1f, 0f);
        }

        DotDotDot dots = row.AddComponent<DotDotDot>();
        Assert.All(dots.Sequences, s => Assert.Equal(0.85f, s.CycleDuration, 4));
        float Y(int i) => row.Transform.GetChild(i).LocalPosition.Y;

        // Each dot peaks half a bounce after its own start: 0.2 s, 0.35 s and 0.5 s into the cycle.
        harness.RunFor(0.2);
        Assert.Equal((6f, 1f), (Y(0), Y(2)), new FloatPairTolerance(1e-3f));
        harness.RunFor(0.15);
        Assert.Equal(6f, Y(1), 3);
        Assert.Equal(1.2f, row.Transform.GetChild(1).LocalScale.X, 3);
        harness.RunFor(0.15);
        Assert.Equal((6f, 1f), (Y(2), Y(0)), new FloatPairTolerance(1e-3f));

        // The next cycle starts 0.85 s in: the first dot peaks again at 1.05 s.
        harness.RunFor(0.55);
        Assert.Equal(6f, Y(0), 3);

        row.SetActive(false);
        Assert.Equal((1f, 1f), (Y(0), Y(1)));
        Assert.Equal(Vector3.One, row.Transform.GetChild(0).LocalScale);
        Assert.Empty(dots.Sequences);
    }
}
