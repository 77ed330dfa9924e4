using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Holds the UI settings, set once when the app starts.</summary>
[Singleton]
public sealed class UISettingsModel
{
    public UISettings? Settings { get; private set; }

    public void SetData(UISettings settings) => Settings = settings;
}
