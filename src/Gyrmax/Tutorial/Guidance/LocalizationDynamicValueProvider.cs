namespace Zentrib.Tutorial.Runtime;

/// <summary>One dynamic value of a localized text: a key found in the text and what replaces it.</summary>
public class LocalizationDynamicValueProvider
{
    public virtual (string Key, string Value) GetValue() => ("", "");
}
