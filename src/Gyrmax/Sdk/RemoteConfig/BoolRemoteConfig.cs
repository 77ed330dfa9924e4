namespace Quorlin.Mirabon.RemoteConfig;

/// <summary>One boolean entry of a remote-configuration defaults or overrides asset.</summary>
public sealed class BoolRemoteConfig
{
    public string key = "";
    public bool value;
}
