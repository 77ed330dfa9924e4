using Newtonsoft.Json;

namespace Zentrib.ScriptableMesh.Runtime.Providers;

/// <summary>A whole number over a range, truncated toward zero.</summary>
/// <remarks>The implicit conversion from v spans (v div 2, 2·v), while the single-value constructor keeps v everywhere.</remarks>
[JsonObject(MemberSerialization.OptIn)]
public sealed class IntProvider : RangeValueProvider<int>
{
    public IntProvider()
    {
    }

    public IntProvider(int min, int max)
        : base(min, max)
    {
    }

    public IntProvider(int value)
        : base(value)
    {
    }

    public static implicit operator IntProvider(int value) => new(value / 2, 2 * value);

    public override int GetRangeValue(float ratio) => (int)((Math.Clamp(ratio, 0f, 1f) * (maxValue - minValue)) + minValue);

    public override float GetRatio(int value) =>
        minValue == maxValue ? 0f : Math.Clamp((float)(value - minValue) / (maxValue - minValue), 0f, 1f);
}
