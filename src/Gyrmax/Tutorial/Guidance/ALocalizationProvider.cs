/*
 * Collects key and value pairs from the value providers and hands them to the subclass, which
 * builds the text. The pairs are gathered anew on each parameterless GetLocalizedString call.
 */
using Gyrmax.Engine;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A localized text with dynamic values substituted into it.</summary>
public abstract class ALocalizationProvider
{
    public LocalizationDynamicValueProvider[]? dynamicValueProvider;

    public string GetLocalizedString() => GetLocalizedString(GetDynamicValues());

    public abstract string GetLocalizedString(IReadOnlyList<KeyValuePair<string, string>>? dynamicValues);

    /// <summary>The dynamic values in order; a repeated key keeps its first value.</summary>
    public IReadOnlyList<KeyValuePair<string, string>>? GetDynamicValues()
    {
        // Nothing to substitute is reported as null, not as an empty list, so subclasses must
        // accept null.
        if (dynamicValueProvider is not { Length: > 0 })
        {
            return null;
        }
        var values = new List<KeyValuePair<string, string>>();
        foreach (var provider in dynamicValueProvider)
        {
            var (key, value) = provider.GetValue();
            // With (n, 1) followed by (n, 2), the second is logged and dropped.
            if (values.Exists(p => p.Key == key))
            {
                Log.Error("Dynamic value: " + value + " was not added because it shares the same key : " + key);
                continue;
            }
            values.Add(new(key, value));
        }
        return values;
    }
}
