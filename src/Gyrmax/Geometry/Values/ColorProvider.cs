/*
 * Supplies the colour arithmetic for a ranged setting, turning a ratio into a blend of the two end
 * colours and a colour back into a ratio.
 */
using Gyrmax.Engine;
using Newtonsoft.Json;
using Zentrib.WembriTools.Runtime.Tools;

namespace Zentrib.ScriptableMesh.Runtime.Providers;

/// <summary>A colour blended channel by channel across its range.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class ColorProvider : RangeValueProvider<Color>
{
    public ColorProvider()
    {
    }

    public ColorProvider(Color value)
        : base(value)
    {
    }

    public static implicit operator ColorProvider(Color value) => new(value);

    /// <summary>
    /// Clamped first, so a ratio of 1.4 gives maxValue.
    /// </summary>
    public override Color GetRangeValue(float ratio) => Color.Lerp(minValue, maxValue, Math.Clamp(ratio, 0f, 1f));

    public override float GetRatio(Color value) => MathTools.ColorInverseLerp(minValue, maxValue, value);
}
