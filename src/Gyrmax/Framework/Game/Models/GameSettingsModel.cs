using Zentrib.WembriTools.Runtime.Injection;

namespace Zentrib.Orvo.Runtime;

/// <summary>The active game bundle, installed once at start-up by the A/B-test service.</summary>
[Singleton]
public sealed class GameSettingsModel
{
    /// <summary>Empty until the A/B-test service ran; look nothing up before.</summary>
    public GameConfigData Settings { get; set; } = new();

    public void SetData(GameConfigData settings) => Settings = settings;

    public override string ToString() => Settings.ToString() ?? "";
}
