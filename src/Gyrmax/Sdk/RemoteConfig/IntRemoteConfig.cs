namespace Quorlin.Mirabon.RemoteConfig;

/// <summary>One 32-bit integer entry of a remote-configuration defaults or overrides asset.</summary>
public sealed class IntRemoteConfig
{
    public string key = "";
    public int value;
}
