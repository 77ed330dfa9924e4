using Zentrib.WembriTools.Runtime.Effects;

namespace Gyrmax.Tests.Framework.Effects;

/// <summary>An effect that keeps every value it is handed.</summary>
internal sealed class RecordingEffect : EffectController
{
    public List<float> Values { get; } = [];

    public int NaturalFinishes { get; private set; }

    public float Last => Values[^1];

    public override void SetValue(float progress) => Values.Add(progress);

    protected override void OnNaturalFinish() => NaturalFinishes++;
}
