using Zentrib.Orvo.Runtime;

namespace Zentrib.Tutorial.Runtime;

/// <summary>A settings asset holding one shared value.</summary>
public abstract class FieldSetting<T> : SettingsAsset
{
    public T? Value { get; set; }
}
