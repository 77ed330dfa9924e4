using Gyrmax.Engine.Rendering;
using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A guidance with a title, a text revealed letter by letter, an optional icon and tap hint.</summary>
[ContentType]
public sealed class DefaultGuidanceData : AGuidanceData
{
    public ALocalizationProvider? title;

    public ALocalizationProvider? content;

    public Sprite? icon;

    public bool ShowCta { get; set; }

    public string? GetTitle() => title?.GetLocalizedString();

    public string? GetContent() => content?.GetLocalizedString();

    public Sprite? GetIcon() => icon;
}
