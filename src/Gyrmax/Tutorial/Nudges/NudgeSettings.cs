using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

#pragma warning disable CA1051 // Authored content: public fields, as the content loader reads them.

namespace Zentrib.Tutorial.Runtime;

/// <summary>The nudge candidates in priority order, the conditions all of them need, the cooldown and the shared start and end actions.</summary>
[ContentType]
public sealed class NudgeSettings : SettingsAsset
{
    public NudgeEntry[]? entries = [];

    public ACondition[]? globalTriggers = [];

    public float cooldownSeconds = 30f;

    public AAction[] defaultNudgeStartActions = [];

    public AAction[] defaultNudgeEndActions = [];
}
