using System.Text;
using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>One highlight: where (its target provider) and what to draw on each target (its extra-data records).</summary>
[ContentType]
public sealed class CtaData : IEquatable<CtaData>
{
    public ATargetProvider? targetProvider = new GlobalTargetProvider();

    /// <summary>The views drop it when the tutorial step moves away from <see cref="StartStepIndex"/>.</summary>
    public bool ClearOnNextStep { get; set; } = true;

    /// <summary>Stamped by the model with the step that added it.</summary>
    public int StartStepIndex { get; set; }

    public CtaExtraData[] extraData = [new CtaInvertedMaskData(), new CtaPrefabData()];

    public T? GetTargetProvider<T>()
        where T : ATargetProvider => targetProvider as T;

    public List<TargetTag>? GetTargets() => targetProvider?.GetTargets();

    public TargetTag? GetTarget() => targetProvider?.GetTarget();

    /// <summary>Loose equality: another record with an equal provider.</summary>
    public override bool Equals(object? obj) => obj is CtaData other && Equals(targetProvider, other.targetProvider);

    /// <summary>Strict equality: provider, extra-data array (same instance), clear flag and start step.</summary>
    public bool Equals(CtaData? other) =>
        other is not null && Equals(targetProvider, other.targetProvider) && ReferenceEquals(extraData, other.extraData)
        && ClearOnNextStep == other.ClearOnNextStep && StartStepIndex == other.StartStepIndex;

    public override int GetHashCode() => HashCode.Combine(targetProvider, extraData, ClearOnNextStep, StartStepIndex);

    public override string ToString()
    {
        var text = new StringBuilder($"Target : {targetProvider} | Extra Data : \n");
        foreach (var extra in extraData)
        {
            text.Append($"{extra} \n");
        }
        return text.ToString();
    }
}
