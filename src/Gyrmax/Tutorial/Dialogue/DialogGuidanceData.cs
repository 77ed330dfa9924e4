using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A guidance spoken by a character of the cast, in a mood.</summary>
[ContentType]
public sealed class DialogGuidanceData : AGuidanceData
{
    public DynamicEnum character;

    public DynamicEnum feeling;

    public ALocalizationProvider? content;

    public bool ShowCta { get; set; }

    public DialogGuidanceData() => Prefab = "Dialogue";

    public string? GetContent() => content?.GetLocalizedString();
}
