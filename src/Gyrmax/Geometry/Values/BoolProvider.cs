using Newtonsoft.Json;

namespace Zentrib.ScriptableMesh.Runtime.Providers;

/// <summary>A flag: true when seeded above the middle of its range.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class BoolProvider : RangeValueProvider<bool>
{
    public BoolProvider()
    {
    }

    public BoolProvider(bool value)
        : base(value)
    {
    }

    public static implicit operator BoolProvider(bool value) => new(value);

    public override bool GetRangeValue(float ratio) => ratio > 0.5f;

    public override float GetRatio(bool value) => value ? 1f : 0f;
}
