/*
 * Maps a ratio linearly onto a range of numbers and a number back onto its ratio, both limited to
 * the ends.
 */
using Newtonsoft.Json;

namespace Zentrib.ScriptableMesh.Runtime.Providers;

/// <summary>A number over a range; a single value v spans 0.75·v to 1.25·v.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class FloatProvider : RangeValueProvider<float>
{
    public FloatProvider()
        : base(0f, 1f)
    {
    }

    public FloatProvider(float min, float max)
        : base(min, max)
    {
    }

    /// <summary>
    /// 8 spans 6 to 10; a negative value gives descending ends, -8 spanning -6 to -10, which both
    /// formulas below still handle.
    /// </summary>
    public FloatProvider(float value)
        : base(0.75f * value, 1.25f * value)
    {
    }

    public static implicit operator FloatProvider(float value) => new(value);

    public override float GetRangeValue(float ratio) => minValue + (Math.Clamp(ratio, 0f, 1f) * (maxValue - minValue));

    /// <summary>
    /// Equal ends would divide by zero, so they answer 0.
    /// </summary>
    public override float GetRatio(float value) =>
        minValue == maxValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
}
