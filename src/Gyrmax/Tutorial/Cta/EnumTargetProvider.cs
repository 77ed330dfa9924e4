/*
 * Narrows the base claim rule to tags whose Type equals value.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Finds the tags of one designer category.</summary>
[ContentType]
public class EnumTargetProvider : ATargetProvider
{
    public DynamicEnum value;

    public override bool Filter(TargetTag tag) => base.Filter(tag) && tag.Type.Equals(value);

    /// <summary>
    /// The runtime types must match too, so a subclass with the same value is not equal; CtaData's
    /// equality relies on this.
    /// </summary>
    public override bool Equals(object? obj) => obj is EnumTargetProvider other && other.GetType() == GetType() && other.value.Equals(value);

    public override int GetHashCode() => HashCode.Combine(GetType(), value);
}
