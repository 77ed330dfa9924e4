/*
 * Answers without reading any state, so the result is the same at each check.
 */
using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Always passes.</summary>
[ContentType]
public sealed class DefaultTutorialTrigger : ACondition
{
    public override bool CheckValue() => true;
}
