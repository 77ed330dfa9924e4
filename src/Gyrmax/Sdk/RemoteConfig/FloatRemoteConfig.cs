namespace Quorlin.Mirabon.RemoteConfig;

/// <summary>One float entry of a remote-configuration defaults or overrides asset.</summary>
public sealed class FloatRemoteConfig
{
    public string key = "";
    public float value;
}
