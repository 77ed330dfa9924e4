using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>The active meta bundle, installed once at start-up by the A/B-test service.</summary>
[Singleton]
public sealed class MetaSettingsModel
{
    /// <summary>Empty until the A/B-test service ran; look nothing up before.</summary>
    public MetaConfigData Settings { get; set; }

    public void SetData(MetaConfigData settings) => Settings = settings;
}
