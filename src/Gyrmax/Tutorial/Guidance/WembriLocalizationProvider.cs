using Zentrib.Orvo.Runtime;
using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Tutorial.Runtime;

/// <summary>The text of a localization key, with every dynamic key replaced by its value in order.</summary>
[ContentType]
public sealed class WembriLocalizationProvider : ALocalizationProvider
{
    public string key = "";

    public override string GetLocalizedString(IReadOnlyList<KeyValuePair<string, string>>? dynamicValues)
    {
        string text = string.IsNullOrEmpty(key) ? "" : Injector.Instance.Get<Localization>().GetString(key);
        foreach (var (name, value) in dynamicValues ?? [])
        {
            text = text.Replace(name, value, StringComparison.Ordinal);
        }
        return text;
    }
}
