using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>Holds the shop settings, set by the entry point between the two start-up waves.</summary>
[Singleton]
public sealed class ShopSettingsModel
{
    public ShopSettings? Settings { get; private set; }

    public void SetSettings(ShopSettings settings) => Settings = settings;
}
