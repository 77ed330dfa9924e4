using Zentrib.WembriTools.Runtime;
using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>Triggers a target's scene component with a number.</summary>
[ContentType]
public sealed class TriggerIntAction : TriggerAction<int>;
