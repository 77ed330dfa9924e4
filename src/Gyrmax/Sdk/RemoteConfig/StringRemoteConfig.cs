namespace Quorlin.Mirabon.RemoteConfig;

/// <summary>One text entry of a remote-configuration defaults or overrides asset.</summary>
public sealed class StringRemoteConfig
{
    public string key = "";
    public string value = "";
}
