using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

#pragma warning disable CA1051 // Authored content: public fields, as the content loader reads them.

namespace Zentrib.Tutorial.Runtime;

/// <summary>One nudge: when its trigger and conditions say so, its guidances and highlights show.</summary>
[ContentType]
public sealed class NudgeEntry
{
    public string name = string.Empty;

    public ANudgeTrigger? trigger;

    public ACondition[]? conditions = [];

    public AGuidanceData[] guidances = [];

    public CtaData[] ctas = [new CtaData()];

    public override string ToString() => name;
}
