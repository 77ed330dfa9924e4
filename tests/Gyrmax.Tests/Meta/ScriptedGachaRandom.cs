/*
 * Feeds gacha code from one queue that both Range overloads and Value share, so values must be
 * scripted in the order the code draws them.
 */
using Quorlin.Gyrmax;

namespace Gyrmax.Tests.Meta;

/// <summary>Answers each draw with the next scripted value, so a roll can be computed by hand.</summary>
internal sealed class ScriptedGachaRandom(params double[] values) : IGachaRandom
{
    private readonly Queue<double> _values = new(values);

    public int Remaining => _values.Count;

    public int Range(int minInclusive, int maxExclusive)
    {
        var value = (int)Next();
        // InRange includes both ends, hence the - 1: Range(0, 3) accepts 0 to 2.
        Assert.InRange(value, minInclusive, maxExclusive - 1);
        return value;
    }

    public float Range(float min, float max)
    {
        var value = (float)Next();
        Assert.InRange(value, min, max);
        return value;
    }

    public float Value() => (float)Next();

    private double Next() =>
        _values.Count > 0 ? _values.Dequeue() : throw new InvalidOperationException("The roll drew more values than scripted.");
}
