/*
 * Answers the base controller's range query with the data's own range, unscaled and unclamped;
 * null data throws.
 */
namespace Zentrib.WembriTools.Runtime.Effects;

/// <summary>Spheres of each target's <see cref="SphereData.range"/>.</summary>
public sealed class SphereEffectController : ShaderBrainTargetEffectController<SphereData>
{
    protected override float GetRange(SphereData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return data.range;
    }
}
